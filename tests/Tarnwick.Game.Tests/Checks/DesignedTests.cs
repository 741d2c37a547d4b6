using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Tarnwick.Game.Tests.Checks;

/// <summary>
/// A public member that the shipped game and its tools never call is dead, or the design names it; then
/// <see cref="DesignedAttribute"/> says why, so that nobody tidies it away, or <see cref="TestHookAttribute"/> says what
/// it lets a test watch. A test calling a member keeps nothing alive: the callers are read from the compiled code of the
/// shipped assemblies and the tools alone.
/// </summary>
public sealed partial class DesignedTests
{
    static readonly string[] Callers = [.. CompiledCode.Shipped, "Playtest"];

    [Fact]
    public void Every_public_member_is_called_or_marked_with_what_the_design_wants_of_it()
    {
        var used = Used();
        var unmarked = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var assembly in CompiledCode.Assemblies())
        {
            var source = new Sources(assembly);
            foreach (var type in assembly.GetTypes().Where(IsOwnPublicType))
            foreach (var member in type.GetMembers(CompiledCode.Declared & ~BindingFlags.NonPublic))
                if (NeedsACaller(member) && !IsUsed(member, used) && source.Of(member) is { } where)
                    unmarked[Name(member)] = where;
        }

        Assert.True(
            unmarked.Count == 0,
            "Nothing that ships calls these public members. Delete one that nobody needs; keep one that the design "
                + "names, and say why above it, as [Designed(\"what the design wants of it\")], or one that a test "
                + "watches the game through, as [TestHook(\"what it shows\")]:\n"
                + string.Join('\n', unmarked.Select(entry => $"{entry.Value}: {entry.Key}"))
        );
    }

    /// <summary>
    /// A mark's reason is read as the truth about its member, so one that says nothing calls it, or one that calls it
    /// a test hook, must not stand on a member that the shipped code calls.
    /// </summary>
    [Fact]
    public void No_mark_says_that_nothing_calls_a_member_that_the_game_calls()
    {
        var used = Used();
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var assembly in CompiledCode.Assemblies())
        foreach (var type in assembly.GetTypes())
        foreach (var member in type.GetMembers(CompiledCode.Declared))
        {
            var claim =
                member.GetCustomAttribute<DesignedAttribute>() is { } designed
                && SaysNothingCalls().IsMatch(designed.Reason)
                    ? designed.Reason
                : HookReason(member) is { } hook ? $"a test hook: {hook}"
                : null;
            if (claim is not null && IsUsed(member, used))
                wrong.Add($"{Name(member)}, marked \"{claim}\", is called by the game or its tools");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Theory]
    [InlineData("Filled from the settings; nothing uses it.", true)]
    [InlineData("The wrapper's click; nothing here listens.", true)]
    [InlineData("The loading screen's colour, which nothing reads.", true)]
    [InlineData("Starts the analytics; the start-up does not call it.", true)]
    [InlineData("Nobody calls it.", true)]
    [InlineData("Where a host that can rumble plays it; the desktop has nothing to play it on.", false)]
    [InlineData("The rating alert keeps the action it is given, and shows nothing.", false)]
    public void A_reason_that_says_nothing_calls_its_member_is_told_apart(string reason, bool says) =>
        Assert.Equal(says, SaysNothingCalls().IsMatch(reason));

    // "nothing uses it", "which nothing reads", "nothing here listens", "the start-up does not call it", "nobody calls".
    [GeneratedRegex(
        @"\b(nothing|nobody|no one)\b(\s+\w+){0,3}?\s+(calls?|uses?|reads?|listens?|sends?|needs?)\b|\bdoes not (call|use|read)\b",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex SaysNothingCalls();

    static HashSet<(Module, int)> Used()
    {
        var used = new HashSet<(Module, int)>();
        foreach (var caller in Callers.Select(Assembly.Load))
        foreach (var method in CompiledCode.Methods(caller))
        foreach (var instruction in CompiledCode.Instructions(method))
            if (instruction.Code.OperandType is OperandTypes.Method or OperandTypes.Field or OperandTypes.Token)
                if (instruction.Member is { } member)
                    used.Add(Key(member));
        return used;
    }

    /// <summary>The member as a reader finds it: its type, its name and, for a method, what it takes.</summary>
    static string Name(MemberInfo member)
    {
        var name = $"{member.DeclaringType!.FullName}.{member.Name}";
        return member is MethodInfo method
            ? $"{name}({string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name))})"
            : name;
    }

    static (Module, int) Key(MemberInfo member) => (member.Module, member.MetadataToken);

    // An extension block's own type only groups its members for the compiler; they live in the static class.
    static bool IsOwnPublicType(Type type) =>
        type.IsVisible
        && !type.Name.StartsWith('<')
        && !type.IsEnum
        && !type.IsInterface
        && !typeof(Delegate).IsAssignableFrom(type)
        // What a mark carries is read by reflection, or by the code generator from the source.
        && !typeof(Attribute).IsAssignableFrom(type)
        && !type.IsDefined(typeof(CompilerGeneratedAttribute), false)
        && !IsDesigned(type);

    // A member that carries a mark of the game's own, such as a console option, is found by reflection.
    static bool NeedsACaller(MemberInfo member) =>
        !IsDesigned(member)
        && !member.IsDefined(typeof(CompilerGeneratedAttribute), false)
        && !member
            .GetCustomAttributesData()
            .Any(mark => CompiledCode.Shipped.Contains(mark.AttributeType.Assembly.GetName().Name))
        && member switch
        {
            // Called through what they override or implement, or built by reflection, as the container and the
            // templates build behaviours.
            MethodInfo method => !method.IsSpecialName && !Overrides(method),
            PropertyInfo property => property.GetAccessors().All(accessor => !Overrides(accessor)),
            FieldInfo field => !field.IsLiteral,
            EventInfo @event => !Overrides(@event.AddMethod!),
            _ => false,
        };

    static bool IsUsed(MemberInfo member, HashSet<(Module, int)> used) =>
        member switch
        {
            PropertyInfo property => property.GetAccessors().Any(accessor => used.Contains(Key(accessor))),
            EventInfo @event => used.Contains(Key(@event.AddMethod!)) || used.Contains(Key(@event.RemoveMethod!)),
            _ => used.Contains(Key(member)),
        };

    static bool Overrides(MethodInfo method) =>
        method.GetBaseDefinition() != method
        || method
            .DeclaringType!.GetInterfaces()
            .Any(contract =>
                !method.DeclaringType.IsGenericParameter
                && method.DeclaringType.GetInterfaceMap(contract).TargetMethods.Contains(method)
            );

    static bool IsDesigned(MemberInfo member) =>
        member.IsDefined(typeof(DesignedAttribute), false) || HookReason(member) is not null;

    // The entity framework knows no engine, so it has a test hook mark of its own by the same name.
    static string? HookReason(MemberInfo member) =>
        member
            .GetCustomAttributesData()
            .FirstOrDefault(mark => mark.AttributeType.Name == nameof(TestHookAttribute))
            ?.ConstructorArguments[0]
            .Value as string;

    static class OperandTypes
    {
        public const System.Reflection.Emit.OperandType Method = System.Reflection.Emit.OperandType.InlineMethod;
        public const System.Reflection.Emit.OperandType Field = System.Reflection.Emit.OperandType.InlineField;
        public const System.Reflection.Emit.OperandType Token = System.Reflection.Emit.OperandType.InlineTok;
    }

    /// <summary>Where a member is written, from the assembly's symbols; null for what the code generator wrote.</summary>
    sealed class Sources
    {
        readonly Dictionary<int, (string File, int Line)> _methods = [];
        readonly string _root = Path.GetFullPath(Path.Combine(Content.Root, ".."));

        public Sources(Assembly assembly)
        {
            using var stream = File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb"));
            using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
            var symbols = provider.GetMetadataReader();
            foreach (var handle in symbols.MethodDebugInformation)
            foreach (var point in symbols.GetMethodDebugInformation(handle).GetSequencePoints())
                if (!point.IsHidden)
                {
                    var file = symbols.GetString(symbols.GetDocument(point.Document).Name);
                    _methods[MetadataTokens.GetToken(handle.ToDefinitionHandle())] = (file, point.StartLine);
                    break;
                }
        }

        public string? Of(MemberInfo member)
        {
            var body = member switch
            {
                PropertyInfo property => property.GetAccessors()[0],
                EventInfo @event => @event.AddMethod,
                MethodBase method => method,
                // A field has no place of its own in the symbols: it is in a file of its type's code.
                _ => member
                    .DeclaringType!.GetMethods(CompiledCode.Declared)
                    .Concat<MethodBase>(member.DeclaringType.GetConstructors(CompiledCode.Declared))
                    .FirstOrDefault(method => _methods.ContainsKey(method.MetadataToken)),
            };
            if (body is null || !_methods.TryGetValue(body.MetadataToken, out var place))
                return member.DeclaringType!.Name;
            if (place.File.EndsWith(".g.cs", StringComparison.Ordinal) || place.File.Contains("/obj/"))
                return null;
            var file = Path.GetRelativePath(_root, place.File);
            return member is FieldInfo ? file : $"{file}:{place.Line}";
        }
    }
}

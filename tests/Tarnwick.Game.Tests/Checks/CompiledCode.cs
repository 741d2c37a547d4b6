using System.Reflection;
using System.Reflection.Emit;

namespace Tarnwick.Game.Tests.Checks;

/// <summary>The instructions of the shipped code, read from the built assemblies, so that a check sees what runs.</summary>
static class CompiledCode
{
    public const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    public static readonly string[] Shipped =
    [
        "Tarnwick.Ecs",
        "Tarnwick.Engine",
        "Tarnwick.Services",
        "Tarnwick.Game",
        "Tarnwick.Desktop",
    ];

    /// <summary>One instruction; <paramref name="Token"/> is its operand, a token or, as for a local, a number.</summary>
    public sealed record Instruction(int At, OpCode Code, int Token, MethodBase Method)
    {
        /// <summary>The parameter of its method that the instruction loads, counted without the instance; null for another.</summary>
        public int? Parameter =>
            Array.IndexOf(ShortLoads, Code) is >= 0 and var argument ? Own(argument)
            : Code == OpCodes.Ldarg_S || Code == OpCodes.Ldarg ? Own(Token)
            : null;

        public FieldInfo? Field => Code.OperandType == OperandType.InlineField ? Member as FieldInfo : null;

        static readonly OpCode[] ShortLoads = [OpCodes.Ldarg_0, OpCodes.Ldarg_1, OpCodes.Ldarg_2, OpCodes.Ldarg_3];

        int? Own(int argument) =>
            Method.IsStatic ? argument
            : argument == 0 ? null
            : argument - 1;

        public MemberInfo? Member => Resolve(() => Method.Module.ResolveMember(Token, TypeArguments, MethodArguments));

        public MethodBase? Callee => Code.OperandType == OperandType.InlineMethod ? Member as MethodBase : null;

        public string? Text => Code == OpCodes.Ldstr ? Method.Module.ResolveString(Token) : null;

        public Type? Type => Code.OperandType == OperandType.InlineType ? Member as Type : null;

        Type[]? TypeArguments =>
            Method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;

        Type[]? MethodArguments => Method.IsGenericMethod ? Method.GetGenericArguments() : null;

        // A member of an assembly that is not shipped beside the tests, such as a platform's, is nobody's concern here.
        static MemberInfo? Resolve(Func<MemberInfo?> resolve)
        {
            try
            {
                return resolve();
            }
            catch (Exception exception)
                when (exception is ArgumentException or FileNotFoundException or TypeLoadException)
            {
                return null;
            }
        }
    }

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static IEnumerable<Assembly> Assemblies() => Shipped.Select(Assembly.Load);

    public static IEnumerable<MethodBase> Methods(Assembly assembly) =>
        from type in assembly.GetTypes()
        from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
        where method.GetMethodBody() is not null
        select method;

    public static List<Instruction> Instructions(MethodBase method)
    {
        var il = method.GetMethodBody()!.GetILAsByteArray()!;
        var list = new List<Instruction>();
        for (var at = 0; at < il.Length; )
        {
            short value = il[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var code = Codes[value];
            var operand = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            var operandValue = operand switch
            {
                4 => BitConverter.ToInt32(il, at),
                2 => BitConverter.ToUInt16(il, at),
                1 => il[at],
                _ => 0,
            };
            list.Add(new(list.Count, code, operandValue, method));
            at += operand;
        }
        return list;
    }

    /// <summary>
    /// The instruction that gave each argument of a call, found by walking back over what each instruction takes from
    /// the stack and gives to it, past the steps within an argument that give nothing. A branch among the arguments, as
    /// in a choice between two, may mislead it; the checks that use it can bear that.
    /// </summary>
    public static Instruction?[] Arguments(List<Instruction> code, int call)
    {
        var callee = code[call].Callee!;
        var count = callee.GetParameters().Length + (callee.IsStatic || code[call].Code == OpCodes.Newobj ? 0 : 1);
        var arguments = new Instruction?[count];
        var at = call - 1;
        for (var argument = count - 1; argument >= 0 && at >= 0; argument--)
        {
            // What gives nothing is a step within an argument, as a store into a temporary or an initialiser's member.
            while (at > 0 && StackEffect(code[at]).Pushes == 0)
                at = Before(code, at);
            if (at < 0)
                break;
            arguments[argument] = code[at];
            at = Before(code, at);
        }
        return arguments;
    }

    /// <summary>Where the instructions that give what this one takes begin, less one.</summary>
    static int Before(List<Instruction> code, int at)
    {
        var needed = StackEffect(code[at--]).Pops;
        for (; needed > 0 && at >= 0; at--)
            needed += StackEffect(code[at]).Pops - StackEffect(code[at]).Pushes;
        return at;
    }

    static (int Pops, int Pushes) StackEffect(Instruction instruction)
    {
        var code = instruction.Code;
        if (code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn)
            return (code == OpCodes.Ldftn ? 0 : 1, 1);
        if (instruction.Callee is { } callee)
        {
            var takes = callee.GetParameters().Length;
            if (!callee.IsStatic && code != OpCodes.Newobj)
                takes++;
            var gives = code == OpCodes.Newobj || callee is MethodInfo { ReturnType: var type } && type != typeof(void);
            return (takes, gives ? 1 : 0);
        }
        return (Count(code.StackBehaviourPop), Count(code.StackBehaviourPush));
    }

    static int Count(StackBehaviour behaviour) =>
        behaviour switch
        {
            StackBehaviour.Pop0 or StackBehaviour.Push0 or StackBehaviour.Varpop or StackBehaviour.Varpush => 0,
            StackBehaviour.Pop1_pop1
            or StackBehaviour.Popi_pop1
            or StackBehaviour.Popi_popi
            or StackBehaviour.Popi_popi8
            or StackBehaviour.Popi_popr4
            or StackBehaviour.Popi_popr8
            or StackBehaviour.Popref_pop1
            or StackBehaviour.Popref_popi
            or StackBehaviour.Push1_push1 => 2,
            StackBehaviour.Popi_popi_popi
            or StackBehaviour.Popref_popi_popi
            or StackBehaviour.Popref_popi_popi8
            or StackBehaviour.Popref_popi_popr4
            or StackBehaviour.Popref_popi_popr8
            or StackBehaviour.Popref_popi_popref
            or StackBehaviour.Popref_popi_pop1 => 3,
            _ => 1,
        };
}

/*
 * Turns the marked properties and methods of live objects into a console page by reflection. Of
 * reads the members, and SettingOf or ActionOf wraps each one around its owner, so the page reads
 * and changes that very object.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarnwick.Game;

/// <summary>One page of the debug console.</summary>
public sealed partial class OptionContainer(string title)
{
    public string Title => title;
    public List<DebugOption> Options { get; } = [];

    public IEnumerable<string> Categories =>
        Options.Select(option => option.Category).Distinct().Order(StringComparer.OrdinalIgnoreCase);

    /// <summary>A page of every member that is marked with <see cref="OptionAttribute"/>.</summary>
    public static OptionContainer Of(string title, params IEnumerable<object> owners)
    {
        var page = new OptionContainer(title);
        // GetMembers promises no order, so the metadata token supplies a stable one. The
        // attribute's usage allows only properties and methods, which makes the cast to MethodInfo
        // sound.
        page.Options.AddRange(
            from owner in owners
            from member in owner.GetType().GetMembers().OrderBy(member => member.MetadataToken)
            let mark = member.GetCustomAttribute<OptionAttribute>()
            where mark is not null
            select member is PropertyInfo property
                ? SettingOf(owner, property, mark)
                : ActionOf(owner, (MethodInfo)member, mark)
        );
        return page;
    }

    /// <summary>
    /// CreateDelegate throws for a method that takes arguments or returns a value, so a wrongly
    /// marked one fails as the page is built and not when it is pressed.
    /// </summary>
    static DebugOption ActionOf(object owner, MethodInfo method, OptionAttribute mark) =>
        new DebugAction(method.Name, mark.Category, method.CreateDelegate<Action>(owner))
        {
            Label = InWords(method.Name),
            Needs = mark.Needs,
        };

    /// <summary>
    /// Without DoNotWrapExceptions, a refusal thrown by a setter would arrive inside a
    /// TargetInvocationException and slip past the catch in Attempt.
    /// </summary>
    static DebugOption SettingOf(object owner, PropertyInfo property, OptionAttribute mark) =>
        new DebugSetting(
            property.Name,
            mark.Category,
            property.PropertyType,
            () => property.GetValue(owner),
            value => property.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null)
        )
        {
            Label = InWords(property.Name) + (mark.Unused ? " (unused)" : ""),
            Needs = mark.Needs,
        };

    /// <summary>"ReloadUIScene" reads "Reload UI scene".</summary>
    static string InWords(string name) =>
        string.Join(
            ' ',
            Word()
                .Matches(name)
                .Select(word =>
                    word.Index > 0 && word.Value.Any(char.IsLower) ? word.Value.ToLowerInvariant() : word.Value
                )
        );

    /// <summary>
    /// The lookahead makes a run of capitals give back its last one when a small letter follows:
    /// "UIS" before "cene" yields "UI". Small letters with no capital before them match nothing and
    /// are dropped.
    /// </summary>
    [GeneratedRegex("[A-Z][a-z]+|[A-Z]+(?![a-z])|[0-9]+")]
    private static partial Regex Word();
}

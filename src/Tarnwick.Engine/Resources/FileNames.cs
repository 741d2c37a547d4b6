using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Tarnwick.Engine;

/// <summary>Vets names that come from outside before they become paths.</summary>
public static partial class FileNames
{
    /// <summary>True for a name that can only mean a file directly inside a folder, on any system.</summary>
    public static bool IsPlain([NotNullWhen(true)] string? name) => name != null && Plain().IsMatch(name);

    [GeneratedRegex(@"\A\w([\w\-. ]{0,126}[\w\-])?\z")]
    private static partial Regex Plain();
}

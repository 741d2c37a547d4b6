namespace Tarnwick.Services;

/// <summary>Opens addresses outside the game. They may come from a backend, so only harmless kinds get through.</summary>
public static class Links
{
    /// <summary>The address of the terms that ship with the game.</summary>
    public const string TermsPage = "tarnwick:terms";

    /// <summary>The address of the privacy policy that ships with the game.</summary>
    public const string PrivacyPage = "tarnwick:privacy";

    /// <summary>The address of the shipped page on how to update.</summary>
    public const string UpdatePage = "tarnwick:update";

    /// <summary>Tells the player that a page they asked for could not be opened. The game supplies it.</summary>
    public static Action? Unopened { get; set; }

    /// <summary>False for anything but a real http(s) address or a shipped page, and when nothing could open it.</summary>
    public static bool Open(string? address)
    {
        if (Resolve(address) is not { } target)
        {
            Log.Warning($"Refused to open '{address}'.");
            return false;
        }

        if (DesktopShell.Current is { } shell && !shell.Browse(target))
        {
            Unopened?.Invoke();
            return false;
        }
        return true;
    }

    public static bool CanOpen(string? address) => Resolve(address) != null;

    static Uri? Resolve(string? address)
    {
        if (address is TermsPage or PrivacyPage or UpdatePage)
            return new Uri(Content.FullPath($"pages/{address.Split(':')[1]}.html"));

        return
            Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && uri.Scheme is "http" or "https"
            && uri.Host != LocalServer.Host
            ? uri
            : null;
    }
}

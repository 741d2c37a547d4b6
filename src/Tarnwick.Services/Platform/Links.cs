namespace Tarnwick.Services;

/// <summary>Opens addresses outside the game. They may come from a backend, so only harmless kinds get through.</summary>
public static class Links
{
    /// <summary>The address of the terms that ship with the game.</summary>
    public const string TermsPage = "tarnwick:terms";

    const string TermsFile = "pages/terms.html";

    /// <summary>False for anything but a real http(s) address or <see cref="TermsPage"/>.</summary>
    public static bool Open(string? address)
    {
        if (Resolve(address) is not { } target)
        {
            Log.Warning($"Refused to open '{address}'.");
            return false;
        }

        DesktopShell.Current?.Browse(target);
        return true;
    }

    public static bool CanOpen(string? address) => Resolve(address) != null;

    static Uri? Resolve(string? address)
    {
        if (address == TermsPage)
            return new Uri(Content.FullPath(TermsFile));

        return
            Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && uri.Scheme is "http" or "https"
            && uri.Host != LocalServer.Host
            ? uri
            : null;
    }
}

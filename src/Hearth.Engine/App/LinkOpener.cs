namespace Hearth.Engine.App;

/// <summary>
/// The one way the game opens links. Only absolute http and https addresses pass; anything
/// else (files, custom schemes, commands) is refused and logged, so a link can never run a program.
/// </summary>
public sealed class LinkOpener
{
    private readonly Logger _log;
    private readonly List<Uri> _opened = [];

    internal LinkOpener(Logger log)
    {
        _log = log;
    }

    /// <summary>The launcher the host installs; without one, links are only recorded.</summary>
    public ILinkLauncher? Launcher { get; set; }

    /// <summary>Addresses that passed the check, oldest first.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <summary>Opens <paramref name="url"/> when it is an http or https address; returns whether it did.</summary>
    public bool Open(string? url)
    {
        if (!TryParse(url, out var uri))
        {
            _log.Write(LogLevel.Warning, $"Refused to open link '{url}': only http and https addresses are opened.");
            return false;
        }

        _opened.Add(uri);
        try
        {
            Launcher?.Launch(uri);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            _log.Write(LogLevel.Warning, $"Could not open link '{uri}': {e.Message}");
            return false;
        }

        return true;
    }

    /// <summary>True when <paramref name="url"/> is an absolute http or https address with a host.</summary>
    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}

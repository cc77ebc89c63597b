namespace Platform;

/// <summary>What the desktop does for the game outside the scene: quit, open a page, the language.</summary>
public sealed class ApplicationServices
{
    private readonly Log log;

    internal ApplicationServices(Log log) => this.log = log;

    /// <summary>Set once the game asked to quit; the main loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The system language; detected at start, settable for tests and the command line.</summary>
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguages.Detect();

    /// <summary>How a checked web address reaches the system browser; none opens nothing.</summary>
    public Action<Uri>? UrlOpener { get; set; }

    /// <summary>The last address handed to the browser.</summary>
    public Uri? LastOpenedUrl { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an absolute http or https address; anything else is refused with a warning.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Refused to open \"{address}\": only http and https addresses are opened.");
            return false;
        }
        LastOpenedUrl = uri;
        try
        {
            UrlOpener?.Invoke(uri);
            return true;
        }
        catch (Exception e)
        {
            log.Warning($"Could not open {uri}: {e.Message}");
            return false;
        }
    }
}

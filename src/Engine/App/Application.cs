using System.Diagnostics;
using Engine.Core;

namespace Engine.App;

/// <summary>The application: quit, open an address, quality level, platform facts.</summary>
public static class Application
{
    /// <summary>Set by the host; called when the game asks to quit.</summary>
    public static Action? QuitRequested;
    /// <summary>Set by the host to open addresses; the default starts the system browser without a shell.</summary>
    public static Func<Uri, bool>? OpenUrlHandler;

    public static bool IsQuitting { get; private set; }
    public static bool IsHeadless { get; set; }
    /// <summary>Set by the host (--autopilot): the game's demo rider takes the controls.</summary>
    public static bool Autopilot { get; set; }
    public static string Version => "1.0.0";

    static int quality = 2;
    public static readonly string[] QualityNames = { "Low", "Medium", "High" };

    /// <summary>0 Low, 1 Medium, 2 High; the renderer reads it (shadows, draw distance).</summary>
    public static int QualityLevel
    {
        get => quality;
        set => quality = Math.Clamp(value, 0, QualityNames.Length - 1);
    }

    public static void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        DebugLog.Log("Application quit requested");
        QuitRequested?.Invoke();
    }

    internal static void ResetQuit() => IsQuitting = false;

    static int escapeClaims;

    /// <summary>True while a game menu answers Esc itself; the host then leaves Esc to it instead of pausing.</summary>
    public static bool GameHandlesEscape => escapeClaims > 0;

    /// <summary>A menu that answers Esc claims it while it is shown and releases it when it goes.</summary>
    public static void ClaimEscape() => escapeClaims++;
    public static void ReleaseEscape() => escapeClaims = Math.Max(0, escapeClaims - 1);

    /// <summary>A fresh engine starts with nothing quitting and nothing holding Esc.</summary>
    internal static void ResetRunState()
    {
        IsQuitting = false;
        escapeClaims = 0;
    }

    /// <summary>Opens an http or https address in the browser. Anything else is refused and logged.</summary>
    public static bool OpenUrl(string url)
    {
        if (!TryParseWebAddress(url, out var uri))
        {
            DebugLog.Warning($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        if (OpenUrlHandler != null) return OpenUrlHandler(uri);
        return StartBrowser(uri);
    }

    public static bool TryParseWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }

    static bool StartBrowser(Uri uri)
    {
        try
        {
            // The address goes as one argument to the opener, never through a shell.
            string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            DebugLog.Log($"Opened {uri.AbsoluteUri}");
            return p != null;
        }
        catch (Exception ex)
        {
            DebugLog.Warning($"Could not open {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }
}

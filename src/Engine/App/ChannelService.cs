using Engine.Core;

namespace Engine.App;

/// <summary>
/// The publisher's channel: rewarded videos, toasts, state notices and the channel name. On the desktop a
/// rewarded video is a panel with a countdown and a skip button that calls back only when it ran to the end.
/// </summary>
public static class ChannelService
{
    /// <summary>Test mode: a rewarded video calls back at once, inside the request.</summary>
    public static bool InstantVideos;
    /// <summary>"overseas" selects English in the stunt mode.</summary>
    public static string ChannelName = "overseas";
    /// <summary>Length of the desktop video in real seconds.</summary>
    public static float VideoSeconds = 5f;
    public static float ToastSeconds = 3f;

    static Action? pendingCallback;
    static float videoRemaining;
    static readonly List<(string text, float remaining)> toasts = new();

    public static bool VideoShowing => pendingCallback != null;
    public static float VideoRemaining => videoRemaining;
    public static IReadOnlyList<(string text, float remaining)> Toasts => toasts;
    public static int LastStateNotice { get; private set; }

    /// <summary>Shows a rewarded video; <paramref name="onWatched"/> runs only if it is watched to the end. A new request replaces a pending one.</summary>
    public static void ShowRewardedVideo(Action onWatched)
    {
        if (InstantVideos)
        {
            DebugLog.Log("Rewarded video (test mode): completed");
            pendingCallback = null;
            onWatched();
            return;
        }
        pendingCallback = onWatched;
        videoRemaining = VideoSeconds;
        DebugLog.Log("Rewarded video started");
    }

    /// <summary>The player skipped: the video closes without a reward.</summary>
    public static void SkipVideo()
    {
        if (pendingCallback == null) return;
        pendingCallback = null;
        DebugLog.Log("Rewarded video skipped");
    }

    public static void Toast(string text)
    {
        DebugLog.Log("Toast: " + text);
        toasts.Add((text, ToastSeconds));
        if (toasts.Count > 4) toasts.RemoveAt(0);
    }

    public static void StateNotice(int code)
    {
        LastStateNotice = code;
        DebugLog.Log($"State notice {code}");
    }

    /// <summary>Advances the video countdown and toasts in real time; the host calls it every frame.</summary>
    public static void Tick(float realDeltaTime)
    {
        for (int i = toasts.Count - 1; i >= 0; i--)
        {
            var (t, r) = toasts[i];
            r -= realDeltaTime;
            if (r <= 0f) toasts.RemoveAt(i); else toasts[i] = (t, r);
        }
        if (pendingCallback == null) return;
        videoRemaining -= realDeltaTime;
        if (videoRemaining > 0f) return;
        var cb = pendingCallback;
        pendingCallback = null;
        DebugLog.Log("Rewarded video completed");
        try { cb(); } catch (Exception ex) { DebugLog.Exception(ex, "rewarded video call-back"); }
    }

    /// <summary>Back to the desktop form with nothing pending; the host turns the test mode on again after it when asked.</summary>
    public static void Reset()
    {
        pendingCallback = null; videoRemaining = 0f; toasts.Clear(); LastStateNotice = 0;
        InstantVideos = false;
    }
}

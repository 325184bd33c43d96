using Engine.Core;

namespace Engine.App;

/// <summary>The size of the window's drawing area in pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Renderer?.ScreenWidth ?? HeadlessWidth;
    public static int Height => Runtime.Current.Renderer?.ScreenHeight ?? HeadlessHeight;
    public static int HeadlessWidth = 1280;
    public static int HeadlessHeight = 720;
}

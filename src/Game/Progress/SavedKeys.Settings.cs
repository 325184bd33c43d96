namespace Game.Progress;

public static partial class SavedKeys
{
    // Settings of the desktop game. Their names have dots, which no scene object's name (a lock icon's key) has.
    public static readonly IntKey WindowWidth = new("settings.window.width");
    public static readonly IntKey WindowHeight = new("settings.window.height");
    /// <summary>1 full screen, 0 windowed.</summary>
    public static readonly IntKey FullScreen = new("settings.window.fullscreen");
    /// <summary>Frames per second; 0 unlimited. Absent: 60.</summary>
    public static readonly IntKey FrameLimit = new("settings.frame.limit", 60);
    /// <summary>0 Low, 1 Medium, 2 High. Absent: High.</summary>
    public static readonly IntKey Quality = new("settings.quality", 2);
    /// <summary>0..1, multiplies the volume the sound switch gives. Absent: 1.</summary>
    public static readonly FloatKey EffectsVolume = new("settings.volume.effects", 1f);
    /// <summary>The touch control layout of the courses: 0 panel, 1 joystick and pedals, 2 axis buttons.</summary>
    public static readonly IntKey ControlLayout = new("settings.controls.layout");
}

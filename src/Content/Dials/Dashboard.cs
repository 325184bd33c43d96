using Engine.Core;
using Game.Feedback;

namespace Content.Dials;

/// <summary>Puts a rig's speed and rev dials on screen: an object carrying a dial speedometer with the painted faces, sized to the window.</summary>
public static class Dashboard
{
    /// <summary>The first rig's dials (<see cref="MySpeedometer"/>).</summary>
    public static MySpeedometer Build() => Build<MySpeedometer>("Dashboard");

    public static T Build<T>(string name) where T : DialSpeedometer, new()
    {
        var dial = new T
        {
            GUIDashboard = DialTextures.SpeedFace(),
            dashboardArrow = DialTextures.Needle(),
            chronoTex = DialTextures.RevFace(),
        };
        var o = new SceneObject(name);
        o.AddComponent(dial);
        o.AddComponent(new DialSizer { Dial = dial });
        return dial;
    }
}

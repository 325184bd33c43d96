using Engine.Core;
using Game.Feedback;

namespace Content.Dials;

/// <summary>Puts the first rig's speed and rev dials on screen: an object carrying <see cref="MySpeedometer"/> with the painted faces.</summary>
public static class Dashboard
{
    public static MySpeedometer Build()
    {
        var needle = DialTextures.Needle();
        var dial = new MySpeedometer
        {
            GUIDashboard = DialTextures.SpeedFace(),
            dashboardArrow = needle,
            chronoTex = DialTextures.RevFace(),
        };
        new SceneObject("Dashboard").AddComponent(dial);
        return dial;
    }
}

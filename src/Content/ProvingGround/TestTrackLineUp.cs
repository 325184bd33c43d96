using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using RenderCamera = Engine.Rendering.Camera;

namespace Content.ProvingGround;

/// <summary>
/// Proving-ground helper: lines the four bike models up on the grass beside the start, side by side, each a full rig
/// of the first kind (so the first rig's controls ride them all at once), and looks at them with a camera of its own.
/// Called from an input script: "call Controls TestTrackLineUp Show side" (all four from the side), "Show 2" (one model
/// close, from its right), "Show 2-front", "Show 2-rear", "Show 2-left", "Show 2-top", "Show all-front". The interface is
/// hidden while the line-up shows, so that the bikes can be looked at.
/// </summary>
public sealed class TestTrackLineUp : Component
{
    /// <summary>Where the first model stands; the others follow toward -x, each facing +x.</summary>
    public Vector3 First = new(-12f, 0f, -16f);
    public float Spacing = 2.8f;
    [NonSerialized] SceneObject[]? bikes;
    [NonSerialized] RenderCamera? view;

    public void Show(string what)
    {
        bikes ??= LineUp();
        view ??= View();
        HideInterface();
        var words = (what ?? "").Split('-', StringSplitOptions.RemoveEmptyEntries);
        string angle = words.Length > 1 ? words[1] : words.Length == 1 && !int.TryParse(words[0], out _) ? words[0] : "right";
        bool one = words.Length > 0 && int.TryParse(words[0], out _);
        int index = one ? Math.Clamp(int.Parse(words[0]), 0, bikes.Length - 1) : -1;
        var target = one ? bikes[index].Transform.Position + new Vector3(0f, 0.1f, 0f) : Middle();
        float distance = one ? 3.2f : 11f;
        // Offsets in the line's frame: the bikes face +x, their right side toward -z.
        var from = angle switch
        {
            "front" => new Vector3(0.75f, 0.3f, -0.6f),
            "rear" => new Vector3(-0.75f, 0.35f, -0.55f),
            "left" => new Vector3(0f, 0.2f, 1f),
            "top" => new Vector3(0.2f, 1f, -0.3f),
            _ => new Vector3(0.1f, 0.18f, -1f),
        };
        var eye = target + Vector3.Normalize(from) * distance;
        view.Transform.Position = eye;
        view.Transform.Rotation = Rotations.LookRotation(target - eye, Vector3.UnitY);
        view.Enabled = true;
        DebugLog.Log($"Line-up view {what}");
    }

    static void HideInterface()
    {
        foreach (var o in Runtime.Current.AllObjects)
        {
            if (o.GetComponent<Engine.UI.Canvas>() != null) o.SetActive(false);
            foreach (var dial in o.GetComponents<Game.Feedback.DialSpeedometer>()) dial.Enabled = false;
        }
    }

    Vector3 Middle() => First + new Vector3(-Spacing * 1.5f, 0.45f, 0f);

    SceneObject[] LineUp()
    {
        var models = Enum.GetValues<BikeModel>();
        var rigs = new SceneObject[models.Length];
        for (int i = 0; i < models.Length; i++)
        {
            var frame = BikeFrame.For(models[i]);
            var at = First + new Vector3(-Spacing * i, 0.02f - frame.GroundY, 0f);
            rigs[i] = BikeRigBuilder.Build(BikeKind.First, models[i], at, 90f);
        }
        return rigs;
    }

    RenderCamera View()
    {
        var o = new SceneObject("LineUp Camera");
        // Drawn after the ridden views, over the whole screen.
        return (RenderCamera)o.AddComponent(new RenderCamera { FieldOfView = 42f, FarClip = 800f, Depth = 50f, Enabled = false });
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game;

namespace Content.Courses.Rules;

public static partial class CourseRules
{
    /// <summary>How far ahead of the start pose the start line lies: the rider pulls away and the clock starts on the line.</summary>
    public const float StartLineAhead = 5f;
    const float LineDepth = 2f, TriggerHeight = 3.2f, GantryHeight = 5.2f;
    /// <summary>Length of a stop box along the road.</summary>
    public const float StopBoxLength = 6f;

    static SceneObject Child(Transform parent, string name, Vector3 position, Quaternion rotation)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o;
    }

    static SceneObject Drawn(Transform parent, string name, Mesh mesh, Material material, bool shadows = true)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = shadows });
        return o;
    }

    static void Trigger(SceneObject o, Vector3 size, float bottom = -0.3f) =>
        o.AddComponent(new BoxCollider { Center = new Vector3(0f, bottom + size.Y / 2f, 0f), Size = size, IsTrigger = true });

    /// <summary>"Linea de Salida" n: the start trigger and the timer of course n, under a start gantry.</summary>
    static SceneObject StartLine(CourseLayout c, Transform track, Label time, RuleArt art)
    {
        float s = c.StartDistance + StartLineAhead;
        int n = c.Number;
        var line = Child(track, SceneNames.StartLine(n), c.PointAt(s), c.FacingAt(s));
        Trigger(line, new Vector3(c.Width + 2f, TriggerHeight, LineDepth));
        line.AddComponent(Family.StartTrigger(n));
        var timer = Family.Timer(n);
        Family.Set(timer, "TextTime" + Family.Suffix(n), time);
        line.AddComponent(timer);
        var banner = c.IsCircuit ? RuleArt.CircuitBlue : RuleArt.StartGreen;
        Drawn(line.Transform, "Gantry", RuleArt.Gantry(c.Width, GantryHeight, banner, chequered: false, "start gantry " + n), art.Painted);
        Drawn(line.Transform, "Line", RuleArt.LineAcross(c.Width, 0.5f, RuleArt.White, chequered: false, "start line " + n), art.Paint, shadows: false);
        return line;
    }

    /// <summary>The finish object "Meta" n "º" of a course that finishes on the line: a trigger under a chequered arch.</summary>
    static SceneObject PlainFinish(CourseLayout c, Transform track, RuleArt art)
    {
        float s = c.FinishDistance;
        var finish = Child(track, SceneNames.FinishLine(c.Number), c.PointAt(s), c.FacingAt(s));
        Trigger(finish, new Vector3(c.Width + 2f, TriggerHeight, LineDepth));
        Drawn(finish.Transform, "Arch", RuleArt.Gantry(c.Width, GantryHeight, RuleArt.Ink, chequered: true, "finish arch " + c.Number), art.Painted);
        Drawn(finish.Transform, "Line", RuleArt.LineAcross(c.Width, 1.2f, RuleArt.Ink, chequered: true, "finish line " + c.Number), art.Paint, shadows: false);
        return finish;
    }

    /// <summary>
    /// A stop box: the box painted on the road with a gantry over it, and the finish object, which is the trigger the
    /// finish line moves between its parked height and the zone (it reaches down to the road from the zone position).
    /// </summary>
    static SceneObject StopZoneFinish(CourseLayout c, Transform track, RuleArt art)
    {
        var low = c.StopZoneLow!.Value;
        float s = c.FinishDistance;
        var road = c.PointAt(s);
        var facing = c.FacingAt(s);
        var box = Child(track, "StopBox", road, facing);
        Drawn(box.Transform, "Paint", RuleArt.BoxOutline(c.Width - 0.6f, StopBoxLength, "stop box " + c.Number), art.Paint, shadows: false);
        var gantry = Drawn(box.Transform, "Gantry", RuleArt.Gantry(c.Width, GantryHeight, RuleArt.Red, chequered: false, "stop gantry " + c.Number), art.Painted);
        gantry.Transform.LocalPosition = new Vector3(0f, 0f, StopBoxLength / 2f + 0.5f);

        var finish = Child(track, SceneNames.FinishLine(c.Number), low, facing);
        // From just under the road to as far above the zone position: parked above, it clears a bike by metres.
        float half = MathF.Max(1.2f, low.Y - road.Y + 0.3f);
        finish.AddComponent(new BoxCollider
        {
            Center = Vector3.Zero, Size = new Vector3(c.Width - 0.6f, 2f * half, StopBoxLength), IsTrigger = true,
        });
        return finish;
    }

    /// <summary>
    /// A circuit's finish: the finish object with its trigger and chequered arch, which the gate lift holds high until
    /// the last gate is passed and then lowers to <see cref="CourseLayout.LiftLow"/>; its arch stands on the road there.
    /// </summary>
    static SceneObject CircuitFinish(CourseLayout c, Transform track, RuleArt art)
    {
        var low = c.LiftLow!.Value;
        float s = c.FinishDistance;
        var road = c.PointAt(s);
        var finish = Child(track, SceneNames.FinishLine(c.Number), low + new Vector3(0f, 40f, 0f), c.FacingAt(s));
        float drop = road.Y - low.Y;
        finish.AddComponent(new BoxCollider
        {
            Center = new Vector3(0f, drop - 0.3f + TriggerHeight / 2f, 0f), Size = new Vector3(c.Width + 2f, TriggerHeight, LineDepth), IsTrigger = true,
        });
        var arch = Drawn(finish.Transform, "Arch", RuleArt.Gantry(c.Width, GantryHeight, RuleArt.Ink, chequered: true, "finish arch " + c.Number), art.Painted);
        arch.Transform.LocalPosition = new Vector3(0f, drop, 0f);
        var paint = Drawn(finish.Transform, "Line", RuleArt.LineAcross(c.Width, 1.2f, RuleArt.Ink, chequered: true, "finish line " + c.Number), art.Paint, shadows: false);
        paint.Transform.LocalPosition = new Vector3(0f, drop, 0f);
        return finish;
    }

    /// <summary>The circuit's checkpoint gates C0..Cn along its line: a trigger under a yellow gate each; only C0 is shown at first.</summary>
    static SceneObject[] Gates(CourseLayout c, Transform track, RuleArt art)
    {
        var mesh = RuleArt.Gantry(c.Width, GantryHeight - 0.6f, RuleArt.GateYellow, chequered: false, "gate " + c.Number);
        var paint = RuleArt.LineAcross(c.Width, 0.4f, RuleArt.GateYellow, chequered: false, "gate line " + c.Number);
        var gates = new SceneObject[c.GateDistances.Length];
        for (int i = 0; i < gates.Length; i++)
        {
            float s = c.GateDistances[i];
            var gate = Child(track, "C" + i, c.PointAt(s), c.FacingAt(s));
            Trigger(gate, new Vector3(c.Width + 3f, TriggerHeight + 1f, LineDepth + 1f));
            Drawn(gate.Transform, "Gate", mesh, art.Painted);
            Drawn(gate.Transform, "Line", paint, art.Paint, shadows: false);
            gates[i] = gate;
        }
        for (int i = 1; i < gates.Length; i++) gates[i].SetActive(false);
        return gates;
    }

    /// <summary>What the last gate shows: chequered flags either side of the road a little before the finish.</summary>
    static SceneObject FinishAhead(CourseLayout c, Transform track, RuleArt art)
    {
        float s = MathF.Max(c.StartDistance, c.FinishDistance - 25f);
        var sign = Child(track, "FinishAhead", c.PointAt(s), c.FacingAt(s));
        Drawn(sign.Transform, "Flags", RuleArt.FinishFlags(c.HalfWidth, "finish ahead " + c.Number), art.Painted);
        sign.SetActive(false);
        return sign;
    }
}

using System.Numerics;
using Engine.Core;
using Game.Autopilot;

namespace Content.ProvingGround;

/// <summary>
/// The demo rider on the proving ground: one line up the long straight from the first rig's start, through course 1
/// and circuit T1 (its gates and lowered finish), braking to a stop beyond the circuit's finish.
/// </summary>
public static partial class TestTrack
{
    const float DemoLineEnd = 1100f, DemoPointSpacing = 2f;

    static void DemoRider()
    {
        int count = (int)((DemoLineEnd - FirstStart.Z) / DemoPointSpacing) + 1;
        var points = new Vector3[count];
        int finishAt = -1;
        for (int i = 0; i < count; i++)
        {
            float z = FirstStart.Z + i * DemoPointSpacing;
            points[i] = new Vector3(0f, 0f, z);
            if (finishAt < 0 && z > CircuitFinishZ + 4f) finishAt = i;
        }
        var line = new SceneObject("DemoLine");
        line.AddComponent(new DemoLine { Points = points, FinishAt = finishAt, Course = 17 });
        new SceneObject("Autopilot").AddComponent<CourseAutopilot>();
    }
}

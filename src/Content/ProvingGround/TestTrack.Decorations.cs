/*
 * Dresses the start and the first part of the straight with lights, a banner, diamonds, a sign and
 * a car, placed in world coordinates when Build calls Decorations.
 */
using System.Numerics;
using Content.Scenery;
using Content.Stunt.Vehicles;
using Engine.Mathematics;

namespace Content.ProvingGround;

// Scenery that moves, and the vehicle package's car parked beside the start to try out (G gets in and out).
public static partial class TestTrack
{
    static void Decorations()
    {
        // Roads paints the start line with the same 1.2 offset, at z = -11 + 1.2 = -9.8, so change
        // both together.
        float lineZ = FirstStart.Z + 1.2f;
        SceneryKit.BlinkingLights("StartLights_L", new Vector3(-7f, 0.15f, lineZ - 4f), new Vector3(-7f, 0.15f, lineZ + 4f), 6,
            new Color4(1f, 0.25f, 0.15f), 0.35f, alternate: true);
        SceneryKit.BlinkingLights("StartLights_R", new Vector3(7f, 0.15f, lineZ - 4f), new Vector3(7f, 0.15f, lineZ + 4f), 6,
            new Color4(1f, 0.25f, 0.15f), 0.35f, alternate: true);
        SceneryKit.ScrollingBanner("StartBanner", new Vector3(0f, 0f, lineZ + 14f), 0f, SceneryArt.ArrowStrip, new Vector2(11f, 1.1f), 0.35f);
        // Diamonds swap sides every 30 m: x = -3 at z = 40, 3 at 70, ending at -3 at 160.
        for (int i = 0; i < 5; i++)
            SceneryKit.SpinningDiamond("TrackDiamond_" + i, new Vector3(i % 2 == 0 ? -3f : 3f, 1.3f, 40f + i * 30f), 1.2f, new Color4(0.3f, 0.85f, 1f));
        SceneryKit.SpinningSign("TrackSign", new Vector3(-9f, 0f, 20f), SceneryArt.Checker, new Vector2(1.6f, 1f));
        StuntCarBuilder.Build(new Vector3(-3.8f, 0f, FirstStart.Z), 0f);
    }
}

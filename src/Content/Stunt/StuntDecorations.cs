using System.Numerics;
using Content.Scenery;
using Content.Stunt.Levels;
using Engine.Core;
using Engine.Mathematics;
using Game.Stunt.Level;

namespace Content.Stunt;

/// <summary>
/// The moving scenery of the stunt levels' start plaza: running lights along the runway up to the entry gate,
/// diamonds turning over the plaza, a scrolling banner, a turning sign and a countdown as the scene opens; on every
/// level, running lights along the finish arch's beam and a blinking lamp on each checkpoint post.
/// </summary>
public static class StuntDecorations
{
    public static void StartPlaza()
    {
        var root = new SceneObject("PlazaDecorations");
        var spawn = GameManager.DefaultSpawn;
        float x = spawn.X, y = StuntLevels.DeckY, gate = StuntLevels.Gate.Position.Z;
        // Two strips of lamps that run toward the gate, every other lamp in turn.
        SceneryKit.BlinkingLights("RunwayLights_L", new Vector3(x - 4.6f, y + 0.12f, gate - 14f), new Vector3(x - 4.6f, y + 0.12f, gate + 10f), 12,
            new Color4(1f, 0.78f, 0.2f), 0.3f, alternate: true, root.Transform);
        SceneryKit.BlinkingLights("RunwayLights_R", new Vector3(x + 4.6f, y + 0.12f, gate - 14f), new Vector3(x + 4.6f, y + 0.12f, gate + 10f), 12,
            new Color4(1f, 0.78f, 0.2f), 0.3f, alternate: true, root.Transform);
        SceneryKit.SpinningDiamond("PlazaDiamond_L", new Vector3(x - 8f, y + 3.2f, spawn.Z - 6f), 2.2f, new Color4(0.3f, 0.85f, 1f), root.Transform);
        SceneryKit.SpinningDiamond("PlazaDiamond_R", new Vector3(x + 8.5f, y + 3.6f, spawn.Z - 10f), 2.6f, new Color4(0.95f, 0.4f, 0.9f), root.Transform);
        SceneryKit.ScrollingBanner("PlazaBanner", new Vector3(x - 9.5f, y, spawn.Z + 3f), -90f, SceneryArt.ArrowStrip, new Vector2(9f, 1.2f), 0.4f, root.Transform);
        SceneryKit.SpinningSign("PlazaSign", new Vector3(x - 7f, y, gate - 3f), SceneryArt.Checker, new Vector2(1.8f, 1.1f), roll: false, root.Transform);
        var countdown = SceneryKit.Countdown("StartCountdown", 10f, SceneryArt.Ring);
        countdown.SceneObject.AddComponent(new Game.Scenery.HideWhenDone { Timer = countdown, Target = countdown.Transform.Root.SceneObject });
    }

    const float ArchTop = 4.6f;

    /// <summary>The level's own lights; they blink from the moment the level is chosen and shown.</summary>
    public static void Level(SceneObject level, StuntCourse course)
    {
        var root = new SceneObject("LevelLights", level.Transform);
        if (course.FinishMark is { } f)
        {
            var right = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0f, f.Yaw, 0f));
            var back = Vector3.Transform(-Vector3.UnitZ, Rotations.Euler(0f, f.Yaw, 0f));
            // Along the front of the beam, a little under its top, so they read against the sky.
            var y = Vector3.UnitY * (ArchTop + 0.45f) + back * 0.36f;
            float half = f.Width / 2f + 0.3f;
            var finish = SceneryKit.BlinkingLights("FinishLights", f.Position - right * half + y, f.Position + right * half + y, 9,
                new Color4(1f, 0.85f, 0.25f), 0.25f, alternate: true, root.Transform);
            Bulbs(finish, 2f);
        }
        for (int i = 0; i < course.Checkpoints.Count; i++)
        {
            var c = course.Checkpoints[i];
            var right = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0f, c.Yaw, 0f));
            float half = c.Width / 2f + 0.5f;
            var y = Vector3.UnitY * (ArchTop + 0.5f);
            // The two posts' lamps blink together: one row of two, from one post's top to the other's.
            var lamps = SceneryKit.BlinkingLights("CheckpointLights_" + (i + 1), c.Position - right * half + y, c.Position + right * half + y, 2,
                new Color4(0.3f, 1f, 0.45f), 0.5f, alternate: false, root.Transform);
            Bulbs(lamps, 2.6f);
        }
    }

    /// <summary>Street-lamp bulbs are small for an arch seen from afar.</summary>
    static void Bulbs(SceneObject row, float scale)
    {
        for (int i = 0; i < row.Transform.ChildCount; i++) row.Transform.GetChild(i).LocalScale = new Vector3(scale);
    }
}

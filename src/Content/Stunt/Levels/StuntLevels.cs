using System.Numerics;
using Game.Stunt.Level;

namespace Content.Stunt.Levels;

/// <summary>
/// The stunt levels, easiest first. Every course leaves the common start deck at the same point, heading +z; only
/// one level is in the world at a time, so they share the sky. Speeds are what the demo rider holds.
/// </summary>
public static class StuntLevels
{
    /// <summary>Height of the start deck's surface: a bike at the default spawn stands on it.</summary>
    public static readonly float DeckY = GameManager.DefaultSpawn.Y + Content.Bikes.BikeGeometry.GroundY;
    static readonly float X = GameManager.DefaultSpawn.X;
    /// <summary>Where the start deck hands over to the courses.</summary>
    public static readonly Vector3 CourseStart = new(X, DeckY, -130f);
    /// <summary>Where every level's start point is: on the start deck's runway, past the entry gate, facing +z.</summary>
    public static readonly Vector3 StartPoint = new(X, DeckY + LevelBuilder.RideHeight, -150f);
    /// <summary>The entry gate across the runway.</summary>
    public static readonly CourseMark Gate = new(new Vector3(X, DeckY, -166f), 0f, 12f);

    /// <summary>The common start deck around the default spawn: a plaza, then a runway to the courses.</summary>
    public static StuntCourse Lobby() => new StuntCourse(new Vector3(X, DeckY, -198f), 22f)
        .Straight(26f).Width(10f, 6f).Straight(36f);

    public static readonly Func<StuntCourse>[] All =
    [
        Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9, Level10,
    ];

    public static int Count => All.Length;

    static StuntCourse Begin(float width) => new StuntCourse(CourseStart, 10f).Speed(55f).Width(width, 10f);

    static StuntCourse Plaza(this StuntCourse c) => c.Speed(40f).Width(14f, 8f).Straight(8f).Finish().Speed(20f).Straight(34f);

    /// <summary>Rolling hills and two wide sweeping bends.</summary>
    static StuntCourse Level1() => Begin(9f)
        .Speed(60f).Straight(40f).Diamonds(3)
        .Hill(40f, 4f).Diamonds(3).Hill(40f, -4f)
        .Checkpoint().Straight(24f).Diamonds(2)
        .Speed(50f).Turn(60f, 55f, 8f).Diamonds(3)
        .Speed(60f).Straight(30f).Hill(30f, 3f).Diamonds(2).Hill(30f, -3f)
        .Checkpoint().Speed(50f).Turn(-60f, 55f, 8f).Diamonds(3)
        .Speed(55f).Straight(30f).Diamonds(2)
        .Plaza();

    /// <summary>The first jumps: small kickers over short gaps onto landings.</summary>
    static StuntCourse Level2() => Begin(8f)
        .Speed(60f).Straight(45f).Diamonds(3)
        .Kicker(10f, 1.2f).Gap(5f).Diamonds(2, lift: 1.2f, arc: 0.7f).Landing(14f, 1.2f)
        .Straight(30f).Diamonds(2)
        .Checkpoint().Speed(50f).Turn(90f, 45f, 10f).Diamonds(3)
        .Speed(62f).Straight(35f).Kicker(10f, 1.3f).Gap(6f).Diamonds(2, lift: 1.2f, arc: 0.8f).Landing(16f, 1.3f)
        .Straight(25f).Checkpoint().Diamonds(2)
        .Speed(50f).Turn(-90f, 45f, 10f).Diamonds(3)
        .Speed(55f).Hill(40f, 3f).Hill(30f, -3f).Diamonds(2)
        .Plaza();

    /// <summary>Banked S-bends on a narrower deck, a climb and a jump over a wider gap.</summary>
    static StuntCourse Level3() => Begin(7f)
        .Speed(55f).Straight(30f).Diamonds(2)
        .Speed(48f).Turn(70f, 38f, 14f).Diamonds(2).Turn(-70f, 38f, 14f).Diamonds(2)
        .Checkpoint().Speed(55f).Hill(45f, 6f).Diamonds(3).Straight(20f)
        .Speed(65f).Kicker(11f, 1.5f).Gap(8f).Diamonds(3, lift: 1.2f, arc: 1.1f).Landing(18f, 2.5f)
        .Straight(20f).Checkpoint()
        .Speed(48f).Turn(-80f, 36f, 14f).Diamonds(3).Turn(80f, 36f, 14f).Diamonds(3)
        .Speed(55f).Straight(30f).Diamonds(2)
        .Plaza();

    /// <summary>Drops: the deck ends and goes on lower down; ride off and land on the slope.</summary>
    static StuntCourse Level4() => Begin(6.5f)
        .Speed(50f).Straight(35f).Diamonds(2)
        .Gap(3f, 1.2f).Landing(18f, 2.4f).Diamonds(2).Straight(25f)
        .Checkpoint().Speed(45f).Turn(90f, 34f, 12f).Diamonds(3)
        .Speed(50f).Straight(25f).Gap(3f, 1.5f).Landing(20f, 3f).Diamonds(2)
        .Straight(20f).Speed(55f).Hill(40f, 5f).Diamonds(2)
        .Checkpoint().Speed(50f).Straight(15f).Gap(3f, 1.8f).Landing(22f, 3.2f).Diamonds(2)
        .Speed(45f).Turn(-90f, 34f, 12f).Diamonds(3)
        .Speed(55f).Straight(25f)
        .Plaza();

    /// <summary>The first narrow bridge, a long climb and a jump.</summary>
    static StuntCourse Level5() => Begin(6f)
        .Speed(50f).Straight(25f).Diamonds(2)
        .Width(3.6f, 10f).Straight(50f).Diamonds(4).Width(6f, 8f)
        .Checkpoint().Speed(45f).Turn(-100f, 32f, 15f).Diamonds(3)
        .Speed(55f).Hill(50f, 8f).Diamonds(3).Straight(15f)
        .Speed(66f).Kicker(11f, 1.5f).Gap(9f, 1f).Diamonds(3, lift: 1.2f, arc: 1.2f).Landing(20f, 3f)
        .Straight(15f).Checkpoint()
        .Speed(45f).Width(3.6f, 8f).Turn(40f, 60f, 6f).Diamonds(3).Turn(-40f, 60f, 6f).Width(6f, 8f)
        .Speed(55f).Straight(20f)
        .Plaza();

    /// <summary>Climbing hairpins, then down again over a drop.</summary>
    static StuntCourse Level6() => Begin(6.5f)
        .Speed(50f).Straight(25f).Diamonds(2)
        .Speed(40f).Turn(180f, 26f, 18f, rise: 8f).Diamonds(4)
        .Speed(46f).Width(3.4f, 8f).Straight(30f).Diamonds(2).Width(6.5f, 6f).Checkpoint()
        .Speed(40f).Turn(-180f, 26f, 18f, rise: 8f).Diamonds(4)
        .Speed(55f).Straight(25f).Checkpoint().Diamonds(2)
        .Speed(50f).Hill(40f, -10f).Diamonds(3).Gap(3f, 1.5f).Landing(20f, 3f)
        .Speed(62f).Straight(15f).Kicker(10f, 1.4f).Gap(8f).Diamonds(3, lift: 1.2f, arc: 1.0f).Landing(18f, 2f)
        .Speed(45f).Turn(90f, 32f, 14f).Diamonds(3)
        .Speed(55f).Straight(20f)
        .Plaza();

    /// <summary>A string of jumps on a narrower deck.</summary>
    static StuntCourse Level7() => Begin(5.5f)
        .Speed(64f).Straight(40f).Diamonds(2)
        .Kicker(10f, 1.3f).Gap(7f).Diamonds(2, lift: 1.2f, arc: 0.9f).Landing(14f, 1.3f)
        .Straight(12f).Kicker(10f, 1.3f).Gap(7f).Diamonds(2, lift: 1.2f, arc: 0.9f).Landing(14f, 1.3f)
        .Straight(15f).Checkpoint()
        .Speed(45f).Turn(-90f, 30f, 15f).Diamonds(3)
        .Speed(66f).Straight(30f).Kicker(11f, 1.6f).Gap(10f, 1f).Diamonds(3, lift: 1.2f, arc: 1.2f).Landing(20f, 3f)
        .Straight(12f).Checkpoint()
        .Speed(50f).Width(3.2f, 8f).Straight(40f).Diamonds(3).Width(5.5f, 6f)
        .Speed(45f).Turn(90f, 30f, 15f).Diamonds(3)
        .Speed(64f).Straight(20f).Kicker(10f, 1.3f).Gap(7f).Landing(14f, 1.3f)
        .Speed(50f).Straight(15f)
        .Plaza();

    /// <summary>Tightropes: narrow bridges with bends and drops between them.</summary>
    static StuntCourse Level8() => Begin(5f)
        .Speed(48f).Straight(20f).Width(3f, 8f).Straight(40f).Diamonds(3)
        .Speed(42f).Turn(60f, 45f, 8f).Diamonds(2).Width(5f, 6f)
        .Checkpoint().Speed(48f).Straight(10f).Gap(3f, 1.5f).Landing(18f, 2.6f)
        .Width(2.8f, 8f).Speed(45f).Straight(35f).Diamonds(3).Turn(-70f, 45f, 8f).Diamonds(2).Width(5f, 6f)
        .Checkpoint().Speed(55f).Hill(35f, 6f).Diamonds(2)
        .Speed(64f).Kicker(10f, 1.4f).Gap(8f).Diamonds(2, lift: 1.2f, arc: 1.0f).Landing(18f, 2.2f)
        .Speed(42f).Width(3f, 8f).Turn(80f, 40f, 10f).Diamonds(3).Straight(25f).Width(5f, 6f)
        .Speed(50f).Straight(15f)
        .Plaza();

    /// <summary>Big air: long jumps at speed, banked bends between them.</summary>
    static StuntCourse Level9() => Begin(6f)
        .Speed(70f).Straight(50f).Diamonds(2)
        .Kicker(12f, 1.8f).Gap(12f, 1f).Diamonds(3, lift: 1.2f, arc: 1.5f).Landing(22f, 3.5f)
        .Straight(15f).Checkpoint()
        .Speed(45f).Turn(120f, 30f, 16f).Diamonds(3)
        .Speed(70f).Straight(40f).Kicker(12f, 1.8f).Gap(13f, 1.5f).Diamonds(3, lift: 1.2f, arc: 1.5f).Landing(22f, 3.5f)
        .Straight(12f).Checkpoint()
        .Speed(40f).Width(2.8f, 8f).Turn(-120f, 32f, 14f).Diamonds(3).Width(6f, 6f)
        .Speed(50f).Straight(10f).Gap(3f, 2f).Landing(22f, 3.5f).Diamonds(2)
        .Speed(70f).Straight(30f).Kicker(12f, 1.8f).Gap(12f, 1f).Diamonds(3, lift: 1.2f, arc: 1.5f).Landing(22f, 3.5f)
        .Speed(50f).Straight(15f)
        .Plaza();

    /// <summary>Everything at once: the narrowest bridges, jumps, drops and hairpins.</summary>
    static StuntCourse Level10() => Begin(5f)
        .Speed(46f).Width(2.6f, 8f).Straight(45f).Diamonds(3).Width(5f, 6f)
        .Speed(64f).Straight(12f).Kicker(10f, 1.4f).Gap(9f).Diamonds(2, lift: 1.2f, arc: 1.1f).Landing(18f, 2f)
        .Checkpoint().Speed(38f).Turn(180f, 24f, 18f, rise: 6f).Diamonds(4)
        .Speed(44f).Width(2.6f, 8f).Straight(30f).Turn(-50f, 45f, 6f).Diamonds(3).Width(5f, 6f)
        .Checkpoint().Speed(50f).Straight(10f).Gap(3f, 2f).Landing(22f, 3.5f)
        .Speed(68f).Straight(25f).Kicker(12f, 1.8f).Gap(12f, 1f).Diamonds(3, lift: 1.2f, arc: 1.5f).Landing(22f, 3.5f)
        .Straight(10f).Checkpoint()
        .Speed(38f).Turn(-180f, 24f, 18f, rise: -6f).Diamonds(4)
        .Speed(44f).Width(2.4f, 8f).Straight(35f).Diamonds(3).Width(5f, 6f)
        .Speed(64f).Straight(15f).Kicker(10f, 1.4f).Gap(9f).Landing(18f, 2f)
        .Speed(50f).Straight(10f)
        .Plaza();
}

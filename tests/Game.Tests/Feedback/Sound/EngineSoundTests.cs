/*
 * Checks how the bike sounds turn revs, gear, speed, grip and braking into audio sources that
 * play, stop and change pitch. Each test gets a rig from Build, sets its inputs, calls Frame and
 * then reads the sources and the flags of the sound component. Start and idle play as one-shots on
 * the engine source, while high revs, skid and gear changes have sources of their own. The skid
 * flags and the last gear carry over between frames, so the order of the steps in a test matters.
 * A log capture runs around every test and must end without errors or warnings.
 */
using Engine.Audio;
using Engine.Core;
using Game.Bike;
using Game.Feedback;
using static Game.Tests.Feedback.Sound.SoundRig;

namespace Game.Tests.Feedback.Sound;

public class EngineSoundTests : IDisposable
{
    readonly DebugLog.LogCapture log;

    /// <summary>
    /// The test framework makes a new instance for each case, so the reset and the capture happen
    /// before every one and Dispose runs after it.
    /// </summary>
    public EngineSoundTests()
    {
        Runtime.Reset();
        log = DebugLog.Capture();
    }

    // The engine logs and swallows a handler's exception; any would be a fault here.
    public void Dispose()
    {
        // The capture is closed before the assertion, so a failure here cannot leave it open for
        // the next test.
        log.Dispose();
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error") || l.StartsWith("Warning"));
    }

    [Fact]
    public void Start_adds_its_sources_behind_the_engine_source_and_plays_start_and_idle_on_it()
    {
        var rig = Build();
        var sound = (MySounds_Bike)rig.Sound;
        var sources = rig.Engine.SceneObject.GetComponents<AudioSource>();
        Assert.Equal(4, sources.Count);
        // GetComponent returns the first source on the object, so the added ones must come after
        // the engine's own or a lookup would find the wrong one.
        Assert.Same(rig.Engine, rig.Engine.SceneObject.GetComponent<AudioSource>());
        Assert.Same(sound.highRPMAudio, sources[1]);
        Assert.Same(sound.skidSound, sources[2]);

        Assert.True(rig.HighRevs.IsPlaying);
        Assert.True(rig.HighRevs.Loop);
        Assert.Same(High, rig.HighRevs.Clip);
        Assert.False(rig.SkidSource.IsPlaying);
        Assert.True(rig.SkidSource.Loop);
        Assert.Same(Skid, rig.SkidSource.Clip);
        Assert.False(rig.GearSource.IsPlaying);
        Assert.Equal(1f, rig.GearSource.Pitch);
        Assert.Equal(1f, rig.GearSource.Volume);

        Assert.Equal(1, rig.Engine.OneShotsPlaying(Start));
        Assert.Equal(1, rig.Engine.OneShotsPlaying(Idle));
        Assert.True(rig.Engine.ClipPlaying);
        Assert.Equal(1, log.Count("playEngineWorkSound 2"));
        Assert.Same(rig.Hub, sound.outsideControls);
        Assert.False(sound.isSkidingFront || sound.isSkidingRear);
    }

    /// <summary>
    /// With r as the size of the revs over the maximum of 8000, the engine source gets pitch 1 + r
    /// and volume 1 - r, and the high-rev source gets r for both. At 2000, r is 0.25, giving 1.25,
    /// 0.75, 0.25 and 0.25. At 10000, r is 1.25: the pitches follow it, but the volumes are held at
    /// 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(SoundRig.MaxRpm, 2f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 0f, 0f)]
    [InlineData(2000f, 1.25f, 0.75f, 0.25f, 0.25f)]
    [InlineData(-4000f, 1.5f, 0.5f, 0.5f, 0.5f)]          // reversing revs count the same
    [InlineData(10000f, 2.25f, 0f, 1.25f, 1f)]            // past the maximum the volumes stay in 0..1
    public void Pitch_and_volume_follow_the_rev_ratio(float rpm, float enginePitch, float engineVolume, float highPitch, float highVolume)
    {
        var rig = Build();
        rig.Rpm = rpm;
        Frame();
        Assert.Equal(enginePitch, rig.Engine.Pitch, 5);
        Assert.Equal(engineVolume, rig.Engine.Volume, 5);
        Assert.Equal(highPitch, rig.HighRevs.Pitch, 5);
        Assert.Equal(highVolume, rig.HighRevs.Volume, 5);
    }

    [Fact]
    public void Every_gear_change_up_or_down_plays_the_gear_sound_once()
    {
        var rig = Build();
        // A frame in the starting gear comes first, to show that the initial gear does not count
        // as a change.
        Frame();
        Assert.Equal(0, rig.GearSource.OneShotsPlaying(Gear));
        int expected = 0;
        foreach (int gear in new[] { 1, 2, 3, 2, 1, 0 })
        {
            rig.SetGear(gear);
            Frame();
            Frame();
            // The second frame in the same gear must add nothing. Earlier gear sounds are still
            // playing and are counted too, so the total rises by one per change.
            Assert.Equal(++expected, rig.GearSource.OneShotsPlaying(Gear));
        }
        Assert.Equal(0, ((MySounds_Bike)rig.Sound).lastGear);
    }

    [Fact]
    public void An_upshift_at_the_rev_limit_is_heard_though_the_engine_source_is_silent_there()
    {
        var rig = Build();
        // A flat clip of 0.5 makes the mix easy to read: 0.5 throughout means the gear sound came
        // through at full volume, unscaled by the engine source's volume of 0.
        var clunk = new AudioClip("clunk", Enumerable.Repeat(0.5f, 48000).ToArray());
        ((MySounds_Bike)rig.Sound).gearingSound = clunk;
        // The gearbox shifts up in the step whose revs reached the limit: the sound sees the new gear at full revs.
        rig.Rpm = SoundRig.MaxRpm;
        rig.SetGear(1);
        Frame();
        Assert.Equal(0f, rig.Engine.Volume);

        var mix = new float[512];
        Runtime.Current.System<AudioMixer>().Render(mix);
        Assert.All(mix, v => Assert.Equal(0.5f, v, 3));
    }

    [Fact]
    public void A_full_front_brake_sounds_the_skid_until_the_bike_is_down_to_1_kmh()
    {
        var rig = Build();
        var sound = (MySounds_Bike)rig.Sound;
        rig.Speed = 30f;
        rig.Front.BrakeTorque = FrontBrakePower;
        Frame();
        Assert.True(sound.isSkidingFront);
        Assert.True(rig.SkidSource.IsPlaying);
        rig.Speed = 5f;
        Frame();
        Assert.True(rig.SkidSource.IsPlaying);
        // The brake is still full, so it is the speed that ends the skid. At 5 km/h it sounds and
        // at exactly 1 it does not; the extra frame below shows that it does not start again.
        rig.Speed = 1f;
        Frame();
        Assert.False(sound.isSkidingFront);
        Assert.False(rig.SkidSource.IsPlaying);
        Frame();
        Assert.False(rig.SkidSource.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skid_longer_than_its_clip_sounds_until_it_ends(bool front)
    {
        var rig = Build();
        // The short clip goes onto the source after Start has set it up, so the skid outlasts it
        // and stays audible through the source's looping.
        rig.SkidSource.Clip = new AudioClip("short skid", new float[4800]);
        rig.Speed = 60f;
        if (front) rig.Front.BrakeTorque = FrontBrakePower;
        else rig.RearStiffness = 0.2f;
        for (int i = 0; i < 30; i++)
        {
            Frame();
            Assert.True(rig.SkidSource.IsPlaying, $"silent {i + 1} frames into the skid");
        }
        if (front) rig.Front.BrakeTorque = 0f;
        else rig.RearStiffness = 1f;
        Frame();
        Assert.False(rig.SkidSource.IsPlaying);
    }

    [Fact]
    public void A_brake_just_under_full_while_skidding_stops_the_skid_for_one_frame_and_starts_it_again()
    {
        var rig = Build();
        var sound = (MySounds_Bike)rig.Sound;
        rig.Speed = 30f;
        rig.Front.BrakeTorque = FrontBrakePower;
        Frame();
        // Starting and stopping use different limits. A skid may start from 10 below full, but a
        // running one stops as soon as the torque is under full. At 5 below, the first frame stops
        // the sound and clears the flag, the next finds the flag clear and starts it again, and so
        // on.
        rig.Front.BrakeTorque = FrontBrakePower - 5f;
        var playing = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            Frame();
            playing.Add(rig.SkidSource.IsPlaying);
            Assert.Equal(playing[^1], sound.isSkidingFront);
        }
        Assert.Equal([false, true, false, true], playing);

        // At 11 below full the skid cannot start. Two frames are run because the first might
        // merely be the stopping half of the alternation.
        rig.Front.BrakeTorque = FrontBrakePower - 11f;
        Frame();
        Frame();
        Assert.False(rig.SkidSource.IsPlaying);
    }

    [Fact]
    public void Both_skids_share_one_source_and_the_rear_must_clear_its_flag_before_it_sounds_again()
    {
        var rig = Build();
        var sound = (MySounds_Bike)rig.Sound;
        rig.Speed = 40f;
        rig.RearStiffness = 0.3f;
        Frame();
        Assert.True(sound.isSkidingRear);
        rig.Front.BrakeTorque = FrontBrakePower;
        Frame();
        Assert.True(sound.isSkidingFront && sound.isSkidingRear);
        Assert.True(rig.SkidSource.IsPlaying);

        // Letting go of the front brake silences the shared source though the rear still slides.
        rig.Front.BrakeTorque = 0f;
        // The rear starts the sound only while its flag is clear. The flag is still set from the
        // first slide, so the source stays silent however long the slide lasts.
        for (int i = 0; i < 3; i++)
        {
            Frame();
            Assert.False(rig.SkidSource.IsPlaying);
            Assert.True(sound.isSkidingRear);
        }

        // The rear only sounds again once it has gripped (clearing its flag) and slid anew.
        rig.RearStiffness = 1f;
        Frame();
        Assert.False(sound.isSkidingRear);
        rig.RearStiffness = 0.3f;
        Frame();
        Assert.True(rig.SkidSource.IsPlaying);
    }

    [Fact]
    public void A_restart_replays_start_and_idle_every_frame_it_is_held_and_the_engine_sound_comes_back()
    {
        var rig = Build();
        var sound = (MySounds_Bike)rig.Sound;
        rig.Rpm = 4000f;
        rig.SetGear(2);
        rig.Speed = 20f;
        rig.RearStiffness = 0.2f;
        Frame();
        Assert.True(sound.isSkidingRear);
        Assert.Equal(1, rig.GearSource.OneShotsPlaying(Gear));

        rig.Hub.restartBike = true;
        // Holding the restart repeats the whole sequence in every frame, with the pitch held at 1
        // despite revs of 4000 and the engine's own clip stopped.
        for (int i = 0; i < 6; i++)
        {
            Frame();
            Assert.Equal(1f, rig.Engine.Pitch);
            Assert.False(rig.Engine.ClipPlaying);
            // The stop ends the one-shots of earlier frames: one start sound, with this frame's idle.
            Assert.Equal(1, rig.Engine.OneShotsPlaying(Start));
            Assert.Equal(1, rig.Engine.OneShotsPlaying(Idle));
        }
        // One line from Start and one for each of the six held frames.
        Assert.Equal(7, log.Count("playEngineWorkSound 2"));

        rig.Hub.restartBike = false;
        Frame();
        Assert.True(rig.Engine.ClipPlaying);
        // Normal control is back: 1 + 4000 / 8000 = 1.5. The start sound is the one left from the
        // last held frame, as letting go does not play another.
        Assert.Equal(1.5f, rig.Engine.Pitch);
        Assert.Equal(1, rig.Engine.OneShotsPlaying(Start));
        // Neither the skid flags nor the gear are reset by a restart.
        Assert.True(sound.isSkidingRear);
        Assert.Equal(2, sound.lastGear);
        // The stored gear is still 2 and matches the bike, so no further gear sound is played.
        Assert.Equal(1, rig.GearSource.OneShotsPlaying(Gear));
    }

    [Theory]
    [InlineData("MySounds_Bike", "playEngineWorkSound 2")]
    [InlineData("MySounds_Bike1", "playEngineWorkSound 3")]
    [InlineData("MySounds_Bike2", "playEngineWorkSound 3")]
    [InlineData("bike_sound", "playEngineWorkSound 1")]
    public void Each_variant_reads_its_own_bike_and_hub_and_writes_its_own_line(string kind, string line)
    {
        // The other kinds' values are at their limit, so reading the wrong bike shows.
        var rig = Build(kind);
        MyBike.EngineRPM = MyBike1.EngineRPM = package_bike.EngineRPM = MaxRpm;
        // This sets the revs of the kind under test and leaves the others at the maximum. Its own
        // bike gives a pitch of 1 + 2000 / 8000 = 1.25, where another bike's would give 2.
        rig.Rpm = 2000f;
        Frame();
        Assert.Equal(1.25f, rig.Engine.Pitch, 5);
        Assert.Equal(1, log.Count(line));
        // Counting by the shared prefix shows that no other variant's line was written as well.
        Assert.Equal(1, log.Lines.Count(l => l.StartsWith("playEngineWorkSound")));

        rig.Hub.restartBike = true;
        Frame();
        // The restart is given through the rig's own hub, so a second line shows that the variant
        // listens to that hub.
        Assert.Equal(2, log.Count(line));
    }
}

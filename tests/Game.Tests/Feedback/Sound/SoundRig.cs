/*
 * Builds a small scene in which one engine-sound component can be driven by hand. Build zeroes the
 * static bike values, creates the hub, the bike object with its wheels and the sound component,
 * and runs one frame; a test then sets Speed, Rpm, RearStiffness or SetGear and calls Frame to let
 * the component react. Engine rpm and speed live in static fields of the bike classes, so rigs of
 * the same bike class share them. Build works in the current Runtime without resetting it.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Bike;
using Game.Feedback;

namespace Game.Tests.Feedback.Sound;

/// <summary>
/// A bike rig reduced to what its engine sound reads: the hub, the bike's values (its own physics is switched
/// off) and the rig's engine source, with long silent clips so one-shots can be counted while they sound.
/// </summary>
sealed class SoundRig
{
    public static readonly AudioClip Loop = Silent("engine loop");
    public static readonly AudioClip Start = Silent("start");
    public static readonly AudioClip Gear = Silent("gear");
    public static readonly AudioClip Idle = Silent("idle");
    public static readonly AudioClip High = Silent("high revs");
    public static readonly AudioClip Skid = Silent("skid");

    public const float MaxRpm = 8000f;
    public const float FrontBrakePower = 3000f;

    public required controlHub Hub;
    public required Component Sound;
    public required AudioSource Engine;
    public required WheelCollider Rear, Front;
    public required Action<float, float> SetShared;   // engine rpm, km/h
    public required Action<int> SetGear;

    /// <summary>
    /// These indices count on the order of the sources on the bike object: Build adds the engine
    /// source first, as index 0, and reading index 1 to 3 throws while fewer sources exist.
    /// </summary>
    public AudioSource HighRevs => Engine.SceneObject.GetComponents<AudioSource>()[1];
    public AudioSource SkidSource => Engine.SceneObject.GetComponents<AudioSource>()[2];
    public AudioSource GearSource => Engine.SceneObject.GetComponents<AudioSource>()[3];

    /// <summary>
    /// A new float array holds zeros, so the clip is 480,000 samples of silence.
    /// </summary>
    static AudioClip Silent(string name) => new(name, new float[48000 * 10]);

    /// <summary>
    /// SetShared writes both values at once, so each setter passes the other one as last set here:
    /// Rpm = 4000 followed by Speed = 50 calls SetShared(4000, 50).
    /// </summary>
    public float Speed { set => SetShared(rpm, speed = value); }
    public float Rpm { set => SetShared(rpm = value, speed); }
    float rpm, speed;

    public float RearStiffness
    {
        // Changes one value of the friction and assigns the whole back through the property, which
        // leaves its other values as they were.
        set { var f = Rear.SidewaysFriction; f.Stiffness = value; Rear.SidewaysFriction = f; }
    }

    public static void Frame() => Runtime.Current.Frame(1 / 60f);

    /// <summary>Builds the rig of one sound component ("MySounds_Bike", "MySounds_Bike1", "MySounds_Bike2", "bike_sound") and runs its first frame.</summary>
    public static SoundRig Build(string kind = "MySounds_Bike")
    {
        // Static values outlast a rig, so without this the first frame would run with the numbers
        // of an earlier test.
        MyBike.EngineRPM = MyBike.bikeSpeed = 0;
        MyBike1.EngineRPM = MyBike1.bikeSpeed = 0;
        package_bike.EngineRPM = package_bike.bikeSpeed = 0;

        // Only these two kinds use the second hub and bike; an unknown kind gets the first pair
        // and is refused further down.
        string hubName = kind is "MySounds_Bike1" or "MySounds_Bike2" ? "gameScenario1" : "gameScenario";
        var hub = new SceneObject(hubName).AddComponent<controlHub>();
        var obj = new SceneObject(hubName == "gameScenario" ? "rigid_bike" : "rigid_bike1");
        // Must be added before the sound component, since the source properties above count from
        // it.
        var engine = (AudioSource)obj.AddComponent(new AudioSource { Clip = Loop, Loop = true, PlayOnStart = true });
        var rear = new SceneObject("rear wheel", obj.Transform).AddComponent<WheelCollider>();
        var front = new SceneObject("front wheel", obj.Transform).AddComponent<WheelCollider>();

        Action<float, float> shared;
        Action<int> gear;
        Component sound;
        switch (kind)
        {
            case "bike_sound":
            {
                var bike = (package_bike)obj.AddComponent(new package_bike { MaxEngineRPM = MaxRpm, frontBrakePower = FrontBrakePower, coll_rearWheel = rear, coll_frontWheel = front });
                shared = (r, s) => { package_bike.EngineRPM = r; package_bike.bikeSpeed = s; };
                gear = g => bike.CurrentGear = g;
                sound = obj.AddComponent(Clips(new bike_sound()));
                break;
            }
            default:
            {
                BikeBehaviour bike = hubName == "gameScenario" ? obj.AddComponent<MyBike>() : obj.AddComponent<MyBike1>();
                bike.Enabled = false;   // only its values matter here
                bike.MaxEngineRPM = MaxRpm;
                bike.frontBrakePower = FrontBrakePower;
                bike.coll_rearWheel = rear;
                bike.coll_frontWheel = front;
                // Rpm and speed go to the statics of the class built for this kind, while the gear
                // belongs to the one bike instance.
                shared = hubName == "gameScenario"
                    ? (r, s) => { MyBike.EngineRPM = r; MyBike.bikeSpeed = s; }
                    : (r, s) => { MyBike1.EngineRPM = r; MyBike1.bikeSpeed = s; };
                gear = g => bike.CurrentGear = g;
                sound = kind switch
                {
                    "MySounds_Bike" => obj.AddComponent(Clips(new MySounds_Bike())),
                    "MySounds_Bike1" => obj.AddComponent(Clips(new MySounds_Bike1())),
                    "MySounds_Bike2" => obj.AddComponent(Clips(new MySounds_Bike2())),
                    _ => throw new ArgumentException(kind),
                };
                break;
            }
        }
        var rig = new SoundRig { Hub = hub, Sound = sound, Engine = engine, Rear = rear, Front = front, SetShared = shared, SetGear = gear };
        rig.RearStiffness = 1f;
        Frame();
        return rig;
    }

    /// <summary>
    /// Returns the instance it was given, so the call can sit inside AddComponent and the clips are
    /// set before the component joins the object. Each slot gets its own clip, so a test can tell
    /// by reference which sound is playing.
    /// </summary>
    static EngineSoundBehaviour<T> Clips<T>(EngineSoundBehaviour<T> s) where T : Component
    {
        s.engineStartSound = Start;
        s.gearingSound = Gear;
        s.IdleRPM = Idle;
        s.highRPM = High;
        s.skid = Skid;
        return s;
    }
}

using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Bike;
using Game.Input;

namespace Game.Feedback;

/// <summary>
/// Engine and skid sound of a bike rig: a start-up sound, the base engine sound pitched up and faded out
/// with the revs, a high-revs loop faded in with them, a one-shot at each gear change and a skid while the
/// rear slides or the front brake is full on. Each sound component of the family names the bike it reads,
/// the hub it looks up and its start-up debug line.
/// The gear one-shot has a source of its own behind the other two: the engine source is silent at every upshift.
/// </summary>
public abstract class EngineSoundBehaviour<TBike> : Component where TBike : Component
{
    [NonSerialized] public TBike linkToBike = null!;
    [NonSerialized] public int lastGear;
    [NonSerialized] public AudioSource highRPMAudio = null!;
    [NonSerialized] public AudioSource skidSound = null!;
    public AudioClip? engineStartSound;
    public AudioClip? gearingSound;
    public AudioClip? IdleRPM;
    public AudioClip? highRPM;
    public AudioClip? skid;
    [NonSerialized] public bool isSkidingFront;
    [NonSerialized] public bool isSkidingRear;
    [NonSerialized] public SceneObject ctrlHub = null!;
    [NonSerialized] public controlHub outsideControls = null!;

    // The rig's own source, the first on the object, ahead of the two added here.
    [NonSerialized] AudioSource engine = null!;
    // Set when a restart has stopped the base engine clip, so it can start again once the restart is over.
    [NonSerialized] bool resumeEngineClip;
    // Upshifts happen at the rev limit, where the engine source's volume (1 - r) is 0, so a gear one-shot on it
    // would never be heard; this source keeps pitch and volume 1.
    [NonSerialized] AudioSource gearAudio = null!;

    /// <summary>The hub object of the rig this sound belongs to.</summary>
    protected abstract string HubName { get; }
    /// <summary>The debug line of the start-up routine.</summary>
    protected abstract string WorkSoundLine { get; }
    /// <summary>The bike kind's class-wide engine speed and road speed (km/h).</summary>
    protected abstract float EngineRpm { get; }
    protected abstract float BikeSpeed { get; }
    protected abstract float MaxEngineRpm(TBike bike);
    protected abstract int Gear(TBike bike);
    protected abstract float FrontBrakePower(TBike bike);
    protected abstract WheelCollider RearWheel(TBike bike);
    protected abstract WheelCollider FrontWheel(TBike bike);

    protected override void OnStart()
    {
        var hub = HubLookup.Find(HubName, this, out var hubObject);
        if (hub == null) { Enabled = false; return; }
        ctrlHub = hubObject!;
        outsideControls = hub;

        highRPMAudio = SceneObject.AddComponent<AudioSource>();
        highRPMAudio.Loop = true;
        highRPMAudio.PlayOnStart = false;
        highRPMAudio.Clip = highRPM;
        highRPMAudio.Pitch = 0f;
        highRPMAudio.Volume = 0f;
        highRPMAudio.Play();

        skidSound = SceneObject.AddComponent<AudioSource>();
        // A slide lasts as long as the grip stays low or the brake full on, longer than any one clip; every end
        // of a skid stops the source, so the loop never outlasts it.
        skidSound.Loop = true;
        skidSound.PlayOnStart = false;
        skidSound.Clip = skid;
        skidSound.Pitch = 1f;
        skidSound.Volume = 1f;

        gearAudio = SceneObject.AddComponent<AudioSource>();
        gearAudio.PlayOnStart = false;

        linkToBike = GetComponent<TBike>()!;
        engine = GetComponent<AudioSource>()!;
        HearLikeEngine(highRPMAudio);
        HearLikeEngine(skidSound);
        HearLikeEngine(gearAudio);
        engine.PlayOneShot(engineStartSound);
        StartRoutine(playEngineWorkSound());
        lastGear = Gear(linkToBike);
    }

    protected override void OnUpdate()
    {
        var bike = linkToBike;
        float r = MathF.Abs(EngineRpm / MaxEngineRpm(bike));
        engine.Pitch = r + 1f;
        engine.Volume = 1f - r;
        highRPMAudio.Pitch = r;
        highRPMAudio.Volume = r;

        if (outsideControls.restartBike)
        {
            resumeEngineClip |= engine.Clip != null && engine.Loop;
            engine.Stop();
            engine.Pitch = 1f;
            engine.PlayOneShot(engineStartSound);
            StartRoutine(playEngineWorkSound());
        }
        else if (resumeEngineClip)
        {
            // Stopping the source for the restart also stopped its looping engine clip; bring it back.
            resumeEngineClip = false;
            engine.Play();
        }

        int gear = Gear(bike);
        if (gear != lastGear)
        {
            gearAudio.PlayOneShot(gearingSound);
            lastGear = gear;
        }

        float speed = BikeSpeed;
        float stiffness = RearWheel(bike).SidewaysFriction.Stiffness;
        if (stiffness < 0.5f && !isSkidingRear && speed > 1f)
        {
            skidSound.Play();
            isSkidingRear = true;
        }
        else if ((stiffness >= 0.5f && isSkidingRear) || speed <= 1f)
        {
            skidSound.Stop();
            isSkidingRear = false;
        }

        float brake = FrontWheel(bike).BrakeTorque, full = FrontBrakePower(bike);
        if (brake >= full - 10f && !isSkidingFront && speed > 1f)
        {
            skidSound.Play();
            isSkidingFront = true;
        }
        else if ((brake < full && isSkidingFront) || speed <= 1f)
        {
            skidSound.Stop();
            isSkidingFront = false;
        }
    }

    // The added sources fade with the distance from the listener the way the rig's engine source does.
    void HearLikeEngine(AudioSource source)
    {
        source.Spatial = engine.Spatial;
        source.MinDistance = engine.MinDistance;
        source.MaxDistance = engine.MaxDistance;
    }

    /// <summary>Start-up routine: the idle one-shot on the engine source.</summary>
    public virtual IEnumerator playEngineWorkSound()
    {
        DebugLog.Log(WorkSoundLine);
        engine.PlayOneShot(IdleRPM);
        yield return null;
    }

    public virtual void Main() { }
}

using System.Collections;
using Engine.Core;

namespace Game.Scenery;

/// <summary>Blinks a set of lights for as long as it lives: all together, or the even and odd ones in turn.</summary>
public sealed class lightBlink : Component
{
    [NonSerialized] int i;
    public float blinkTime = 0.5f;
    public List<SceneObject> blinkLight = new();
    /// <summary>Even and odd lights take turns; read once, when the blinking starts.</summary>
    public bool alternateBlink;

    protected override void OnStart() => StartRoutine(alternateBlink ? Alternate() : Together());

    // The world has dozens of blinking lamps: one wait object each, made again only if the interval changes.
    [NonSerialized] WaitSeconds? wait;
    WaitSeconds Wait() => wait != null && wait.Seconds == blinkTime ? wait : wait = new WaitSeconds(blinkTime);

    IEnumerator Together()
    {
        while (true)
        {
            SetAll(true);
            yield return Wait();
            SetAll(false);
            yield return Wait();
        }
    }

    IEnumerator Alternate()
    {
        while (true)
        {
            SetAlternate(evenOn: true);
            yield return Wait();
            SetAlternate(evenOn: false);
            yield return Wait();
        }
    }

    void SetAll(bool on)
    {
        for (i = 0; i < blinkLight.Count; i++) blinkLight[i]?.SetActive(on);
    }

    void SetAlternate(bool evenOn)
    {
        for (i = 0; i < blinkLight.Count; i++) blinkLight[i]?.SetActive((i % 2 == 0) == evenOn);
    }
}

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

    IEnumerator Together()
    {
        while (true)
        {
            SetAll(true);
            yield return new WaitSeconds(blinkTime);
            SetAll(false);
            yield return new WaitSeconds(blinkTime);
        }
    }

    IEnumerator Alternate()
    {
        while (true)
        {
            SetAlternate(evenOn: true);
            yield return new WaitSeconds(blinkTime);
            SetAlternate(evenOn: false);
            yield return new WaitSeconds(blinkTime);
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

using Engine.Core;

namespace Game.Course.Restart;

/// <summary>The obstacle reset pulse on "MagicUI": raised by the restart control, held for just over 0.1 s.</summary>
public sealed class PonerPosicionesObstaculos : Component
{
    public const float PulseSeconds = 0.1f;

    /// <summary>1 while the pulse runs.</summary>
    public int PonerPosiciones;
    public float TiempoPositions;

    public void PonerPositions(string pPonerPositions) => PonerPosiciones = 1;

    protected override void OnUpdate()
    {
        if (PonerPosiciones == 1) TiempoPositions += Time.DeltaTime;
        if (TiempoPositions > PulseSeconds)
        {
            PonerPosiciones = 0;
            TiempoPositions = 0f;
        }
    }
}

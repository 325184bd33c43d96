namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T8 on "Linea de Salida24".</summary>
public sealed class StartCrono24 : StartLine
{
    public int IniciarCrono24;

    protected override ref int RunFlag => ref IniciarCrono24;

    public void StopCrono24(string pararCrono24) => Stop();
}

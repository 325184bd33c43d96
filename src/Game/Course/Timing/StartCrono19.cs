namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T3 on "Linea de Salida19".</summary>
public sealed class StartCrono19 : StartLine
{
    public int IniciarCrono19;

    protected override ref int RunFlag => ref IniciarCrono19;

    public void StopCrono19(string pararCrono19) => Stop();
}

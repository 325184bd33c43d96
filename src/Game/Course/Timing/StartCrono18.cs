namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T2 on "Linea de Salida18".</summary>
public sealed class StartCrono18 : StartLine
{
    public int IniciarCrono18;

    protected override ref int RunFlag => ref IniciarCrono18;

    public void StopCrono18(string pararCrono18) => Stop();
}

namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T4 on "Linea de Salida20".</summary>
public sealed class StartCrono20 : StartLine
{
    public int IniciarCrono20;

    protected override ref int RunFlag => ref IniciarCrono20;

    public void StopCrono20(string pararCrono20) => Stop();
}

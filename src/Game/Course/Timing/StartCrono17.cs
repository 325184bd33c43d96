namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T1 on "Linea de Salida17".</summary>
public sealed class StartCrono17 : StartLine
{
    public int IniciarCrono17;

    protected override ref int RunFlag => ref IniciarCrono17;

    public void StopCrono17(string pararCrono17) => Stop();
}

namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T7 on "Linea de Salida23".</summary>
public sealed class StartCrono23 : StartLine
{
    public int IniciarCrono23;

    protected override ref int RunFlag => ref IniciarCrono23;

    public void StopCrono23(string pararCrono23) => Stop();
}

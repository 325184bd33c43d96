namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T6 on "Linea de Salida22".</summary>
public sealed class StartCrono22 : StartLine
{
    public int IniciarCrono22;

    protected override ref int RunFlag => ref IniciarCrono22;

    public void StopCrono22(string pararCrono22) => Stop();
}

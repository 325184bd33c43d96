namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T9 on "Linea de Salida25".</summary>
public sealed class StartCrono25 : StartLine
{
    public int IniciarCrono25;

    protected override ref int RunFlag => ref IniciarCrono25;

    public void StopCrono25(string pararCrono25) => Stop();
}

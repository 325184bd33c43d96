namespace Game.Course.Timing;

/// <summary>The start trigger of course 2 on "Linea de Salida2".</summary>
public sealed class StartCrono2 : StartLine
{
    public int IniciarCrono2;

    protected override ref int RunFlag => ref IniciarCrono2;

    public void StopCrono2(string pararCrono2) => Stop();
}

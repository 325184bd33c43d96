namespace Game.Course.Timing;

/// <summary>The start trigger of course 15 on "Linea de Salida15".</summary>
public sealed class StartCrono15 : StartLine
{
    public int IniciarCrono15;

    protected override ref int RunFlag => ref IniciarCrono15;

    public void StopCrono15(string pararCrono15) => Stop();
}

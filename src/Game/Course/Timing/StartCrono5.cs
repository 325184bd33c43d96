namespace Game.Course.Timing;

/// <summary>The start trigger of course 5 on "Linea de Salida5".</summary>
public sealed class StartCrono5 : StartLine
{
    public int IniciarCrono5;

    protected override ref int RunFlag => ref IniciarCrono5;

    public void StopCrono5(string pararCrono5) => Stop();
}

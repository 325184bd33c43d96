namespace Game.Course.Timing;

/// <summary>The start trigger of course 10 on "Linea de Salida10".</summary>
public sealed class StartCrono10 : StartLine
{
    public int IniciarCrono10;

    protected override ref int RunFlag => ref IniciarCrono10;

    public void StopCrono10(string pararCrono10) => Stop();
}

namespace Game.Course.Timing;

/// <summary>The start trigger of course 4 on "Linea de Salida4".</summary>
public sealed class StartCrono4 : StartLine
{
    public int IniciarCrono4;

    protected override ref int RunFlag => ref IniciarCrono4;

    public void StopCrono4(string pararCrono4) => Stop();
}

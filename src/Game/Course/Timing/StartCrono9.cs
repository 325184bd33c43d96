namespace Game.Course.Timing;

/// <summary>The start trigger of course 9 on "Linea de Salida9".</summary>
public sealed class StartCrono9 : StartLine
{
    public int IniciarCrono9;

    protected override ref int RunFlag => ref IniciarCrono9;

    public void StopCrono9(string pararCrono9) => Stop();
}

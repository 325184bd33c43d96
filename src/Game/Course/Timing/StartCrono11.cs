namespace Game.Course.Timing;

/// <summary>The start trigger of course 11 on "Linea de Salida11".</summary>
public sealed class StartCrono11 : StartLine
{
    public int IniciarCrono11;

    protected override ref int RunFlag => ref IniciarCrono11;

    public void StopCrono11(string pararCrono11) => Stop();
}

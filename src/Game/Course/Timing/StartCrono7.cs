namespace Game.Course.Timing;

/// <summary>The start trigger of course 7 on "Linea de Salida7".</summary>
public sealed class StartCrono7 : StartLine
{
    public int IniciarCrono7;

    protected override ref int RunFlag => ref IniciarCrono7;

    public void StopCrono7(string pararCrono7) => Stop();
}

namespace Game.Course.Timing;

/// <summary>The start trigger of course 13 on "Linea de Salida13".</summary>
public sealed class StartCrono13 : StartLine
{
    public int IniciarCrono13;

    protected override ref int RunFlag => ref IniciarCrono13;

    public void StopCrono13(string pararCrono13) => Stop();
}

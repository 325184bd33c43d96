namespace Game.Course.Timing;

/// <summary>The start trigger of course 6 on "Linea de Salida6".</summary>
public sealed class StartCrono6 : StartLine
{
    public int IniciarCrono6;

    protected override ref int RunFlag => ref IniciarCrono6;

    public void StopCrono6(string pararCrono6) => Stop();
}

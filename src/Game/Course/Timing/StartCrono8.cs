namespace Game.Course.Timing;

/// <summary>The start trigger of course 8 on "Linea de Salida8".</summary>
public sealed class StartCrono8 : StartLine
{
    public int IniciarCrono8;

    protected override ref int RunFlag => ref IniciarCrono8;

    public void StopCrono8(string pararCrono8) => Stop();
}

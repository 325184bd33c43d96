namespace Game.Course.Timing;

/// <summary>The start trigger of course 14 on "Linea de Salida14".</summary>
public sealed class StartCrono14 : StartLine
{
    public int IniciarCrono14;

    protected override ref int RunFlag => ref IniciarCrono14;

    public void StopCrono14(string pararCrono14) => Stop();
}

namespace Game.Course.Timing;

/// <summary>The start trigger of course 16 on "Linea de Salida16".</summary>
public sealed class StartCrono16 : StartLine
{
    public int IniciarCrono16;

    protected override ref int RunFlag => ref IniciarCrono16;

    public void StopCrono16(string pararCrono16) => Stop();
}

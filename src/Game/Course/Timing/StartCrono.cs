namespace Game.Course.Timing;

/// <summary>The start trigger of course 1 on "Linea de Salida".</summary>
public sealed class StartCrono : StartLine
{
    public int IniciarCrono;

    protected override ref int RunFlag => ref IniciarCrono;

    public void StopCrono(string pararCrono) => Stop();
}

namespace Game.Course.Timing;

/// <summary>The start trigger of course 12 on "Linea de Salida12".</summary>
public sealed class StartCrono12 : StartLine
{
    public int IniciarCrono12;

    protected override ref int RunFlag => ref IniciarCrono12;

    public void StopCrono12(string pararCrono12) => Stop();
}

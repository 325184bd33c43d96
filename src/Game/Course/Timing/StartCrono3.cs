namespace Game.Course.Timing;

/// <summary>The start trigger of course 3 on "Linea de Salida3".</summary>
public sealed class StartCrono3 : StartLine
{
    public int IniciarCrono3;

    protected override ref int RunFlag => ref IniciarCrono3;

    public void StopCrono3(string pararCrono3) => Stop();
}

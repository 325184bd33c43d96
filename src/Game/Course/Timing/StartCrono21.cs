namespace Game.Course.Timing;

/// <summary>The start trigger of circuit T5 on "Linea de Salida21".</summary>
public sealed class StartCrono21 : StartLine
{
    public int IniciarCrono21;

    protected override ref int RunFlag => ref IniciarCrono21;

    public void StopCrono21(string pararCrono21) => Stop();
}

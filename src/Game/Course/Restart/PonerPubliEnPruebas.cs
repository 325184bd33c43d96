using Engine.Core;
using Game.Progress;

namespace Game.Course.Restart;

/// <summary>
/// The mode switch: records whether the player chose the driving courses (1) or free riding (0) in "Pruebas", at
/// once and again 0.1 s later (also when the scene is left or the app pauses or quits inside that time).
/// </summary>
public sealed class PonerPubliEnPruebas : Component
{
    public int Pruebas;
    /// <summary>Frame time since the choice.</summary>
    public float tiempoguardar;
    /// <summary>1 while the second write is waiting.</summary>
    public int StartGuardar;

    readonly DelayedSave save;

    public PonerPubliEnPruebas() { save = new DelayedSave(Store); }

    protected override void OnStart() => Pruebas = SavedKeys.Pruebas.Read();

    public void pruebas() => Choose(1);

    public void FreeMode() => Choose(0);

    protected override void OnUpdate()
    {
        StartGuardar = save.Pending ? 1 : 0;
        tiempoguardar = save.Elapsed;
    }

    void Choose(int mode)
    {
        Pruebas = mode;
        SavedKeys.Pruebas.Write(mode);
        StartGuardar = 1;
        save.Request();
    }

    void Store() => SavedKeys.Pruebas.Write(Pruebas);
}

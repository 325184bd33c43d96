using Engine.Core;

namespace Game.Shell;

/// <summary>Shows a road piece once it has been asked for.</summary>
public sealed class MagicRoads : Component
{
    public int Pista1;
    public SceneObject? LaPista1;

    protected override void OnUpdate()
    {
        if (Pista1 == 1) LaPista1?.SetActive(true);
    }

    public void cargarPista1(string _) => Pista1 = 1;
}

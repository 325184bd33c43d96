using Engine.Core;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// A screen or panel of a menu that the keyboard can drive: while it is the top-most shown scope, the arrows move
/// between its buttons, Enter clicks, and Esc does its back action.
/// </summary>
public sealed class MenuScope : Component
{
    /// <summary>Among the scopes shown at once the highest takes the keyboard (a panel over a screen).</summary>
    public int Priority;
    /// <summary>What Esc does here (close the panel, go back a screen); nothing when it has no listener.</summary>
    public UiEvent OnBack = new();
    /// <summary>The button focused when the scope comes up (else the top-left one).</summary>
    public Button? FirstFocus;

    /// <summary>The button last focused here, given back when the scope comes up again.</summary>
    [NonSerialized] public Button? LastFocus;

    protected override void OnEnable() => Runtime.Current.System<MenuScopes>().Add(this);
    protected override void OnDisable() => Runtime.Current.System<MenuScopes>().Remove(this);
}

/// <summary>The scopes shown now, for the navigator.</summary>
public sealed class MenuScopes : IEngineSystem
{
    readonly List<MenuScope> shown = new();

    public void Add(MenuScope s) { if (!shown.Contains(s)) shown.Add(s); }
    public void Remove(MenuScope s) => shown.Remove(s);
    public void ComponentRemoved(Component c) { if (c is MenuScope s) shown.Remove(s); }

    /// <summary>The shown scope with the highest priority (the latest shown among equals).</summary>
    public MenuScope? Top
    {
        get
        {
            MenuScope? top = null;
            for (int i = 0; i < shown.Count; i++)
            {
                var s = shown[i];
                if (!s.IsActiveAndEnabled) continue;
                if (top == null || s.Priority >= top.Priority) top = s;
            }
            return top;
        }
    }
}

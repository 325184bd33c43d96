using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Stunt.Level;

/// <summary>
/// Two buttons side by side, left and right of their row's middle: when one of them is put away the other moves to
/// the middle, so the row does not look as if a button were missing.
/// </summary>
public sealed class CentreWhenAlone : Component
{
    public RectTransform? Left, Right;

    [NonSerialized] float leftX, rightX;
    [NonSerialized] bool known;

    protected override void OnLateUpdate()
    {
        if (Left == null || Right == null) return;
        if (!known)
        {
            (leftX, rightX, known) = (Left.AnchoredPosition.X, Right.AnchoredPosition.X, true);
        }
        bool l = Left.SceneObject.ActiveSelf, r = Right.SceneObject.ActiveSelf;
        MoveTo(Left, l && !r ? 0f : leftX);
        MoveTo(Right, r && !l ? 0f : rightX);
    }

    static void MoveTo(RectTransform rt, float x)
    {
        var p = rt.AnchoredPosition;
        if (p.X != x) rt.AnchoredPosition = new Vector2(x, p.Y);
    }
}

using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using RenderCamera = Engine.Rendering.Camera;

namespace Game.Stunt.Level;

/// <summary>Flies a diamond icon from a world position toward the on-screen diamond counter.</summary>
public sealed class DiamondCollect : Component
{
    /// <summary>Flight speed in units a second.</summary>
    public float Speed = 10f;
    /// <summary>The on-screen target; its screen position is where the icon heads.</summary>
    public Transform? Target;
    public SceneObject? DiamondIcon;
    public RenderCamera? cam;

    public static DiamondCollect? Instance;

    /// <summary>An icon counts as arrived this close to its target.</summary>
    public const float ArriveDistance = 0.5f;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        cam ??= RenderCamera.Main;
    }

    public void StartMove(Vector3 start)
    {
        if (cam == null || Target == null || DiamondIcon == null) return;
        var screen = TargetScreenPoint(Target);
        var end = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, -start.Z));
        var icon = SceneObject.Instantiate(DiamondIcon, Transform);
        icon.SetActive(true);
        StartRoutine(MoveDiamond(icon.Transform, start, end));
    }

    /// <summary>An interface target gives the centre of its screen rectangle; anything else its position's x and y.</summary>
    static Vector2 TargetScreenPoint(Transform target)
    {
        var rect = target.SceneObject.GetComponent<RectTransform>();
        if (rect == null) return new Vector2(target.Position.X, target.Position.Y);
        var r = rect.GetScreenRect();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    IEnumerator MoveDiamond(Transform icon, Vector3 start, Vector3 end)
    {
        icon.Position = start;
        while (true)
        {
            var camera = cam;
            if (camera == null || icon.SceneObject.IsDestroyed) yield break;
            var target = camera.ScreenToWorldPoint(end);
            var to = target - icon.Position;
            float distance = to.Length();
            if (distance <= ArriveDistance)
            {
                yield return null;
                yield break;
            }
            var direction = distance < 0.00001f ? Vector3.Zero : to / distance;
            icon.Translate(direction * Speed * Time.DeltaTime, Space.Self);
            yield return WaitEndOfFrame.Instance;
        }
    }
}

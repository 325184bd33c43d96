using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A view into the 3D scene: field of view, clip planes and screen conversions.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 1500f;
    /// <summary>Lower depths draw first; the main camera is the enabled one tagged "MainCamera".</summary>
    public float Depth;
    /// <summary>Normalised viewport (0..1, origin top left).</summary>
    public RectF Viewport = new(0, 0, 1, 1);
    /// <summary>Clear the screen with the sky before drawing (off for overlay cameras).</summary>
    public bool ClearWithSky = true;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? any = null;
            foreach (var c in Runtime.Current.System<CameraRegistry>().Cameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.SceneObject.Tag == "MainCamera") return c;
                any ??= c;
            }
            return any;
        }
    }

    protected override void OnCreate() => Runtime.Current.System<CameraRegistry>().Add(this);

    /// <summary>Screen size the camera projects onto (the backend's, or the headless screen's, as the interface lays out on).</summary>
    public static Vector2 ScreenSize => new(Engine.App.Screen.Width, Engine.App.Screen.Height);

    float Aspect
    {
        get
        {
            var s = ScreenSize;
            float w = s.X * Viewport.Width, h = s.Y * Viewport.Height;
            return h <= 0 ? 1f : w / h;
        }
    }

    /// <summary>World point to screen pixels (origin bottom left, y up; z = distance along the view).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var s = ScreenSize;
        float t = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        if (MathF.Abs(local.Z) < 1e-6f) local.Z = 1e-6f;
        float ndcX = local.X / (local.Z * t * Aspect);
        float ndcY = local.Y / (local.Z * t);
        float vx = Viewport.X * s.X, vw = Viewport.Width * s.X;
        float vh = Viewport.Height * s.Y, vyBottom = s.Y - (Viewport.Y * s.Y + vh);
        return new Vector3(vx + (ndcX * 0.5f + 0.5f) * vw, vyBottom + (ndcY * 0.5f + 0.5f) * vh, local.Z);
    }

    /// <summary>Screen pixels (origin bottom left) and a distance along the view to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var fwd = Transform.Forward;
        float along = Vector3.Dot(ray.Direction, fwd);
        return ray.Origin + ray.Direction * (screen.Z / MathF.Max(along, 1e-6f));
    }

    /// <summary>A ray from the camera through a screen point (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var s = ScreenSize;
        float vx = Viewport.X * s.X, vw = Viewport.Width * s.X;
        float vh = Viewport.Height * s.Y, vyBottom = s.Y - (Viewport.Y * s.Y + vh);
        float ndcX = (screen.X - vx) / vw * 2f - 1f;
        float ndcY = (screen.Y - vyBottom) / vh * 2f - 1f;
        float t = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var local = new Vector3(ndcX * t * Aspect, ndcY * t, 1f);
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }
}

/// <summary>A half-line: origin and unit direction.</summary>
public readonly struct Ray
{
    public readonly Vector3 Origin;
    public readonly Vector3 Direction;
    public Ray(Vector3 origin, Vector3 direction) { Origin = origin; Direction = direction; }
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>Keeps the cameras of the scene in creation order.</summary>
public sealed class CameraRegistry : IEngineSystem
{
    public readonly List<Camera> Cameras = new();
    public void Add(Camera c) { if (!Cameras.Contains(c)) Cameras.Add(c); }
    public void ComponentRemoved(Component c) { if (c is Camera cam) Cameras.Remove(cam); }
}

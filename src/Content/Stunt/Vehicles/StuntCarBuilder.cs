/*
 * Assembles a drivable buggy in code: a rigid body with a box collider, drawn meshes, four wheel
 * colliders, the components that drive it and a canvas of touch buttons. Build runs the steps in
 * dependency order: the wheels exist before the controller that refers to them, and the controller
 * and car control exist before the buttons that write to them. The wheel visuals and the button
 * canvas are separate objects outside the car's hierarchy, so they are tied to it by component
 * references rather than by parenting. Meshes for tyre and hub are shared between cars, while
 * materials are created anew.
 */
using System.Numerics;
using Content.Bikes;
using Content.Stunt.Menu;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Scenery;
using Game.Stunt.Services;
using Game.Stunt.Vehicles;

namespace Content.Stunt.Vehicles;

/// <summary>
/// The vehicle package's car as a scene builds it: a stunt buggy on four wheel colliders with its controller,
/// its on-screen buttons (<see cref="CarControl"/>: accelerate, brake, left, right, and out) and the enter check that
/// lets the rider get in from the bike. The car stands parked until somebody gets in.
/// </summary>
public static class StuntCarBuilder
{
    public const string CarName = "StuntCar";
    public const float WheelRadius = 0.42f;
    /// <summary>
    /// Metres in car space, with +Z forward and the origin in the middle of the chassis. Wheels
    /// hang at x ±0.98 and z ±1.32, giving a 1.96 track and a 2.64 wheelbase. HardPointY and Travel
    /// also set the ride height, so changing either moves the spawn height too.
    /// </summary>
    const float HalfTrack = 0.98f, Axle = 1.32f, HardPointY = -0.02f, Travel = 0.26f;

    static readonly Color4 Body = new(0.98f, 0.48f, 0.06f);
    static readonly Color4 Frame = new(0.12f, 0.12f, 0.14f);

    /// <summary>Builds the car standing on its wheels with its origin at <paramref name="groundAt"/> + its ride height, facing <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Build(Vector3 groundAt, float yaw, string name = CarName)
    {
        // The captions made in Buttons look up their text while the car is being built, so the
        // text table has to be registered before that.
        StuntResources.Register();
        var car = new SceneObject(name);
        // The chassis rides about its rest travel above the wheels' ground contact.
        float rideHeight = -(HardPointY - Travel * 0.5f - WheelRadius);
        // With the constants above the height is 0.02 + 0.13 + 0.42 = 0.57. The wheel mounts then
        // sit 0.55 above the ground, and half the suspension travel below them the wheel centres
        // are at 0.42, exactly one radius up, so the car starts neither dropped nor sunk in.
        car.Transform.Position = groundAt + new Vector3(0f, rideHeight, 0f);
        car.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var body = new RigidBody { Mass = 900f, Interpolate = true, AngularDrag = 0.4f };
        car.AddComponent(body);
        // The box's underside is at 0.25 - 0.275 = -0.025 in car space, about 0.545 above the
        // ground at ride height, which leaves the wheels to carry the car.
        car.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.25f, 0f), Size = new Vector3(1.7f, 0.55f, 3.5f) });
        Looks(car);
        var fl = Wheel(car, "wheel_fl", new Vector3(-HalfTrack, HardPointY, Axle));
        var fr = Wheel(car, "wheel_fr", new Vector3(HalfTrack, HardPointY, Axle));
        var rl = Wheel(car, "wheel_rl", new Vector3(-HalfTrack, HardPointY, -Axle));
        var rr = Wheel(car, "wheel_rr", new Vector3(HalfTrack, HardPointY, -Axle));
        car.AddComponent(new VehicleController { frontLeft = fl, frontRight = fr, rearLeft = rl, rearRight = rr });
        var control = (CarControl)car.AddComponent(new CarControl());
        // Must come after both components above: Buttons binds to the car control's methods and
        // fetches the controller from the same object. The canvas it returns is then handed to the
        // enter check.
        var buttons = Buttons(control, name);
        // In the car the bike's own buttons would only be in the way.
        car.AddComponent(new VehicleEnterCheck { Controls = buttons, HideWhileDriving = [Content.Controls.TouchControls.CanvasName] });
        return car;
    }

    /// <summary>
    /// Builds three merged meshes, one per material: painted body, dark cage with seat, and lamps.
    /// None of them adds a collider, so reshaping them leaves the physics unchanged.
    /// </summary>
    static void Looks(SceneObject car)
    {
        var paint = new Material(Body, "buggy paint") { Glossiness = 0.7f };
        var frame = new Material(Frame, "buggy frame") { Glossiness = 0.5f };
        var kit = new MeshKit()
            .Box(new Vector3(0f, 0.22f, 0f), new Vector3(1.6f, 0.34f, 3.3f), Color4.White)
            .Box(new Vector3(0f, 0.42f, 1.25f), new Vector3(1.5f, 0.18f, 0.9f), Color4.White, Rotations.Euler(-8f, 0f, 0f))
            .Box(new Vector3(0f, 0.46f, -1.3f), new Vector3(1.55f, 0.22f, 0.7f), Color4.White);
        Drawn(car, "body", kit.Build("buggy body"), paint);
        var cage = new MeshKit();
        // A roll cage over the seats.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The factor s mirrors each side: a front post, a rear post and the roof rail joining
            // their tops. Posts start at y 0.38, just inside the body's top face at 0.39, so no
            // gap shows, and lean inward from x 0.68 to 0.55.
            cage.Tube(new Vector3(0.68f * s, 0.38f, 0.55f), new Vector3(0.55f * s, 1.25f, -0.05f), 0.045f, Color4.White, 8);
            cage.Tube(new Vector3(0.68f * s, 0.38f, -0.9f), new Vector3(0.55f * s, 1.25f, -0.5f), 0.045f, Color4.White, 8);
            cage.Tube(new Vector3(0.55f * s, 1.25f, -0.05f), new Vector3(0.55f * s, 1.25f, -0.5f), 0.045f, Color4.White, 8);
        }
        cage.Tube(new Vector3(-0.55f, 1.25f, -0.05f), new Vector3(0.55f, 1.25f, -0.05f), 0.045f, Color4.White, 8);
        cage.Tube(new Vector3(-0.55f, 1.25f, -0.5f), new Vector3(0.55f, 1.25f, -0.5f), 0.045f, Color4.White, 8);
        // Seat cushion and tilted backrest are part of the cage mesh and share its material, so
        // their lighter grey is given per box.
        cage.Box(new Vector3(0f, 0.5f, -0.35f), new Vector3(0.9f, 0.25f, 0.5f), new Color4(0.25f, 0.25f, 0.28f));
        cage.Box(new Vector3(0f, 0.72f, -0.55f), new Vector3(0.9f, 0.45f, 0.12f), new Color4(0.25f, 0.25f, 0.28f), Rotations.Euler(-12f, 0f, 0f));
        Drawn(car, "cage", cage.Build("buggy cage"), frame);
        var lamps = new MeshKit()
            .Box(new Vector3(-0.5f, 0.32f, 1.66f), new Vector3(0.3f, 0.1f, 0.04f), Color4.White)
            .Box(new Vector3(0.5f, 0.32f, 1.66f), new Vector3(0.3f, 0.1f, 0.04f), Color4.White);
        // Unlit keeps the lamps bright whatever the scene's lighting. They reach z 1.68, 0.03
        // beyond the body's front face at 1.65.
        Drawn(car, "lamps", lamps.Build("buggy lamps"), new Material(new Color4(1f, 0.97f, 0.8f)) { Unlit = true });
    }

    /// <summary>
    /// Creates the physical wheel as a child of the car at its mount point, plus a separate drawn
    /// wheel that reads the collider's pose. Returns only the collider, which the controller needs.
    /// </summary>
    static WheelCollider Wheel(SceneObject car, string name, Vector3 at)
    {
        var o = new SceneObject(name, car.Transform);
        o.Transform.LocalPosition = at;
        var w = (WheelCollider)o.AddComponent(new WheelCollider
        {
            Radius = WheelRadius,
            SuspensionDistance = Travel,
            Mass = 25f,
            SuspensionSpring = new JointSpring(30000f, 2800f, 0.5f),
        });
        // The drawn wheel follows the collider's pose from outside the car, as the scenery's wheel followers do.
        var visual = new SceneObject(name + "_visual");
        // The visual has no parent, so this reference is what links it to its wheel. Anything
        // placed under it moves with the wheel.
        visual.AddComponent(new CarWheel { targetWheel = w });
        var tyre = new SceneObject("tyre", visual.Transform);
        // The cylinder's axis is upright, so a quarter turn about Z lays it along X as an axle.
        // The hub is a child of the tyre and inherits the turn.
        tyre.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        tyre.AddComponent(new MeshRenderer { Mesh = TyreMesh.Value, SharedMaterial = new Material(new Color4(0.06f, 0.06f, 0.07f)) { Glossiness = 0.1f } });
        var hub = new SceneObject("hub", tyre.Transform);
        hub.AddComponent(new MeshRenderer { Mesh = HubMesh.Value, SharedMaterial = new Material(new Color4(0.8f, 0.8f, 0.84f)) { Glossiness = 0.9f } });
        // Wheels leave with their car.
        car.AddComponent(new FollowersOf { Followers = [visual] });
        return w;
    }

    /// <summary>
    /// Built on first use and then shared by every wheel of every car, so these meshes must not be
    /// altered for a single one. The tyre takes its radius from the collider's constant, so what is
    /// drawn matches what touches the ground.
    /// </summary>
    static readonly Lazy<Mesh> TyreMesh = new(() => Primitives.Cylinder(WheelRadius, 0.34f, 20, "buggy tyre"));
    /// <summary>
    /// At 0.36 wide against the tyre's 0.34, the hub stands out 0.01 on each side and is not hidden
    /// inside the tyre.
    /// </summary>
    static readonly Lazy<Mesh> HubMesh = new(() => Primitives.Cylinder(0.22f, 0.36f, 12, "buggy hub"));

    static void Drawn(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
    }

    /// <summary>The car's own buttons where the bike's were: pedals and nitro bottom right, steering bottom left, the way out top right; hidden until driven.</summary>
    static SceneObject Buttons(CarControl control, string name)
    {
        // The canvas name derives from the car's name, so cars built under different names get
        // distinguishable canvases.
        var canvas = UiBuilder.Canvas(name + "Controls", sortOrder: 4);
        var t = canvas.Transform;
        Hold(t, "CarLeft", UiAnchor.BottomLeft.WithPivot(0f, 0f), new Vector2(28f, 28f), "car_left", MenuArt.ChevronLeft, control.OnTurnLeftButtonDown, control.OnTurnLeftButtonUp);
        // Buttons are 140 wide with a 28 margin, so 28 + 140 + a gap of 12 gives 180. The same
        // step places the brake beside the accelerator and the nitro above it.
        Hold(t, "CarRight", UiAnchor.BottomLeft.WithPivot(0f, 0f), new Vector2(180f, 28f), "car_right", MenuArt.ChevronRight, control.OnTurnRightButtonDown, control.OnTurnRightButtonUp);
        Hold(t, "CarBrake", UiAnchor.BottomRight.WithPivot(1f, 0f), new Vector2(-180f, 28f), "car_brake", null, control.OnBrakeButtonDown, control.OnBrakeButtonUp);
        Hold(t, "CarAccelerate", UiAnchor.BottomRight.WithPivot(1f, 0f), new Vector2(-28f, 28f), "car_accelerate", null, control.OnAccelerateButtonDown, control.OnAccelerateButtonUp);
        // The boost is the controller's own input, beside the four the car control writes.
        var car = control.GetComponent<VehicleController>()!;
        Hold(t, "CarNitro", UiAnchor.BottomRight.WithPivot(1f, 0f), new Vector2(-28f, 180f), "level_nitro", null, () => car.boostInput = true, () => car.boostInput = false);
        // The enter check is added only after this canvas is built, so it is looked up at the
        // click, not here. The button's own text stays empty because the caption below supplies
        // it.
        var exit = UiBuilder.Button(t, "CarExit", UiAnchor.TopRight.WithPivot(1f, 1f), new Vector2(-28f, -110f), new Vector2(180f, 58f), "",
            () => control.GetComponent<VehicleEnterCheck>()?.Exit(), Color4.White, 26f, null, MenuArt.Surface(MenuArt.Quiet, 180, 58));
        Caption(exit.Transform, "level_exit_car", 26f);
        return canvas.SceneObject;
    }

    /// <summary>
    /// Makes a button that acts for as long as it is held: down runs on press and up on release, so
    /// the two must set and clear the same input. A null icon gives a text-only button.
    /// </summary>
    static void Hold(Transform parent, string name, UiAnchor a, Vector2 at, string key, Texture2D? icon, Action down, Action up)
    {
        var image = UiBuilder.Image(parent, name, a, at, new Vector2(140f, 140f), new Color4(1f, 1f, 1f, 0.85f), MenuArt.Surface(MenuArt.Secondary, 140, 140));
        image.SceneObject.AddComponent(new HoldButton { Pressed = down, Released = up });
        if (icon != null)
            UiBuilder.Image(image.Transform, "Icon", UiAnchor.Center, new Vector2(0f, 10f), new Vector2(64f, 64f), Color4.White, icon, raycastTarget: false);
        var label = Caption(image.Transform, key, 22f);
        var rt = label.RectTransform!;
        // Replaces the caption's full stretch with a strip 34 high along the button's bottom edge,
        // as wide as the button.
        rt.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(0f, 34f);
        // Under an icon the strip spans 8 to 42, clear of the icon, which starts at 48. Without
        // one, (140 - 34) / 2 = 53 centres it vertically.
        rt.AnchoredPosition = new Vector2(0f, icon != null ? 8f : 53f);
    }

    static Label Caption(Transform parent, string key, float size)
    {
        // The text is looked up now so the label is filled from the start, and the same key goes
        // to the LocalizedText component, so both must name the same table entry.
        var label = UiBuilder.Label(parent, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, LocalizationManager.GetInstance.Text(key), size, Color4.White);
        label.SceneObject.AddComponent(new LocalizedText { key = key });
        return label;
    }
}

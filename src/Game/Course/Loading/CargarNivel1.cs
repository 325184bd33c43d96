/*
 * Turns the stored course flags into the state of the course scene by working through numbered
 * slots. Slot maps a number to a flag field, two scene objects and a start pose, while Key maps
 * the same number to that flag's stored entry, so both must keep the same order. OnStart copies
 * the store into the flag fields and moves the rigs through PlaceRigs and Place. OnUpdate works
 * from those fields alone, so a later change in the store has no effect until OnStart runs again.
 */
using System.Numerics;
using Engine.Core;
using Game.Progress;

namespace Game.Course.Loading;

/// <summary>
/// The course scene's loader: reads the menu's course flags once, puts all four bike rigs at the start pose of the
/// chosen course or circuit (a later one in the order 1..16, T1..T9 wins), and then every frame shows the track and
/// interface of each course whose flag is 1 and hides those whose flag is 0. With no flag set the rigs stay put.
/// </summary>
/// <remarks>
/// Scene: one object in "Courses". Fields: for each course n its interface <c>Canvas</c> n and track <c>Pista</c> n
/// (circuits: <c>CanvasT</c> k, <c>PistaT</c> k), and the four rigs <see cref="Moto"/> .. <see cref="Moto3"/>. Only
/// the rig objects are moved; their bodies follow the transforms.
/// </remarks>
public sealed class CargarNivel1 : Component
{
    /// <summary>
    /// OnStart overwrites this and the other flag fields from the store, so a value set earlier is
    /// lost. OnUpdate looks at the field itself, so changing it during play switches the track and
    /// interface but does not move the rigs.
    /// </summary>
    public int cargar1int;
    /// <summary>
    /// Either object of a pair may be null; OnUpdate skips that one and still switches the other.
    /// </summary>
    public SceneObject? Canvas1, Pista1;
    public int cargar2int;
    public SceneObject? Canvas2, Pista2;
    public int cargar3int;
    public SceneObject? Canvas3, Pista3;
    public int cargar4int;
    public SceneObject? Canvas4, Pista4;
    public int cargar5int;
    public SceneObject? Canvas5, Pista5;
    public int cargar6int;
    public SceneObject? Canvas6, Pista6;
    public int cargar7int;
    public SceneObject? Canvas7, Pista7;
    public int cargar8int;
    public SceneObject? Canvas8, Pista8;
    public int cargar9int;
    public SceneObject? Canvas9, Pista9;
    public int cargar10int;
    public SceneObject? Canvas10, Pista10;
    public int cargar11int;
    public SceneObject? Canvas11, Pista11;
    public int cargar12int;
    public SceneObject? Canvas12, Pista12;
    public int cargar13int;
    public SceneObject? Canvas13, Pista13;
    public int cargar14int;
    public SceneObject? Canvas14, Pista14;
    public int cargar15int;
    public SceneObject? Canvas15, Pista15;
    public int cargar16int;
    public SceneObject? Canvas16, Pista16;
    /// <summary>
    /// All four get the same pose, with no check of which bike is in use. A null rig is passed over
    /// and the others are still placed.
    /// </summary>
    public SceneObject? Moto, Moto1, Moto2, Moto3;
    /// <summary>
    /// The circuit flags follow the courses in slot order: this one is slot 16, and cargarT9 is
    /// slot 24.
    /// </summary>
    public int cargarT1;
    public SceneObject? CanvasT1, PistaT1;
    public int cargarT2;
    public SceneObject? CanvasT2, PistaT2;
    public int cargarT3;
    public SceneObject? CanvasT3, PistaT3;
    public int cargarT4;
    public SceneObject? CanvasT4, PistaT4;
    public int cargarT5;
    public SceneObject? CanvasT5, PistaT5;
    public int cargarT6;
    public SceneObject? CanvasT6, PistaT6;
    public int cargarT7;
    public SceneObject? CanvasT7, PistaT7;
    public int cargarT8;
    public SceneObject? CanvasT8, PistaT8;
    public int cargarT9;
    public SceneObject? CanvasT9, PistaT9;

    // The start poses: course n at Prueba n and Prueba n_, circuit Tk at PruebaT k and PruebaT k_.
    [NonSerialized] Vector3 Prueba1 = new(238f, 46f, -430f);
    /// <summary>
    /// The rotations are unit quaternions with only Y and W set, so each is a pure turn about the
    /// vertical axis: Y is the sine and W the cosine of half the angle. Identity is no turn.
    /// </summary>
    [NonSerialized] Quaternion Prueba1_ = Quaternion.Identity;
    [NonSerialized] Vector3 Prueba2 = new(-420f, 46f, -488f);
    /// <summary>
    /// Half angle -32.5 degrees (sine -0.537, cosine 0.843), so a turn of -65 degrees.
    /// </summary>
    [NonSerialized] Quaternion Prueba2_ = new(0f, -0.5372996f, 0f, 0.8433914f);
    [NonSerialized] Vector3 Prueba3 = new(483f, 3f, 553f);
    [NonSerialized] Quaternion Prueba3_ = new(0f, 0.3826834f, 0f, 0.9238795f);
    /// <summary>
    /// Courses 1, 4, 14, 15 and 16 have equal start poses, as do 10 and 11, and 12 and 13. Each is
    /// a separate value, so moving one start leaves its twins where they are.
    /// </summary>
    [NonSerialized] Vector3 Prueba4 = new(238f, 46f, -430f);
    [NonSerialized] Quaternion Prueba4_ = Quaternion.Identity;
    [NonSerialized] Vector3 Prueba5 = new(239f, 37f, -750f);
    [NonSerialized] Quaternion Prueba5_ = Quaternion.Identity;
    [NonSerialized] Vector3 Prueba6 = new(536f, 3f, 603f);
    /// <summary>
    /// W is negative because the half angle, 114.5 degrees, is past 90. The turn is 229 degrees,
    /// the same heading as -131; changing the sign of W alone would give a different heading.
    /// </summary>
    [NonSerialized] Quaternion Prueba6_ = new(0f, 0.9099613f, 0f, -0.4146932f);
    [NonSerialized] Vector3 Prueba7 = new(-302.51f, 46f, -330.81f);
    [NonSerialized] Quaternion Prueba7_ = new(0f, 0.2766942f, 0f, 0.960958f);
    [NonSerialized] Vector3 Prueba8 = new(238.62f, 46f, 0f);
    [NonSerialized] Quaternion Prueba8_ = Quaternion.Identity;
    [NonSerialized] Vector3 Prueba9 = new(436.4126f, 46f, -400.4286f);
    [NonSerialized] Quaternion Prueba9_ = new(0f, 0.9278428f, 0f, 0.3729716f);
    [NonSerialized] Vector3 Prueba10 = new(238.6f, 46f, -481f);
    /// <summary>
    /// Sine 1 and cosine 0 mean a half angle of 90 degrees, so the rigs start turned by 180.
    /// </summary>
    [NonSerialized] Quaternion Prueba10_ = new(0f, 1f, 0f, 0f);
    [NonSerialized] Vector3 Prueba11 = new(238.6f, 46f, -481f);
    [NonSerialized] Quaternion Prueba11_ = new(0f, 1f, 0f, 0f);
    [NonSerialized] Vector3 Prueba12 = new(238.6f, 46f, -409f);
    [NonSerialized] Quaternion Prueba12_ = Quaternion.Identity;
    [NonSerialized] Vector3 Prueba13 = new(238.6f, 46f, -409f);
    [NonSerialized] Quaternion Prueba13_ = Quaternion.Identity;
    [NonSerialized] Vector3 Prueba14 = new(238f, 46f, -430f);
    [NonSerialized] Quaternion Prueba14_ = Quaternion.Identity;
    [NonSerialized] Vector3 Prueba15 = new(238f, 46f, -430f);
    [NonSerialized] Quaternion Prueba15_ = Quaternion.Identity;
    [NonSerialized] Vector3 Prueba16 = new(238f, 46f, -430f);
    [NonSerialized] Quaternion Prueba16_ = Quaternion.Identity;
    [NonSerialized] Vector3 PruebaT1 = new(-452.9424f, 46f, -471.8405f);
    [NonSerialized] Quaternion PruebaT1_ = new(0f, 0.8562085f, 0f, 0.5166305f);
    [NonSerialized] Vector3 PruebaT2 = new(273f, 46f, -194f);
    [NonSerialized] Quaternion PruebaT2_ = new(0f, -0.7071068f, 0f, 0.7071068f);
    [NonSerialized] Vector3 PruebaT3 = new(655f, 46f, -162f);
    [NonSerialized] Quaternion PruebaT3_ = Quaternion.Identity;
    [NonSerialized] Vector3 PruebaT4 = new(1278.402f, 14.5f, 1197.25f);
    [NonSerialized] Quaternion PruebaT4_ = new(0f, -0.1736482f, 0f, 0.9848079f);
    [NonSerialized] Vector3 PruebaT5 = new(118f, 46f, -648f);
    [NonSerialized] Quaternion PruebaT5_ = Quaternion.Identity;
    [NonSerialized] Vector3 PruebaT6 = new(-8f, 46f, -207f);
    [NonSerialized] Quaternion PruebaT6_ = new(0f, 1f, 0f, 0f);
    [NonSerialized] Vector3 PruebaT7 = new(-307f, 51f, 918f);
    [NonSerialized] Quaternion PruebaT7_ = new(0f, 0.2164396f, 0f, 0.976296f);
    [NonSerialized] Vector3 PruebaT8 = new(238.5f, 46f, -218f);
    [NonSerialized] Quaternion PruebaT8_ = Quaternion.Identity;
    [NonSerialized] Vector3 PruebaT9 = new(-630.5435f, 120.2f, -573.8728f);
    [NonSerialized] Quaternion PruebaT9_ = new(0f, 0.9939877f, 0f, 0.1094914f);

    /// <summary>
    /// Slot has cases 0 to 24, so this sum must not exceed 25; a larger one makes both loops throw.
    /// A new course or circuit needs its fields and a case in Slot as well as a new count.
    /// </summary>
    const int SlotCount = SavedKeys.CourseCount + SavedKeys.CircuitCount;

    /// <summary>
    /// Runs through the slots in rising order and places the rigs at each flag that is 1, so the
    /// last placement stands. With course 3 and circuit T2 both set, slot 2 places them first and
    /// slot 17 then moves them to PruebaT2.
    /// </summary>
    protected override void OnStart()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            // The ref local is an alias of the slot's own field, so the assignment below stores
            // into cargar1int, cargar2int and so on. Without ref, only a local copy would change
            // and OnUpdate would not see the stored flags.
            ref int flag = ref Slot(i, out _, out _, out var position, out var rotation);
            flag = Key(i).Read();
            if (flag == 1) PlaceRigs(position, rotation);
        }
    }

    /// <summary>
    /// Sets the state again on each frame, so a track or interface switched elsewhere is put back
    /// on the next pass. If one object is wired to two slots with flags 1 and 0, the higher slot
    /// decides.
    /// </summary>
    protected override void OnUpdate()
    {
        for (int i = 0; i < SlotCount; i++)
        {
            // No ref here: the flag is copied, since this pass only reads it.
            int flag = Slot(i, out var canvas, out var track, out _, out _);
            // Any value other than 0 or 1 leaves the slot's objects in the state they already
            // have.
            if (flag != 0 && flag != 1) continue;
            canvas?.SetActive(flag == 1);
            track?.SetActive(flag == 1);
        }
    }

    /// <summary>
    /// Slots count from 0 but the keys from 1, hence the + 1. With 16 courses, slot 0 gives
    /// Cargar(1), slot 15 Cargar(16), slot 16 CargarT(1) and slot 24 CargarT(9).
    /// </summary>
    static IntKey Key(int slot) =>
        slot < SavedKeys.CourseCount ? SavedKeys.Cargar(slot + 1) : SavedKeys.CargarT(slot - SavedKeys.CourseCount + 1);

    void PlaceRigs(Vector3 position, Quaternion rotation)
    {
        Place(Moto, position, rotation);
        Place(Moto1, position, rotation);
        Place(Moto2, position, rotation);
        Place(Moto3, position, rotation);
    }

    static void Place(SceneObject? rig, Vector3 position, Quaternion rotation)
    {
        if (rig == null) return;
        rig.Transform.Position = position;
        rig.Transform.Rotation = rotation;
    }

    /// <summary>Slot i (courses 1..16, then circuits T1..T9): its flag field, objects and start pose.</summary>
    ref int Slot(int i, out SceneObject? canvas, out SceneObject? track, out Vector3 position, out Quaternion rotation)
    {
        // The out values are copies taken at the call, while the returned ref stays tied to the
        // field. Each case must pair the flag with the objects and pose of the same number, in the
        // order Key uses.
        switch (i)
        {
            case 0: canvas = Canvas1; track = Pista1; position = Prueba1; rotation = Prueba1_; return ref cargar1int;
            case 1: canvas = Canvas2; track = Pista2; position = Prueba2; rotation = Prueba2_; return ref cargar2int;
            case 2: canvas = Canvas3; track = Pista3; position = Prueba3; rotation = Prueba3_; return ref cargar3int;
            case 3: canvas = Canvas4; track = Pista4; position = Prueba4; rotation = Prueba4_; return ref cargar4int;
            case 4: canvas = Canvas5; track = Pista5; position = Prueba5; rotation = Prueba5_; return ref cargar5int;
            case 5: canvas = Canvas6; track = Pista6; position = Prueba6; rotation = Prueba6_; return ref cargar6int;
            case 6: canvas = Canvas7; track = Pista7; position = Prueba7; rotation = Prueba7_; return ref cargar7int;
            case 7: canvas = Canvas8; track = Pista8; position = Prueba8; rotation = Prueba8_; return ref cargar8int;
            case 8: canvas = Canvas9; track = Pista9; position = Prueba9; rotation = Prueba9_; return ref cargar9int;
            case 9: canvas = Canvas10; track = Pista10; position = Prueba10; rotation = Prueba10_; return ref cargar10int;
            case 10: canvas = Canvas11; track = Pista11; position = Prueba11; rotation = Prueba11_; return ref cargar11int;
            case 11: canvas = Canvas12; track = Pista12; position = Prueba12; rotation = Prueba12_; return ref cargar12int;
            case 12: canvas = Canvas13; track = Pista13; position = Prueba13; rotation = Prueba13_; return ref cargar13int;
            case 13: canvas = Canvas14; track = Pista14; position = Prueba14; rotation = Prueba14_; return ref cargar14int;
            case 14: canvas = Canvas15; track = Pista15; position = Prueba15; rotation = Prueba15_; return ref cargar15int;
            case 15: canvas = Canvas16; track = Pista16; position = Prueba16; rotation = Prueba16_; return ref cargar16int;
            case 16: canvas = CanvasT1; track = PistaT1; position = PruebaT1; rotation = PruebaT1_; return ref cargarT1;
            case 17: canvas = CanvasT2; track = PistaT2; position = PruebaT2; rotation = PruebaT2_; return ref cargarT2;
            case 18: canvas = CanvasT3; track = PistaT3; position = PruebaT3; rotation = PruebaT3_; return ref cargarT3;
            case 19: canvas = CanvasT4; track = PistaT4; position = PruebaT4; rotation = PruebaT4_; return ref cargarT4;
            case 20: canvas = CanvasT5; track = PistaT5; position = PruebaT5; rotation = PruebaT5_; return ref cargarT5;
            case 21: canvas = CanvasT6; track = PistaT6; position = PruebaT6; rotation = PruebaT6_; return ref cargarT6;
            case 22: canvas = CanvasT7; track = PistaT7; position = PruebaT7; rotation = PruebaT7_; return ref cargarT7;
            case 23: canvas = CanvasT8; track = PistaT8; position = PruebaT8; rotation = PruebaT8_; return ref cargarT8;
            case 24: canvas = CanvasT9; track = PistaT9; position = PruebaT9; rotation = PruebaT9_; return ref cargarT9;
            // Reached only when i is outside 0 to 24; throwing also spares this branch from
            // setting the out parameters.
            default: throw new ArgumentOutOfRangeException(nameof(i));
        }
    }
}

using System.Numerics;

namespace Content.Stunt.Levels;

/// <summary>One cross-section of a course's deck: its centre on the riding surface, heading, banking and width.</summary>
public readonly record struct CourseSection(Vector3 Center, float Yaw, float Bank, float Width, float S, bool Joined, float Speed)
{
    /// <summary>Horizontal unit vector along the heading (yaw turns +z toward +x).</summary>
    public Vector3 Forward => new(MathF.Sin(Yaw * Deg), 0f, MathF.Cos(Yaw * Deg));
    /// <summary>Horizontal unit vector to the right of the heading.</summary>
    public Vector3 Right => new(MathF.Cos(Yaw * Deg), 0f, -MathF.Sin(Yaw * Deg));
    /// <summary>Across the deck, tilted by the banking (positive banking lifts the right edge).</summary>
    public Vector3 Across => Right * MathF.Cos(Bank * Deg) + Vector3.UnitY * MathF.Sin(Bank * Deg);
    public Vector3 LeftEdge => Center - Across * (Width / 2f);
    public Vector3 RightEdge => Center + Across * (Width / 2f);
    const float Deg = MathF.PI / 180f;
}

/// <summary>A point on the course where something stands: a checkpoint, the finish, a gate; heading in degrees.</summary>
public readonly record struct CourseMark(Vector3 Position, float Yaw, float Width);

/// <summary>
/// A stunt course written as a ride: a cursor moves along the deck, piece by piece (straights, hills, kickers,
/// gaps, landings, banked turns, narrowing bridges), leaving deck sections behind it; marks for checkpoints,
/// diamonds and the finish are dropped where the cursor is. The deck's mesh, the volumes and the demo rider's
/// route all come from the same sections.
/// </summary>
public sealed class StuntCourse
{
    readonly List<CourseSection> sections = new();
    readonly List<CourseMark> checkpoints = new();
    readonly List<Vector3> coins = new();
    Vector3 at;
    float yaw, width, speed = 50f, s;
    bool broken;
    int pieceStart;

    public StuntCourse(Vector3 start, float width, float yaw = 0f)
    {
        at = start;
        this.width = width;
        this.yaw = yaw;
        Emit(0f, joined: false);
    }

    public IReadOnlyList<CourseSection> Sections => sections;
    public IReadOnlyList<CourseMark> Checkpoints => checkpoints;
    public IReadOnlyList<Vector3> Coins => coins;
    public CourseMark? FinishMark { get; private set; }
    public Vector3 Cursor => at;
    public float Heading => yaw;
    public float Length => s;

    const float StraightStep = 2.5f, ProfileStep = 1f, TurnStepDegrees = 3f;

    /// <summary>The speed (km/h) the demo rider holds from here on.</summary>
    public StuntCourse Speed(float kmh)
    {
        speed = kmh;
        return this;
    }

    public StuntCourse Straight(float length) => Profile(length, static _ => 0f, 0f, StraightStep);

    /// <summary>Up (or down) a smooth hill: level at both ends.</summary>
    public StuntCourse Hill(float length, float rise) => Profile(length, static t => (1f - MathF.Cos(MathF.PI * t)) / 2f, rise, ProfileStep);

    /// <summary>A kicker: level at its foot, steepest at its lip (2 x rise / length).</summary>
    public StuntCourse Kicker(float length, float rise) => Profile(length, static t => t * t, rise, ProfileStep);

    /// <summary>A landing: steepest at its top (2 x drop / length), level at its foot.</summary>
    public StuntCourse Landing(float length, float drop) => Profile(length, static t => -(1f - (1f - t) * (1f - t)), drop, ProfileStep);

    /// <summary>Empty air: the deck stops and starts again <paramref name="length"/> further on, <paramref name="drop"/> lower.</summary>
    public StuntCourse Gap(float length, float drop = 0f)
    {
        pieceStart = sections.Count - 1;
        at += Forward * length - Vector3.UnitY * drop;
        s += length;
        broken = true;
        Emit(0f, joined: false);
        return this;
    }

    /// <summary>Narrows or widens the deck linearly over a straight of <paramref name="length"/>.</summary>
    public StuntCourse Width(float to, float length)
    {
        float from = width;
        pieceStart = sections.Count - 1;
        int n = Math.Max(1, (int)MathF.Ceiling(length / StraightStep));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n;
            at += Forward * (length / n);
            s += length / n;
            width = from + (to - from) * t;
            Emit(0f, joined: true);
        }
        return this;
    }

    /// <summary>
    /// A turn of <paramref name="degrees"/> (positive turns right) on a circle of <paramref name="radius"/>, banked
    /// toward its inside by up to <paramref name="bank"/> degrees, easing in and out; it may climb or fall by <paramref name="rise"/>.
    /// </summary>
    public StuntCourse Turn(float degrees, float radius, float bank = 0f, float rise = 0f)
    {
        pieceStart = sections.Count - 1;
        float arc = MathF.Abs(degrees) * MathF.PI / 180f * radius;
        int n = Math.Max(2, (int)MathF.Ceiling(MathF.Max(MathF.Abs(degrees) / TurnStepDegrees, arc / StraightStep)));
        float y0 = at.Y;
        var centre = at + Right * (MathF.Sign(degrees) * radius);
        float startYaw = yaw;
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n;
            yaw = startYaw + degrees * t;
            // The point on the circle at the new heading, seen from the turn's centre.
            at = centre - RightOf(yaw) * (MathF.Sign(degrees) * radius);
            at.Y = y0 + rise * (1f - MathF.Cos(MathF.PI * t)) / 2f;
            s += arc / n;
            float ease = MathF.Min(1f, MathF.Min(t, 1f - t) / 0.2f);
            float b = -MathF.Sign(degrees) * bank * Smooth(ease);
            Emit(b, joined: true);
        }
        return this;
    }

    /// <summary>A checkpoint here, across the deck, facing along it.</summary>
    public StuntCourse Checkpoint()
    {
        checkpoints.Add(new CourseMark(at, yaw, width));
        return this;
    }

    /// <summary>The finish here.</summary>
    public StuntCourse Finish()
    {
        FinishMark = new CourseMark(at, yaw, width);
        return this;
    }

    /// <summary>
    /// A line of <paramref name="count"/> diamonds along the piece just built, <paramref name="lift"/> metres over
    /// the deck, raised further in an arc of <paramref name="arc"/> metres (over a jump), shifted <paramref name="side"/> across.
    /// </summary>
    public StuntCourse Diamonds(int count, float lift = 1.1f, float arc = 0f, float side = 0f)
    {
        int first = Math.Max(0, pieceStart), last = sections.Count - 1;
        if (last <= first) return this;
        float s0 = sections[first].S, s1 = sections[last].S;
        for (int i = 0; i < count; i++)
        {
            float t = (i + 0.5f) / count;
            var p = PointAt(first, last, s0 + (s1 - s0) * t, out var across);
            coins.Add(p + across * side + Vector3.UnitY * (lift + arc * 4f * t * (1f - t)));
        }
        return this;
    }

    Vector3 PointAt(int first, int last, float target, out Vector3 across)
    {
        for (int k = first; k < last; k++)
        {
            var a = sections[k];
            var b = sections[k + 1];
            if (target > b.S && k + 1 < last) continue;
            float u = b.S > a.S ? Math.Clamp((target - a.S) / (b.S - a.S), 0f, 1f) : 0f;
            across = Vector3.Normalize(Vector3.Lerp(a.Right, b.Right, u));
            return Vector3.Lerp(a.Center, b.Center, u);
        }
        across = sections[last].Right;
        return sections[last].Center;
    }

    StuntCourse Profile(float length, Func<float, float> shape, float rise, float step)
    {
        pieceStart = sections.Count - 1;
        int n = Math.Max(1, (int)MathF.Ceiling(length / step));
        float y0 = at.Y;
        var start = at;
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n;
            at = start + Forward * (length * t);
            at.Y = y0 + rise * shape(t);
            s += length / n;
            Emit(0f, joined: true);
        }
        return this;
    }

    void Emit(float bank, bool joined)
    {
        sections.Add(new CourseSection(at, yaw, bank, width, s, joined && !broken, speed));
        broken = false;
    }

    Vector3 Forward => new(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
    Vector3 Right => RightOf(yaw);
    static Vector3 RightOf(float yawDegrees) => new(MathF.Cos(yawDegrees * MathF.PI / 180f), 0f, -MathF.Sin(yawDegrees * MathF.PI / 180f));
    static float Smooth(float t) => t * t * (3f - 2f * t);
}

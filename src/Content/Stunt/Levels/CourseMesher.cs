using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Stunt.Levels;

/// <summary>
/// Turns a course's deck sections into meshes: the riding surface (tiled, tinted, with rumble-strip kerbs), the
/// deck's sides, underside and ends, and a one-sided collision surface. Each run of joined sections is one slab;
/// the drawn meshes can be made piece by piece along the course.
/// </summary>
public static class CourseMesher
{
    /// <summary>Thickness of a deck slab below its riding surface.</summary>
    public const float Thickness = 0.9f;
    const float KerbWidth = 0.45f;
    const float TileMetres = 4f;
    /// <summary>A texel of the deck and side textures that is plain light grey: kerbs and undersides take their colour from their vertices.</summary>
    static readonly Vector2 WhiteTexel = new(0.25f, 0.25f);

    public sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector2> UV = new();
        public readonly List<Color32> C = new();
        public readonly List<int> I = new();

        public int Add(Vector3 p, Vector2 uv, Color4 c)
        {
            V.Add(p);
            UV.Add(uv);
            C.Add(Color32.From(c));
            return V.Count - 1;
        }

        /// <summary>A triangle whose front faces <paramref name="outward"/>.</summary>
        public void Tri(int a, int b, int c, Vector3 outward)
        {
            bool keep = Vector3.Dot(Vector3.Cross(V[b] - V[a], V[c] - V[a]), outward) >= 0f;
            I.Add(a);
            I.Add(keep ? b : c);
            I.Add(keep ? c : b);
        }

        public void Quad(int a, int b, int c, int d, Vector3 outward)
        {
            Tri(a, b, c, outward);
            Tri(c, b, d, outward);
        }

        public Mesh Build(string name, bool colours = true)
        {
            var m = new Mesh { Name = name, Vertices = V.ToArray(), UV = UV.ToArray(), Colors = colours ? C.ToArray() : null, Indices = I.ToArray() };
            m.RecalculateNormals();
            m.MarkChanged();
            return m;
        }
    }

    /// <summary>
    /// Where the deck's drawn meshes are cut, as section ranges sharing their end sections: each piece is about
    /// <paramref name="metres"/> of course long. Pieces near the camera are drawn before the cloud sea and the sky
    /// behind them (the renderer sorts by a mesh's centre), and pieces out of view are not drawn at all.
    /// </summary>
    public static List<(int First, int Last)> Pieces(IReadOnlyList<CourseSection> sections, float metres)
    {
        var pieces = new List<(int, int)>();
        int first = 0;
        for (int i = 1; i < sections.Count; i++)
            if (sections[i].S - sections[first].S >= metres || i == sections.Count - 1)
            {
                pieces.Add((first, i));
                first = i;
            }
        if (pieces.Count == 0 && sections.Count > 0) pieces.Add((0, sections.Count - 1));
        return pieces;
    }

    /// <summary>The riding surface of sections <paramref name="first"/> to <paramref name="last"/>: tinted tiles between red and white kerbs.</summary>
    public static Mesh Surface(IReadOnlyList<CourseSection> sections, int first, int last, Color4 deck, Color4 kerbA, Color4 kerbB, string name)
    {
        var b = new Builder();
        int prevL = -1, prevR = -1;
        // The kerb colours alternate along the whole course, so a piece continues its neighbour's pattern.
        int step = 0;
        for (int i = 1; i <= first; i++) if (sections[i].Joined) step++;
        for (int i = first; i <= last; i++)
        {
            var sec = sections[i];
            float k = MathF.Min(KerbWidth, sec.Width * 0.12f);
            var across = sec.Across;
            var l = sec.Center - across * (sec.Width / 2f - k);
            var r = sec.Center + across * (sec.Width / 2f - k);
            float v = sec.S / TileMetres;
            float u = (sec.Width / 2f - k) / TileMetres;
            int li = b.Add(l, new Vector2(0.5f - u, v), deck);
            int ri = b.Add(r, new Vector2(0.5f + u, v), deck);
            if (sec.Joined && prevL >= 0)
            {
                var prev = sections[i - 1];
                var up = Vector3.Cross(sec.Center - prev.Center, across);
                b.Quad(prevL, prevR, li, ri, Up(up));
                var kerb = (step++ & 1) == 0 ? kerbA : kerbB;
                Kerb(b, prev, sec, -1f, kerb);
                Kerb(b, prev, sec, 1f, kerb);
            }
            prevL = li;
            prevR = ri;
        }
        return b.Build(name);
    }

    static void Kerb(Builder b, CourseSection a, CourseSection c, float side, Color4 colour)
    {
        float ka = MathF.Min(KerbWidth, a.Width * 0.12f), kc = MathF.Min(KerbWidth, c.Width * 0.12f);
        var aOut = a.Center + a.Across * (side * a.Width / 2f);
        var aIn = a.Center + a.Across * (side * (a.Width / 2f - ka));
        var cOut = c.Center + c.Across * (side * c.Width / 2f);
        var cIn = c.Center + c.Across * (side * (c.Width / 2f - kc));
        // Raised a hair so the strip never fights the deck it borders.
        var lift = Vector3.UnitY * 0.01f;
        int p = b.Add(aOut + lift, WhiteTexel, colour), q = b.Add(aIn + lift, WhiteTexel, colour);
        int r = b.Add(cOut + lift, WhiteTexel, colour), s = b.Add(cIn + lift, WhiteTexel, colour);
        b.Quad(p, q, r, s, Vector3.UnitY);
    }

    /// <summary>
    /// The sides, underside and end faces of the slabs of sections <paramref name="from"/> to <paramref name="to"/>, for a
    /// side texture that tiles along the course; a slab's end faces only where the slab really ends.
    /// </summary>
    public static Mesh Sides(IReadOnlyList<CourseSection> sections, int from, int to, Color4 side, Color4 under, string name)
    {
        var b = new Builder();
        int start = from;
        for (int i = from + 1; i <= to + 1; i++)
        {
            if (i <= to && sections[i].Joined) continue;
            if (i - start >= 2)
            {
                // A run cut at the piece's edge goes on in the next piece: no face across the slab there.
                bool capFirst = start > from || from == 0 || !sections[from].Joined;
                bool capLast = i <= to || to == sections.Count - 1 || !sections[to + 1].Joined;
                Slab(b, sections, start, i - 1, side, under, capFirst, capLast);
            }
            start = i;
        }
        return b.Build(name);
    }

    static void Slab(Builder b, IReadOnlyList<CourseSection> sections, int first, int last, Color4 side, Color4 under, bool capFirst, bool capLast)
    {
        var down = new Vector3(0f, -Thickness, 0f);
        int pl = -1, pr = -1, plb = -1, prb = -1, pul = -1, pur = -1;
        for (int i = first; i <= last; i++)
        {
            var sec = sections[i];
            var l = sec.LeftEdge;
            var r = sec.RightEdge;
            float u = sec.S / TileMetres;
            int li = b.Add(l, new Vector2(u, 1f), side), lbi = b.Add(l + down, new Vector2(u, 0f), side);
            int ri = b.Add(r, new Vector2(u, 1f), side), rbi = b.Add(r + down, new Vector2(u, 0f), side);
            int uli = b.Add(l + down, WhiteTexel, under), uri = b.Add(r + down, WhiteTexel, under);
            if (i > first)
            {
                b.Quad(pl, plb, li, lbi, -sec.Right);
                b.Quad(pr, prb, ri, rbi, sec.Right);
                b.Quad(pul, pur, uli, uri, -Vector3.UnitY);
            }
            if ((i == first && capFirst) || (i == last && capLast))
            {
                var outward = i == first ? -sec.Forward : sec.Forward;
                int a = b.Add(l, WhiteTexel, under), c = b.Add(r, WhiteTexel, under);
                int d = b.Add(l + down, WhiteTexel, under), e = b.Add(r + down, WhiteTexel, under);
                b.Quad(a, c, d, e, outward);
            }
            pl = li; pr = ri; plb = lbi; prb = rbi; pul = uli; pur = uri;
        }
    }

    /// <summary>The riding surface as the wheels and bodies meet it: left edge, centre and right edge of each section, facing up.</summary>
    public static Mesh Collision(IReadOnlyList<CourseSection> sections, string name)
    {
        var b = new Builder();
        int pl = -1, pc = -1, pr = -1;
        for (int i = 0; i < sections.Count; i++)
        {
            var sec = sections[i];
            int l = b.Add(sec.LeftEdge, Vector2.Zero, Color4.White);
            int c = b.Add(sec.Center, Vector2.Zero, Color4.White);
            int r = b.Add(sec.RightEdge, Vector2.Zero, Color4.White);
            if (sec.Joined && pl >= 0)
            {
                b.Quad(pl, pc, l, c, Vector3.UnitY);
                b.Quad(pc, pr, c, r, Vector3.UnitY);
            }
            pl = l; pc = c; pr = r;
        }
        return b.Build(name, colours: false);
    }

    static Vector3 Up(Vector3 v) => v.Y >= 0f ? v : -v;
}

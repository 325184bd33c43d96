using System.Numerics;
using Engine.Physics;

namespace Content.Courses;

public sealed partial class CourseWorld
{
    readonly RoadIndex index;

    /// <summary>
    /// Lays the roads into the land: within a road's flat margin the ground lies just under the road, then it blends
    /// back to the land over a width that grows with the cut or fill. Lumps are added only away from the roads.
    /// Under a road the ground is never above it, wherever other roads run.
    /// </summary>
    void LayTerrain()
    {
        for (int j = 0; j < CountZ; j++)
        {
            float z = Origin.Y + j * Cell;
            for (int i = 0; i < CountX; i++)
            {
                float x = Origin.X + i * Cell;
                Heights[j * CountX + i] = GroundAt(x, z);
            }
        }
    }

    float GroundAt(float x, float z)
    {
        var near = index.Near(x, z);
        float clearance = float.MaxValue;
        foreach (int id in near)
        {
            ref readonly var s = ref index[id];
            float d = RoadIndex.Distance(s, x, z, out _) - s.HalfWidth;
            if (d < clearance) clearance = d;
        }
        float natural = Shape.Base(x, z) + Shape.Detail(x, z) * TerrainShape.SmoothStep(FlatMargin, FlatMargin + 40f, clearance);
        // The road whose centre line is nearest decides: under each ribbon the ground is that road's own surface.
        float bestDistance = float.MaxValue, bestWeight = 0f, bestHeight = natural;
        foreach (int id in near)
        {
            ref readonly var s = ref index[id];
            float d = RoadIndex.Distance(s, x, z, out float road);
            float flat = s.HalfWidth + FlatMargin;
            float target = road - Sink;
            float blend = MathF.Min(60f, 8f + 1.3f * MathF.Abs(natural - target));
            float w = 1f - TerrainShape.SmoothStep(flat, flat + blend, d);
            if (w <= 0f) continue;
            // Inside a flat margin the nearest road wins outright; in the blends, the strongest pull.
            bool better = w >= 1f ? (bestWeight < 1f || d < bestDistance) : bestWeight < 1f && w > bestWeight;
            if (!better) continue;
            bestDistance = d;
            bestWeight = w;
            bestHeight = target;
        }
        return natural + (bestHeight - natural) * bestWeight;
    }

    /// <summary>The terrain's height at (x, z), as its triangles carry it (outside the grid: the nearest edge).</summary>
    public float TerrainHeight(float x, float z) => HeightfieldCollider.HeightAt(Heights, CountX, CountZ, Cell, Origin, x, z);

    /// <summary>The height of whatever a wheel would stand on at (x, z): the road there (the one whose line is nearest), else the terrain.</summary>
    public float SurfaceHeight(float x, float z)
    {
        float bestD = float.MaxValue, best = 0f;
        foreach (int id in index.Near(x, z))
        {
            ref readonly var s = ref index[id];
            float d = RoadIndex.Distance(s, x, z, out float road);
            if (d <= s.HalfWidth && d < bestD) { bestD = d; best = road; }
        }
        return bestD < float.MaxValue ? best : TerrainHeight(x, z);
    }

    /// <summary>Tyres on asphalt: the grip their curves are tuned for.</summary>
    public static readonly TyreSurface Asphalt = TyreSurface.Firm;
    /// <summary>Tyres on a dirt track: less grip, and the tyre drifts further before it bites.</summary>
    public static readonly TyreSurface Dirt = new(0.75f, 1.6f);
    /// <summary>Tyres on grass: the least grip.</summary>
    public static readonly TyreSurface Grass = new(0.6f, 1.25f);

    /// <summary>
    /// What a tyre stands on at (x, z): the road's own surface, the kerb and shoulder just beside an asphalt road, the
    /// soil spread beside a dirt track (as the ground is painted), else grass.
    /// </summary>
    public TyreSurface TyreSurfaceAt(float x, float z)
    {
        int road = NearestRoad(x, z, out float clearance);
        if (road < 0) return Grass;
        bool dirt = roads[road].Surface == RoadSurface.Dirt;
        if (clearance <= 0f) return dirt ? Dirt : Asphalt;
        if (dirt) return clearance < FlatMargin ? Dirt : Grass;
        return clearance < RoadMeshes.KerbWidth ? Asphalt : Grass;
    }

    /// <summary>Whether (x, z) lies on a road, and which (its index in <see cref="Roads"/>).</summary>
    public int RoadAt(float x, float z)
    {
        float bestD = float.MaxValue;
        int road = -1;
        foreach (int id in index.Near(x, z))
        {
            ref readonly var s = ref index[id];
            float d = RoadIndex.Distance(s, x, z, out _);
            if (d <= s.HalfWidth && d < bestD) { bestD = d; road = s.Road; }
        }
        return road;
    }

    /// <summary>The road whose edge is nearest to (x, z) within the index's reach (-1 for none), and how far its edge is.</summary>
    public int NearestRoad(float x, float z, out float clearance)
    {
        clearance = RoadIndex.Reach;
        int road = -1;
        foreach (int id in index.Near(x, z))
        {
            ref readonly var s = ref index[id];
            float d = RoadIndex.Distance(s, x, z, out _) - s.HalfWidth;
            if (d < clearance) { clearance = d; road = s.Road; }
        }
        return road;
    }

    /// <summary>Whether (x, z) lies on a road laid before road <paramref name="road"/> (its index in <see cref="Roads"/>).</summary>
    public bool CoveredByEarlierRoad(float x, float z, int road)
    {
        foreach (int id in index.Near(x, z))
        {
            ref readonly var s = ref index[id];
            if (s.Road < road && RoadIndex.Distance(s, x, z, out _) <= s.HalfWidth + 0.05f) return true;
        }
        return false;
    }

    /// <summary>Distance from (x, z) to the edge of the nearest road (negative on a road), up to the index's reach.</summary>
    public float RoadClearance(float x, float z)
    {
        float best = RoadIndex.Reach;
        foreach (int id in index.Near(x, z))
        {
            ref readonly var s = ref index[id];
            float d = RoadIndex.Distance(s, x, z, out _) - s.HalfWidth;
            if (d < best) best = d;
        }
        return best;
    }
}

/*
 * Checks the vehicle catalog twice over: as a list, for order, prices, names and paints, and by
 * riding each entry. The riding test takes its cases from Indices, so a vehicle added to the
 * catalog is tested without a change here. Each case builds its own RideFixture with that
 * vehicle's tuning.
 */
using Content.Bikes;
using Content.Stunt;
using Content.Tests.Bikes;

namespace Content.Tests.Stunt;

public class StuntVehicleCatalogTests
{
    [Fact]
    public void Indices_follow_the_list_the_first_vehicle_is_free_and_every_vehicle_looks_different()
    {
        var all = StuntVehicleCatalog.All;
        Assert.True(all.Count >= 6);
        Assert.Equal(0, all[0].Price);
        var paints = new HashSet<Engine.Mathematics.Color4>();
        for (int i = 0; i < all.Count; i++)
        {
            Assert.Equal(i, all[i].Index);
            Assert.False(string.IsNullOrWhiteSpace(all[i].NameZh));
            Assert.False(string.IsNullOrWhiteSpace(all[i].NameEn));
            Assert.True(paints.Add(all[i].Livery.Paint), $"vehicle {i} repeats a paint");
            // With the first price at 0, strictly rising prices also mean that no later vehicle is
            // free.
            if (i > 0) Assert.True(all[i].Price > all[i - 1].Price, "prices rise along the row");
        }
        // An index off either end gives the first vehicle rather than an exception.
        Assert.Same(all[0], StuntVehicleCatalog.At(-1));
        Assert.Same(all[0], StuntVehicleCatalog.At(all.Count));
    }

    public static TheoryData<int> Indices()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < StuntVehicleCatalog.Count; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Every_vehicle_stands_and_launches_without_falling(int index)
    {
        var r = new RideFixture(BikeKind.First, StuntVehicleCatalog.At(index).Tuning);
        // The bike first stands without throttle, so a tuning that tips over at rest fails before
        // the launch.
        r.Frames(100);
        Assert.InRange(r.LeanDegrees, -2f, 2f);
        r.Hub.Vertical = 1f;
        float to80 = r.RunUntil(() => r.SpeedKmh >= 80f, 10f);
        Assert.True(to80 < 8f, $"80 km/h after {to80} s");
        Assert.False(r.Bike.crashed);
    }
}

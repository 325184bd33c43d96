using Engine.Core;
using Engine.Storage;
using Game.Progress;

namespace Game.Stunt;

/// <summary>
/// The rewarded-video vehicle deal that the stunt menu and the level scene both offer: only the first four vehicles
/// take part; a watched video unlocks one of those not yet owned, picked at random, and selects it.
/// </summary>
public static class StuntCarRewards
{
    /// <summary>How many vehicles, from index 0, the deal considers.</summary>
    public const int RewardCarCount = 4;

    /// <summary>True when vehicles 0..3 are all owned.</summary>
    public static bool AreAllCarsUnlocked()
    {
        for (int i = 0; i < RewardCarCount; i++)
            if (SavedKeys.UnlockCar(i).Read() == 0) return false;
        return true;
    }

    /// <summary>
    /// Unlocks and selects one of vehicles 0..3 not owned yet and saves at once; returns it, or -1 when all are
    /// owned. Without <paramref name="random"/> a generator seeded from the clock picks.
    /// </summary>
    public static int RandomUnlock(Random? random = null)
    {
        Span<int> locked = stackalloc int[RewardCarCount];
        int count = 0;
        for (int i = 0; i < RewardCarCount; i++)
            if (SavedKeys.UnlockCar(i).Read() == 0) locked[count++] = i;
        if (count == 0) return -1;
        var rng = random ?? new Random(Environment.TickCount);
        int pick = locked[rng.Next(count)];
        SavedKeys.UnlockCar(pick).Write(1);
        SavedKeys.SelectedCar.Write(pick);
        Prefs.Save();
        DebugLog.Log("解锁车辆: " + pick);
        return pick;
    }
}

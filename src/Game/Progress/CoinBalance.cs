namespace Game.Progress;

/// <summary>
/// The bike game's coin balance. The stored "coins" is the only balance: every change reads it immediately before
/// changing it and stores the result at once, so a finish line, a video reward, the wallet and a purchase in the
/// same scene all keep each other's changes. Components may keep a copy for their fields, but never write it back.
/// </summary>
public static class CoinBalance
{
    /// <summary>The balance as stored now.</summary>
    public static int Stored => SavedKeys.Coins.Read();

    /// <summary>Adds to the stored balance (a negative amount takes away) and returns the new balance.</summary>
    public static int Add(int amount)
    {
        int balance = Clamp((long)Stored + amount);
        SavedKeys.Coins.Write(balance);
        return balance;
    }

    /// <summary>Takes <paramref name="price"/> from the stored balance if it holds that much; false changes nothing.</summary>
    public static bool TrySpend(int price) => TrySpend(price, out _);

    /// <summary>As <see cref="TrySpend(int)"/>; <paramref name="balance"/> is the stored balance afterwards.</summary>
    public static bool TrySpend(int price, out int balance)
    {
        balance = Stored;
        long after = (long)balance - price;
        if (after < 0) return false;
        balance = Clamp(after);
        SavedKeys.Coins.Write(balance);
        return true;
    }

    // A huge payment must not wrap round into a negative balance.
    static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}

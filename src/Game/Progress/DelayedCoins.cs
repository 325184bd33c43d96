namespace Game.Progress;

/// <summary>
/// Coins paid now and stored 0.1 s later (as the finish lines pay): at the write the amount owed is added to the
/// balance as stored at that moment, so a reward made in between is kept. However many payments fall inside the
/// delay, one write adds them all; a payment still owed when the scene unloads or the app pauses or quits is
/// stored then.
/// </summary>
public sealed class DelayedCoins
{
    readonly DelayedSave save;

    public DelayedCoins() { save = new DelayedSave(Store); }

    /// <summary>Coins paid and not yet stored.</summary>
    public int Owed { get; private set; }

    public bool Pending => save.Pending;
    public float Elapsed => save.Elapsed;

    public void Pay(int amount)
    {
        Owed += amount;
        save.Request();
    }

    /// <summary>Stores what is owed now.</summary>
    public void Flush() => save.Flush();

    void Store()
    {
        int owed = Owed;
        Owed = 0;
        CoinBalance.Add(owed);
    }
}

using Engine.Storage;

namespace Game.Progress;

/// <summary>The type a saved key is always read and written with.</summary>
public enum SavedKeyType { Int, Float, String }

/// <summary>A saved int key with the value a reader gets when it is absent.</summary>
public readonly struct IntKey
{
    public readonly string Name;
    public readonly int Absent;
    public IntKey(string name, int absent = 0) { Name = name; Absent = absent; }
    public int Read() => Prefs.GetInt(Name, Absent);
    public int Read(int absent) => Prefs.GetInt(Name, absent);
    public void Write(int value) => Prefs.SetInt(Name, value);
    public bool Exists => Prefs.HasKey(Name);
    public override string ToString() => Name;

    /// <summary>
    /// Reads a choice among 0 .. <paramref name="count"/> - 1. A value outside comes back as it is (its readers leave
    /// everything as placed), with a warning saying what the key holds and what it should.
    /// </summary>
    public int ReadChoice(int count, string choices)
    {
        int v = Read();
        if (v < 0 || v >= count) Engine.Core.DebugLog.Warning($"Saved {Name} is {v}, not one of {choices}: it changes nothing");
        return v;
    }
}

/// <summary>A saved float key; absent reads as <see cref="Absent"/>.</summary>
public readonly struct FloatKey
{
    public readonly string Name;
    public readonly float Absent;
    public FloatKey(string name, float absent = 0f) { Name = name; Absent = absent; }
    public float Read() => Prefs.GetFloat(Name, Absent);
    public void Write(float value) => Prefs.SetFloat(Name, value);
    public bool Exists => Prefs.HasKey(Name);
    public override string ToString() => Name;
}

/// <summary>A saved text key; absent reads as the default the caller passes (empty if none).</summary>
public readonly struct StringKey
{
    public readonly string Name;
    public StringKey(string name) { Name = name; }
    public string Read(string absent = "") => Prefs.GetString(Name, absent);
    public void Write(string value) => Prefs.SetString(Name, value);
    public bool Exists => Prefs.HasKey(Name);
    public override string ToString() => Name;
}

/*
 * Restores the key and gamepad input of each action from the preference store and writes changed
 * rows back. Load fills the whole table first, then settles duplicates from the top down, so the
 * order of the rows decides who keeps a contested input. Fallbacks chosen while loading stay in
 * memory; the store changes only through SaveRow.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.Progress;

namespace Game.Input;

public static partial class InputBindings
{
    /// <summary>
    /// Reads the bindings from the preference store. A saved value that does not name an input, or names one an
    /// earlier action already holds, is logged and that action falls back to its default (or to none, when the
    /// default is taken too).
    /// </summary>
    public static void Load()
    {
        // Set before anything is raised: a Changed listener that reads a binding passes through
        // EnsureLoaded, which would otherwise start Load again.
        loadedFrom = PreferenceStore.Current;
        foreach (var row in rows)
        {
            row.Key = ReadKey(row);
            row.Pad = ReadPad(row);
        }
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (KeyTakenBefore(i, row.Key))
            {
                // Only earlier rows count, as they are settled. If Throttle is saved as Up and
                // Full throttle has nothing saved, Full throttle's default Up is taken, so it ends
                // on None.
                var fallback = KeyTakenBefore(i, row.DefaultKey) ? Key.None : row.DefaultKey;
                DebugLog.Warning($"Saved binding {SavedKeys.BindKey(row.Action)}: {KeyLabel(row.Key)} is already taken; {row.DisplayName} is on {KeyLabel(fallback)}");
                row.Key = fallback;
            }
            if (PadTakenBefore(i, row.Pad))
            {
                var fallback = PadTakenBefore(i, row.DefaultPad) ? PadInput.None : row.DefaultPad;
                DebugLog.Warning($"Saved binding {SavedKeys.BindPad(row.Action)}: {PadLabel(row.Pad)} is already taken; {row.DisplayName} is on {PadLabel(fallback)}");
                row.Pad = fallback;
            }
        }
        RaiseChanged();
    }

    static bool KeyTakenBefore(int index, Key key)
    {
        // None never counts as taken, so several actions can be unbound at once.
        if (key == Key.None) return false;
        for (int j = 0; j < index; j++)
            if (rows[j].Key == key) return true;
        return false;
    }

    static bool PadTakenBefore(int index, PadInput pad)
    {
        if (pad.IsNone) return false;
        for (int j = 0; j < index; j++)
            if (rows[j].Pad == pad) return true;
        return false;
    }

    static Key ReadKey(ActionBinding row)
    {
        var saved = SavedKeys.BindKey(row.Action);
        if (!saved.Exists) return row.DefaultKey;
        var text = saved.Read();
        // TryParse also accepts numbers, so the text must equal the parsed key's own name; "None"
        // passes and keeps the action unbound.
        if (Enum.TryParse(text, false, out Key key) && Enum.IsDefined(key) && key.ToString() == text && !IsReserved(key))
            return key;
        DebugLog.Warning($"Saved binding {saved} is not a key (\"{text}\"); {row.DisplayName} is on {KeyLabel(row.DefaultKey)}");
        return row.DefaultKey;
    }

    static PadInput ReadPad(ActionBinding row)
    {
        var saved = SavedKeys.BindPad(row.Action);
        if (!saved.Exists) return row.DefaultPad;
        var text = saved.Read();
        // An axis saved for Pause is turned down here, as in RebindPad.
        if (PadInput.TryParse(text, out var pad) && (row.PadAxisAllowed || !pad.IsAxis)) return pad;
        DebugLog.Warning($"Saved binding {saved} is not a gamepad input for {row.DisplayName} (\"{text}\"); it is on {PadLabel(row.DefaultPad)}");
        return row.DefaultPad;
    }

    static void SaveRow(ActionBinding row)
    {
        // An unbound key is stored as "None" rather than removed, since a missing entry would
        // bring the default back.
        SavedKeys.BindKey(row.Action).Write(row.Key.ToString());
        SavedKeys.BindPad(row.Action).Write(row.Pad.ToString());
    }
}

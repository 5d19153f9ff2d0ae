using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The keyboard actions the player may rebind, their keys kept with the other preferences (a key name under each
/// action's key; none stored means the default keys), and the input table built from them. Esc, Enter, Tab and
/// the arrows stay the menus' and are never given to an action; one key drives one action at most.
/// </summary>
public static class KeyBindings
{
    public static readonly KeyAction Fire = new("FIRE", "Key.Fire", ["Fire", "Fire1"], [Key.Space]);
    public static readonly KeyAction Reload = new("RELOAD", "Key.Reload", ["Reload"], [Key.R]);
    public static readonly KeyAction HoldBreath = new("HOLD BREATH", "Key.HoldBreath", ["Hold Breath"], [Key.LeftShift, Key.RightShift]);
    public static readonly KeyAction FullScreen = new("FULL SCREEN", "Key.FullScreen", ["Full Screen"], [Key.F11]);
    public static readonly KeyAction Screenshot = new("SCREENSHOT", "Key.Screenshot", ["Screenshot"], [Key.F12]);

    /// <summary>In the order the keys panel lists them.</summary>
    public static readonly KeyAction[] Actions = [Fire, Reload, HoldBreath, FullScreen, Screenshot];

    static readonly Key[] reserved = [Key.None, Key.Escape, Key.Enter, Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down];

    public static bool IsReserved(Key key) => Array.IndexOf(reserved, key) >= 0;

    /// <summary>
    /// The keys of an action now. A stored key that is not a key, is kept for the menus, or is already an earlier
    /// action's (a hand-edited file) reads as the defaults.
    /// </summary>
    public static Key[] KeysOf(KeyAction action)
    {
        var stored = Stored(action);
        if (stored == null) return action.DefaultKeys;
        foreach (var earlier in Actions)
        {
            if (earlier == action) break;
            if (Array.IndexOf(KeysOf(earlier), stored.Value) >= 0) return action.DefaultKeys;
        }
        return [stored.Value];
    }

    /// <summary>The action that has the key now, if any.</summary>
    public static KeyAction? ActionWith(Key key)
    {
        foreach (var action in Actions)
            if (Array.IndexOf(KeysOf(action), key) >= 0) return action;
        return null;
    }

    /// <summary>Gives the action the key and puts the table into effect; the reason when it is refused, else null.</summary>
    public static string? Bind(KeyAction action, Key key)
    {
        if (IsReserved(key)) return $"{Name(key)} IS KEPT FOR THE MENUS";
        var holder = ActionWith(key);
        if (holder != null && holder != action) return $"{Name(key)} IS ALREADY {holder.Caption}";
        Preferences.SetString(action.PreferenceKey, key.ToString());
        Apply();
        return null;
    }

    public static void ResetToDefaults()
    {
        foreach (var action in Actions) Preferences.DeleteKey(action.PreferenceKey);
        Apply();
    }

    /// <summary>The desktop table with the player's keys in place of the defaults, into the input map.</summary>
    public static void Apply() => Runtime.Require().Service<InputMap>().SetBindings(Table());

    public static List<InputBinding> Table()
    {
        var table = new List<InputBinding>(DefaultInputBindings.Desktop.Count);
        foreach (var row in DefaultInputBindings.Desktop)
        {
            var action = ActionOfRow(row.Name);
            table.Add(action == null ? row : row.WithPositive(KeysOf(action)));
        }
        return table;
    }

    /// <summary>How the keys panel shows the keys.</summary>
    public static string Caption(Key[] keys) => keys switch
    {
        [Key.LeftShift, Key.RightShift] => "SHIFT",
        [var one] => Name(one),
        _ => string.Join(" / ", Array.ConvertAll(keys, Name)),
    };

    public static string Name(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.LeftShift => "LEFT SHIFT",
        Key.RightShift => "RIGHT SHIFT",
        Key.LeftControl => "LEFT CTRL",
        Key.RightControl => "RIGHT CTRL",
        _ => key.ToString().ToUpperInvariant(),
    };

    static Key? Stored(KeyAction action)
    {
        if (!Preferences.HasKey(action.PreferenceKey)) return null;
        string text = Preferences.GetString(action.PreferenceKey, "");
        // By name only: a number would parse as whatever key has that place in the list.
        return Enum.TryParse(text, ignoreCase: false, out Key key) && key.ToString() == text && !IsReserved(key) ? key : null;
    }

    static KeyAction? ActionOfRow(string row)
    {
        foreach (var action in Actions)
            if (Array.IndexOf(action.Rows, row) >= 0) return action;
        return null;
    }
}

namespace Marksman.Engine;

/// <summary>
/// Named buttons and axes over the raw devices, from a table of <see cref="InputBinding"/> rows
/// (the desktop table is <see cref="DefaultInputBindings"/>). Smoothed axes advance in real time
/// once per frame, right after the devices are read. Asking for a name that has no row reads as
/// released and 0, with one warning per name.
/// </summary>
public sealed class InputMap : IRuntimeService
{
    readonly Dictionary<string, List<InputBindingState>> rowsByName = new();
    readonly List<InputBindingState> rows = new();
    readonly List<InputBinding> bindings = new();
    readonly HashSet<string> warnedNames = new();
    RawInput raw = new();

    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>This frame's device state.</summary>
    public RawInput Raw => raw;

    public void Attach(Runtime runtime)
    {
        // The devices' poll is registered first, so the axes step on this frame's state.
        raw = runtime.Service<InputDevices>().Raw;
        SetBindings(DefaultInputBindings.Desktop);
        runtime.AddPhaseHandler(FramePhase.Input, Step);
        // First asked for in the middle of a frame: catch up on this frame's step.
        Step();
    }

    /// <summary>Replaces the whole table.</summary>
    public void SetBindings(IEnumerable<InputBinding> table)
    {
        rowsByName.Clear();
        rows.Clear();
        bindings.Clear();
        foreach (var binding in table) Add(binding);
    }

    /// <summary>Adds a row; a row without controls makes a name known that nothing drives.</summary>
    public void Add(InputBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        var state = new InputBindingState(binding);
        if (!rowsByName.TryGetValue(binding.Name, out var named)) rowsByName[binding.Name] = named = new List<InputBindingState>();
        named.Add(state);
        rows.Add(state);
        bindings.Add(binding);
    }

    public bool HasBinding(string name) => rowsByName.ContainsKey(name);

    /// <summary>Held this frame.</summary>
    public bool GetButton(string name)
    {
        var named = Rows(name);
        if (named == null) return false;
        foreach (var row in named) if (row.PositiveHeld(raw)) return true;
        return false;
    }

    /// <summary>Went down this frame.</summary>
    public bool GetButtonDown(string name)
    {
        var named = Rows(name);
        if (named == null) return false;
        foreach (var row in named) if (row.PositivePressed(raw)) return true;
        return false;
    }

    /// <summary>Went up this frame.</summary>
    public bool GetButtonUp(string name)
    {
        var named = Rows(name);
        if (named == null) return false;
        foreach (var row in named) if (row.PositiveReleased(raw)) return true;
        return false;
    }

    /// <summary>Smoothed for key rows, direct for analog rows.</summary>
    public float GetAxis(string name) => Farthest(name, smoothed: true);

    /// <summary>Without smoothing: -1, 0 or 1 for key rows.</summary>
    public float GetAxisRaw(string name) => Farthest(name, smoothed: false);

    float Farthest(string name, bool smoothed)
    {
        var named = Rows(name);
        if (named == null) return 0f;
        float best = 0f;
        foreach (var row in named)
        {
            float value = smoothed ? row.Value(raw) : row.Raw(raw);
            if (MathF.Abs(value) > MathF.Abs(best)) best = value;
        }
        return best;
    }

    List<InputBindingState>? Rows(string name)
    {
        if (rowsByName.TryGetValue(name, out var named)) return named;
        if (warnedNames.Add(name)) Log.Warning($"Input: no binding named \"{name}\"");
        return null;
    }

    void Step()
    {
        float seconds = Time.UnscaledDeltaTime;
        for (int i = 0; i < rows.Count; i++) rows[i].Step(raw, seconds);
    }
}

using System.Numerics;

namespace Marksman.Engine;

/// <summary>An input source that tests drive: the state set here is what the next frames see.</summary>
public sealed class ScriptedInput : IInputSource
{
    static readonly Key[] allKeys = Enum.GetValues<Key>();
    static readonly PointerButton[] allButtons = Enum.GetValues<PointerButton>();
    readonly HashSet<Key> keys = new();
    readonly HashSet<PointerButton> buttons = new();
    float pendingWheel;

    public Vector2 PointerPosition { get; set; }

    public void Hold(Key key) => keys.Add(key);
    public void Release(Key key) => keys.Remove(key);
    public void Hold(PointerButton b) => buttons.Add(b);
    public void Release(PointerButton b) => buttons.Remove(b);
    public void Scroll(float amount) => pendingWheel += amount;

    public void Poll(RawInput input)
    {
        foreach (var k in allKeys) input.SetKey(k, keys.Contains(k));
        foreach (var b in allButtons) input.SetButton(b, buttons.Contains(b));
        input.PointerPosition = PointerPosition;
        input.Wheel = pendingWheel;
        pendingWheel = 0f;
    }
}

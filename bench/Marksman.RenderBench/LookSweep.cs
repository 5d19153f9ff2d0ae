using System.Numerics;
using Marksman.Engine;

namespace Marksman.RenderBench;

/// <summary>
/// The bench's player: clicks a point, then over the timed frames drags the view from side to side across the
/// look area, and for the last part zooms the scope all the way in with the wheel and sways the zoomed view.
/// Drives the game's real input, so it works on whatever screens and levels there are.
/// </summary>
internal sealed class LookSweep : IInputSource
{
    /// <summary>Share of the timed frames spent zoomed in.</summary>
    const float ZoomedShare = 0.4f;
    const float WheelNotchesToFullZoom = 12f;

    readonly ScriptedInput input = new();
    int clickFramesLeft;
    int sweepFrames;
    int sweepFrame = -1;

    public void Poll(RawInput raw) => input.Poll(raw);

    /// <summary>Holds the button over the point for a few frames.</summary>
    public void Click(Vector2 point)
    {
        input.PointerPosition = point;
        input.Hold(PointerButton.Left);
        clickFramesLeft = 3;
    }

    /// <summary>Starts the sweep over the next <paramref name="frames"/> frames.</summary>
    public void StartSweep(int frames)
    {
        sweepFrames = frames;
        sweepFrame = 0;
    }

    /// <summary>Sets what the next frame's input shows; call once before each step.</summary>
    public void NextFrame()
    {
        if (clickFramesLeft > 0 && --clickFramesLeft == 0) input.Release(PointerButton.Left);
        if (sweepFrame < 0 || sweepFrame >= sweepFrames) return;
        var center = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.45f);
        int zoomAt = (int)(sweepFrames * (1f - ZoomedShare));
        float t, reach;
        if (sweepFrame < zoomAt)
        {
            t = (float)sweepFrame / zoomAt;
            reach = Screen.Width * 0.04f;
        }
        else
        {
            t = (float)(sweepFrame - zoomAt) / (sweepFrames - zoomAt);
            reach = Screen.Width * 0.015f;
        }
        if (sweepFrame == zoomAt)
        {
            input.Release(PointerButton.Left);
            input.Scroll(WheelNotchesToFullZoom);
        }
        else
        {
            input.PointerPosition = center + new Vector2(reach * MathF.Sin(2f * MathF.PI * t), Screen.Height * 0.08f * MathF.Sin(4f * MathF.PI * t));
            input.Hold(PointerButton.Left);
        }
        if (++sweepFrame == sweepFrames) input.Release(PointerButton.Left);
    }
}

namespace Marksman.Engine;

/// <summary>What a clip's playback does at either end of the clip.</summary>
public enum WrapMode
{
    /// <summary>Stops at the end (or at the start when playing backwards) and rewinds.</summary>
    Once,
    /// <summary>Jumps back to the other end and goes on.</summary>
    Loop,
    /// <summary>Holds the end pose and stays playing.</summary>
    ClampForever,
    /// <summary>Turns round at either end.</summary>
    PingPong,
}

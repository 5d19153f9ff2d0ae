namespace Marksman.Engine;

/// <summary>Points of the frame where engine services step, in frame order.</summary>
public enum FramePhase
{
    /// <summary>Input is read and UI pointer events are delivered.</summary>
    Input,
    /// <summary>Each fixed physics step, after the FixedUpdate calls: bodies, contacts, triggers.</summary>
    Physics,
    /// <summary>After Update, routines and delayed calls: tweens, path followers, animation players.</summary>
    Motion,
    /// <summary>After the LateUpdate calls: audio and anything that reads the final poses.</summary>
    AfterLateUpdate,
}

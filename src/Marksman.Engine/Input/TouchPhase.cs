/*
 * Names the stages of a finger's contact, which Touch carries as its Phase.
 */
namespace Marksman.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/*
 * Names the pointer buttons; RawInput indexes its arrays by these values, so they must run from
 * zero without gaps.
 */
namespace Marksman.Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/*
 * Selects a Light's kind; Directional is zero, hence the default value.
 */
namespace Marksman.Engine;

public enum LightType
{
    Directional,
    Point,
    Spot,
}

/*
 * Decides whether a shape takes the box or the round tests.
 */
namespace Marksman.Engine;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}

/*
 * Checks that a window point becomes the right world ray, under a headless host made afresh for
 * each case and disposed after it.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Statics")]
public class CameraRayTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(640f, 360f, 0f, 0f)]        // centre: straight ahead
    [InlineData(1280f, 360f, 1f, 0f)]       // right edge
    [InlineData(640f, 0f, 0f, 1f)]          // top edge: up, since window y grows downwards
    public void Rays_leave_through_the_window_point(float px, float py, float right, float up)
    {
        var camera = new SceneObject("eye").AddComponent(new Camera { FieldOfView = 90f });
        camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f);   // looking along +X

        var ray = camera.ScreenPointToRay(new Vector2(px, py));

        float tanHalf = 1f;
        // A yaw of 90 degrees turns the camera's right to -Z, hence the minus sign. Half of the 90
        // degree vertical view has tangent 1, and Aspect widens only the sideways part.
        var expected = Vector3.Normalize(new Vector3(1f, up * tanHalf, -right * tanHalf * Screen.Aspect));
        Assert.True(Vector3.Distance(expected, ray.Direction) < 1e-4f, $"{ray.Direction} vs {expected}");
    }
}

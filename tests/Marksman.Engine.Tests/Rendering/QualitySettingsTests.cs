/*
 * Checks the table of quality levels, the clamping of level numbers, and how a level shortens a
 * camera's view and fog. Quality and render settings are static, so Dispose puts both back for
 * later tests, and the Statics collection keeps other users of them from running at the same time.
 */
using Marksman.Engine;

namespace Marksman.Engine.Tests.Rendering;

[Collection("Statics")]
public class QualitySettingsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        QualitySettings.SetLevel(QualitySettings.DefaultLevel);
        RenderSettings.Reset();
        host.Dispose();
    }

    [Theory]
    [InlineData(0, "Lowest", 0.4f, 0.25f, 0, 0)]
    [InlineData(1, "Low", 0.55f, 0.5f, 0, 0)]
    [InlineData(2, "Medium", 0.7f, 0.75f, 2, 0)]
    [InlineData(3, "High", 0.85f, 1f, 4, 0)]
    [InlineData(4, "Very High", 1f, 1f, 8, 0)]
    [InlineData(5, "Ultra", 1f, 1f, 8, 4)]
    public void Each_level_sets_draw_distance_particles_lights_and_antialiasing(
        int level, string name, float drawDistance, float particleScale, int pointLights, int samples)
    {
        QualitySettings.SetLevel(level);

        Assert.Equal(level, QualitySettings.Level);
        Assert.Equal(new QualityLevel(name, drawDistance, particleScale, pointLights, samples), QualitySettings.Current);
        Assert.Equal(name, QualitySettings.Names[level]);
    }

    /// <summary>
    /// Valid levels are 0 to 5; a number outside goes to the nearer end and does not throw.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(6, 5)]
    [InlineData(99, 5)]
    public void Levels_outside_the_range_are_clamped(int asked, int expected)
    {
        QualitySettings.SetLevel(asked);

        Assert.Equal(expected, QualitySettings.Level);
    }

    /// <summary>
    /// Far is the far clip times the level's draw distance: 500 * 0.4 = 200 at level 0. Fog that
    /// ended at 260 must then end at 200, and its start shrinks in the same ratio, 40 * 200 / 260,
    /// about 30.8. At level 4 the factor is 1, so nothing moves.
    /// </summary>
    [Theory]
    // Scene fog 40..260, far clip 500.
    [InlineData(true, 4, 500f, true, 40f, 260f)]
    [InlineData(true, 0, 200f, true, 40f * 200f / 260f, 200f)]
    // No scene fog: a shortened view gets its own so the cut does not show.
    [InlineData(false, 4, 500f, false, 0f, 500f)]
    [InlineData(false, 2, 350f, true, 350f * ViewRange.CutFogStart, 350f)]
    public void The_view_range_shortens_the_far_clip_and_pulls_the_fog_in(
        bool sceneFog, int level, float far, bool fog, float fogStart, float fogEnd)
    {
        RenderSettings.Fog = sceneFog;
        RenderSettings.FogStart = 40f;
        RenderSettings.FogEnd = 260f;
        var camera = new SceneObject("Eye").AddComponent(new Camera { FarClip = 500f });

        // The level is passed in directly, so the case does not depend on the current global
        // level.
        var range = ViewRange.For(camera, QualitySettings.Get(level));

        Assert.Equal(far, range.Far, 1e-3f);
        Assert.Equal(fog, range.Fog);
        Assert.Equal(fogStart, range.FogStart, 1e-3f);
        Assert.Equal(fogEnd, range.FogEnd, 1e-3f);
    }
}

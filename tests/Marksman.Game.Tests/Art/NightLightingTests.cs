/*
 * Checks the light stored in the merged meshes rather than a rendered picture. Each district is
 * built at night and stepped one frame, its scenery is merged by a StaticBatcher, and the vertices
 * near each point light are searched for baked light. Lamps whose surroundings stay dim are
 * gathered, so one failure lists them all.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Art;

/// <summary>By night the street lamps' light is baked into the merged scenery: each lamp's pool is in it.</summary>
[Collection("Statics")]
public class NightLightingTests : GameTest
{
    public static TheoryData<District> All => new(Enum.GetValues<District>());

    [Theory]
    [MemberData(nameof(All))]
    public void Every_lamp_lights_the_ground_or_roof_below_it_in_the_merged_scenery(District district)
    {
        Districts.Build(district, isDay: false);
        host.RunFrames(1);
        var world = host.Runtime.Service<RenderWorld>();
        var batcher = new StaticBatcher();
        batcher.Refresh(world);

        var lamps = world.Lights.Where(l => l.Type == LightType.Point).ToList();
        // Without this check, a district with no lamps would pass with an empty list.
        Assert.NotEmpty(lamps);
        var dark = new List<string>();
        foreach (var lamp in lamps)
        {
            Assert.True(lamp.IsStatic, $"the lamp at {lamp.Transform.Position} is not baked");
            var at = lamp.Transform.Position;
            // The brightest upward face within a step of the lamp's foot.
            float brightest = 0f;
            foreach (var batch in batcher.Batches)
            {
                var mesh = batch.Mesh;
                // A batch without baked light has nothing to compare, so it cannot count in a
                // lamp's favour.
                if (mesh.BakedLight == null) continue;
                for (int i = 0; i < mesh.Vertices.Length; i++)
                {
                    var v = mesh.Vertices[i];
                    // A vertex counts if it is below the lamp, faces nearly straight up and lies
                    // within 1.5 of it measured flat, ignoring height.
                    if (v.Y < at.Y && mesh.Normals[i].Y > 0.9f && new Vector2(v.X - at.X, v.Z - at.Z).Length() < 1.5f)
                        brightest = MathF.Max(brightest, mesh.BakedLight[i].X);
                }
            }
            if (brightest < 0.2f) dark.Add($"{at}: {brightest:F2}");
        }
        Assert.Empty(dark);
    }
}

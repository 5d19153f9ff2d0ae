/*
 * Builds each district and checks it as scenery, as a place to play and as the setting of a level.
 * Rendering is judged through a StaticBatcher refreshed from the RenderWorld, and places by
 * casting rays at the spots DistrictSpots lists. Most tests go through Build, which runs a frame
 * before anything is measured; the level test opens the real gameplay scene through RealLevel
 * instead. The rest cover how a district's name in a level file is parsed.
 */
using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Art;

/// <summary>The six districts, built headless as the gameplay scene builds them.</summary>
[Collection("Statics")]
public class DistrictTests : GameTest
{
    public static TheoryData<District> All => new(Enum.GetValues<District>());

    public static TheoryData<District, bool> ByDayAndNight
    {
        get
        {
            // Pairs each district with day and night, so six districts give twelve cases.
            var data = new TheoryData<District, bool>();
            foreach (var d in Enum.GetValues<District>())
            {
                data.Add(d, true);
                data.Add(d, false);
            }
            return data;
        }
    }

    /// <summary>
    /// Runs one frame after building, so callers get a scene the engine has already stepped once
    /// before they batch it or cast rays.
    /// </summary>
    SceneObject Build(District district, bool isDay)
    {
        var root = Districts.Build(district, isDay);
        host.RunFrames(1);
        return root;
    }

    [Theory]
    [MemberData(nameof(ByDayAndNight))]
    public void A_district_merges_all_its_scenery_into_few_batches_and_lights_only_a_few_lamps_at_night(District district, bool isDay)
    {
        var root = Build(district, isDay);
        var world = host.Runtime.Service<RenderWorld>();
        var batcher = new StaticBatcher();
        batcher.Refresh(world);

        int renderers = root.GetComponentsInChildren<MeshRenderer>().Count();
        Assert.True(renderers > 250, $"{district} has {renderers} renderers: not much of a place");
        // Anything in Dynamic would be drawn outside the merged batches, so a single renderer not
        // fit for merging fails here.
        Assert.Empty(batcher.Dynamic);
        // The member counts must add up to the renderers under the root, which shows that none was
        // dropped or merged twice.
        Assert.Equal(renderers, batcher.Batches.Sum(b => b.MemberCount));
        // A few dozen colours over the chunks the district covers; a colour of its own per part would make thousands.
        Assert.True(batcher.Batches.Count <= 150, $"{district} merges into {batcher.Batches.Count} batches");
        int lamps = world.Lights.Count(l => l.Type == LightType.Point);
        // By night the number must equal the cap exactly, so a district with too few lamps fails
        // as well as one with too many.
        if (isDay) Assert.Equal(0, lamps);
        else Assert.Equal(DistrictKit.MaxLampLights, lamps);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Every_named_spot_stands_on_a_roof_or_a_pavement(District district)
    {
        Build(district, isDay: true);
        var floating = new List<string>();
        foreach (var spot in DistrictSpots.Of(district))
        {
            // The ray starts 1 above the spot and is 3 long, so it finds surfaces down to 2 below
            // it.
            bool hit = Physics.Raycast(spot.Position + Vector3.UnitY, -Vector3.UnitY, out var below, 3f);
            // A surface more than 0.2 off means the spot floats or is buried. Bare Ground is
            // refused even at the right height, since spots belong on roofs and pavements.
            if (!hit || MathF.Abs(below.Point.Y - spot.Position.Y) > 0.2f || below.Collider!.SceneObject.Name == "Ground")
                floating.Add($"{spot.Name} at {spot.Position}: {(hit ? $"{below.Collider!.SceneObject.Name} at {below.Point.Y:0.00}" : "nothing")} below");
        }

        Assert.Empty(floating);
        // Distinct drops repeats, so two spots of one name make the counts differ.
        Assert.Equal(DistrictSpots.Of(district).Count, DistrictSpots.Of(district).Select(s => s.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Every_player_rooftop_stands_at_an_edge_and_sees_people_walk_below(District district)
    {
        Build(district, isDay: true);
        var spots = DistrictSpots.Of(district);
        var blind = new List<string>();
        foreach (var player in spots.Where(s => s.Kind == SpotKind.Player))
        {
            var eye = player.Position + new Vector3(0f, 1.6f, 0f);
            // A walkway counts as seen when nothing lies between eye height, 1.6 above the roof
            // spot, and 1 above the walkway, about the middle of a person there.
            int seen = spots.Count(s => s.Kind == SpotKind.Walk && !Physics.Linecast(eye, s.Position + new Vector3(0f, 1f, 0f), out _));
            if (seen < 2) blind.Add($"{player.Name} sees {seen} walkways");
            if (!AtAnEdge(player.Position)) blind.Add($"{player.Name} is not at a roof's edge: the roof hides the view down");
        }

        // Without this count, a district with no player spots would pass, because the loop would
        // have nothing to find fault with.
        Assert.True(spots.Count(s => s.Kind == SpotKind.Player) >= 2, $"{district} needs several player rooftops");
        Assert.Empty(blind);
    }

    /// <summary>Within a few steps of the spot, in one of eight directions, the roof ends.</summary>
    static bool AtAnEdge(Vector3 spot)
    {
        // Steps of 45 degrees, from +Z round through +X.
        for (int i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
            // Each probe begins 2.5 out and 1 up and goes 4 down, so it reaches 3 below the roof.
            // Finding nothing means the roof has ended and the drop is deeper than that; a small
            // step down does not count as an edge.
            if (!Physics.Raycast(spot + new Vector3(sin, 0f, cos) * 2.5f + Vector3.UnitY, -Vector3.UnitY, out _, 4f)) return true;
        }
        return false;
    }

    [Theory]
    [InlineData(0, District.Downtown)]
    [InlineData(4, District.Downtown)]
    [InlineData(7, District.Market)]
    [InlineData(11, District.Docks)]
    [InlineData(15, District.OldTown)]
    [InlineData(24, District.BusinessPark)]
    [InlineData(28, District.Outskirts)]
    public void A_level_plays_in_its_chapters_district_with_the_player_on_his_roof(int level, District district)
    {
        // Scenes are registered first, so that the level can be opened by the next call.
        GameScenes.RegisterAll();
        var manager = RealLevel.Open(host, level);

        var names = Enum.GetNames<District>();
        var built = Scenes.Active.Roots.Where(r => names.Contains(r.Name)).Select(r => r.Name).ToList();
        // Comparing whole lists proves both that the right district was built and that no second
        // one stands beside it.
        Assert.Equal([district.ToString()], built);
        var spot = manager._playerTransforms[level].Position;
        Assert.True(Physics.Raycast(spot + Vector3.UnitY, -Vector3.UnitY, out var roof, 3f));
        // The player's position must rest on a surface within 0.2 of its own height, so he neither
        // hovers nor sinks.
        Assert.Equal(spot.Y, roof.Point.Y, 0.2f);
    }

    [Theory]
    [InlineData("downtown", District.Downtown)]
    [InlineData("oldTown", District.OldTown)]
    [InlineData("businessPark", District.BusinessPark)]
    [InlineData("OUTSKIRTS", District.Outskirts)]
    public void A_level_file_names_its_district_in_any_case(string name, District district)
    {
        Assert.True(Districts.TryParse(name, out var parsed));
        Assert.Equal(district, parsed);
    }

    [Fact]
    public void The_district_names_level_files_give_are_the_chapters_districts_in_order()
    {
        // A name that fails to parse becomes null and stays in its place, so the comparison shows
        // which entry is wrong instead of a shorter list.
        var parsed = LevelDistricts.Names.Select(n => Districts.TryParse(n, out var d) ? d : (District?)null);
        Assert.Equal(Enum.GetValues<District>().Cast<District?>(), parsed);
    }

    /// <summary>
    /// The digits matter because Enum.TryParse accepts numeric text, so parsing by that alone would
    /// let a number through as a district.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("uptown")]
    [InlineData("3")]
    [InlineData("7")]
    [InlineData(null)]
    public void A_name_that_is_no_district_is_refused(string? name) => Assert.False(Districts.TryParse(name, out _));
}

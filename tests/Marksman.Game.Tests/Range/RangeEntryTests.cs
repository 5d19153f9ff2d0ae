using Marksman.Engine;
using Marksman.Game.Tests.FrontEnd;

namespace Marksman.Game.Tests.Range;

/// <summary>The way onto the practice range from the about panel, and back to the main menu with Escape.</summary>
[Collection("Statics")]
public class RangeEntryTests : FrontEndTest
{
    [Fact]
    public void Practice_range_on_the_about_panel_opens_the_range_with_its_kit_and_Escape_goes_back()
    {
        OpenFrontEnd(3);

        ClickButton("Practice range");
        host.RunFrames(2);

        Assert.Equal(RangeSceneBuilder.Name, Scenes.ActiveSceneName);
        Assert.Equal(RangeWeapons.Names.Length, Scenes.Active.FindComponent<WeaponSwitcher>()!.weaponOrder.Count);
        Press(Key.Escape);
        host.RunFrames(2);
        Assert.Equal(GameScenes.FrontEnd, Scenes.ActiveSceneName);
    }
}

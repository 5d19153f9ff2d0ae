/*
 * Compares the button rectangles of the pause, level-complete and level-fail panels in canvas
 * coordinates. The theory's screen name picks three buttons through Row, the first button's parent
 * serves as the panel, and Box supplies the rectangles to measure.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.Gameplay;

[Collection("Statics")]
public class ScreenLayoutTests : ScreenTest
{
    // Left to right, as the player reads them.
    UiButton[] Row(string screen) => screen switch
    {
        "pause" => [ui.Pause.HomeButton, ui.Pause.ResumeButton, ui.Pause.RestartButton],
        "complete" => [ui.LevelComplete.HomeButton, ui.LevelComplete.RetryButton, ui.LevelComplete.NextButton],
        _ => [ui.LevelFail.HomeButton, ui.LevelFail.RetryButton, ui.LevelFail.NextButton],
    };

    static Rect Box(SceneObject o) => o.GetComponent<UiRect>()!.CanvasRect;

    [Theory]
    [InlineData("pause")]
    [InlineData("complete")]
    [InlineData("fail")]
    public void The_button_row_sits_in_the_middle_of_its_panel_with_even_gaps(string screen)
    {
        var buttons = Row(screen);
        var panel = Box(buttons[0].SceneObject.Transform.Parent!.SceneObject);
        var (first, middle, last) = (Box(buttons[0].SceneObject), Box(buttons[1].SceneObject), Box(buttons[2].SceneObject));

        // Equal margins on both sides put the row in the middle; half a canvas unit of difference
        // is tolerated.
        Assert.Equal(first.X - panel.X, panel.Right - last.Right, 0.5f);
        Assert.Equal(middle.X - first.Right, last.X - middle.Right, 0.5f);
        // Equal gaps could also be zero or negative, so a least width is asked for too.
        Assert.True(middle.X - first.Right >= 12f, "the buttons need a gap between them");
        Assert.True(first.X - panel.X >= 12f, "the row must stay inside the panel's edge");
    }
}

/*
 * Checks that the objective screen copies its model into its three texts when it is enabled. Each
 * test stores _dataModel first, activates the screen and compares the texts gathered by Shown.
 */
namespace Marksman.Game.Tests.Gameplay;

[Collection("Statics")]
public class ScreenObjectiveTests : ScreenTest
{
    ObjectiveScreen Screen => ui.Objective.Screen;

    (string, string, string) Shown => (Screen.objectiveText!.Text, Screen.coinsText!.Text, Screen.xpText!.Text);

    [Fact]
    public void Enabling_shows_the_model_the_gameplay_manager_stored()
    {
        Screen._dataModel = new ObjectiveScreenModel { objectiveTxt = "Kill the man in blue", coins = 230, rewardXP = 140 };

        Screen.SceneObject.SetActive(true);

        Assert.Equal(("Kill the man in blue", "230", "140"), Shown);
    }

    [Fact]
    public void A_model_replaced_while_hidden_shows_at_the_next_enable()
    {
        Screen._dataModel = new ObjectiveScreenModel { objectiveTxt = "first", coins = 1, rewardXP = 2 };
        Screen.SceneObject.SetActive(true);
        // Hidden again so that the later SetActive(true) is a real change from inactive to active,
        // which is what refreshes the texts.
        Screen.SceneObject.SetActive(false);

        Screen._dataModel = new ObjectiveScreenModel { objectiveTxt = "second", coins = 3, rewardXP = 4 };
        Screen.SceneObject.SetActive(true);

        Assert.Equal(("second", "3", "4"), Shown);
    }
}

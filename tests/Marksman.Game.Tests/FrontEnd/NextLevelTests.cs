using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.FrontEnd;

/// <summary>From a won level, NEXT leads through the front end's level selection to the next level.</summary>
[Collection("Statics")]
public class NextLevelTests : FrontEndTest
{
    [Fact]
    public void Next_after_the_first_level_opens_the_level_selection_on_level_2_whose_play_opens_its_objective()
    {
        var manager = RealLevel.Open(host, 0);
        RealLevel.PressStart(manager);
        host.RunSeconds(1f);
        var weapon = manager.playerWeapons.currentWeaponBehavior;
        weapon.shotSpread = 0f;
        var body = RealLevel.Target(manager).GetComponentsInChildren<Collider>().First(c => c.CompareTag("Flesh"));
        weapon.mainCamTransform.Rotation = EulerMath.LookRotation(Vector3.Normalize(body.Bounds.Center - weapon.mainCamTransform.Position), Vector3.UnitY);
        Press(Key.Space);
        Assert.True(host.RunUntil(() => manager._levelCompleteScript.SceneObject.ActiveSelf, 1200), "the level should be won");

        Click(CentreOf(manager._levelCompleteScript.SceneObject.GetComponentsInChildren<UiButton>().Single(b => b.Tag == Constants.TAG_BTN_LVLEND_NEXT)));
        // The two seconds before the front end shows that it is on its way, and no result button can be pressed twice.
        Assert.True(manager.loading is { ActiveInHierarchy: true }, "the loading overlay should cover the result");
        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GameScenes.FrontEnd, 600));
        host.RunFrames(2);

        var selection = Manager._levelSelectionObj!;
        Assert.Equal(1, SessionManager.screenNo);
        Assert.True(selection.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, SessionManager.currentLevelNumber);
        Assert.Equal(1, host.Store.GetInt(Constants.levelsUnlocked, 0));
        // The won level is done, and the next one is the only one highlighted.
        Assert.True(selection.levelsData[0].GetChild(1).SceneObject.ActiveSelf);
        Assert.Equal([1], Enumerable.Range(0, 30).Where(i => selection.levelsData[i].GetChild(0).SceneObject.ActiveSelf));

        Click(CentreOf(selection.SceneObject.GetComponentsInChildren<UiButton>().Single(b => b.Tag == Constants.TAG_BTN_LSPlAY)));
        Assert.True(host.RunUntil(() => Scenes.ActiveSceneName == GamePlayScene.Name, 600));
        host.RunFrames(1);

        var next = Scenes.Active.FindComponent<GamePlayManager>()!;
        Assert.True(next._objectiveScript.SceneObject.ActiveSelf);
        Assert.Equal(EconomyManager._objectiveTxts[1], next._objectiveScript.SceneObject.GetComponentsInChildren<UiText>().Select(t => t.Text).Single(t => t == EconomyManager._objectiveTxts[1]));
    }
}

/*
 * Runs level 0 of the gameplay scene and compares how fast people travel with how fast their
 * animation clips appear to carry them. One sample is taken four seconds after startGame, while
 * they walk, and another after the alert, while they run. StrideMismatches keeps the worst gap for
 * each clip, so its keys also tell which clips were in use.
 */
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game.Tests.Gameplay;

/// <summary>The people of the real gameplay scene: their feet keep up with the ground they cover.</summary>
[Collection("Statics")]
public class StandInPeopleTests : GameTest
{
    public StandInPeopleTests() => GameScenes.RegisterAll();

    [Fact]
    public void Walkers_and_runners_move_their_feet_at_the_speed_they_cover_the_ground()
    {
        SessionManager.currentLevelNumber = 0;
        host.LoadScene(GamePlayScene.Name);
        host.RunFrames(1);
        var manager = Scenes.Active.FindComponent<GamePlayManager>()!;
        // Copied to a list so that both samples cover the same people.
        var people = manager._currentLevelScript!._characters.ToList();
        manager._currentLevelScript.startGame();

        host.RunSeconds(4f);
        var walks = StrideMismatches(people);
        manager._currentLevelScript.alertAllcharacters();
        host.RunSeconds(1.5f);
        var runs = StrideMismatches(people);

        // Assert.All passes on an empty collection, so these exact clip names are what prove that
        // people were moving when sampled.
        Assert.Equal([nameof(CharacterAnimEnum.Girl_walk_inPlace), nameof(CharacterAnimEnum.walking_inPlace)], walks.Keys.Order());
        Assert.Equal([nameof(CharacterAnimEnum.fast_run_inPlace_Girl), nameof(CharacterAnimEnum.standard_run_inPlace)], runs.Keys.Order());
        Assert.All(walks.Values.Concat(runs.Values), mismatch => Assert.True(mismatch < 0.01f, $"feet slide by {mismatch} m/s"));
    }

    /// <summary>For each clip of a moving person: the largest gap between the path speed and the clip's ground speed at its playback speed.</summary>
    static Dictionary<string, float> StrideMismatches(List<SceneObject> people)
    {
        var mismatches = new Dictionary<string, float>();
        foreach (var person in people)
        {
            var follower = person.GetComponent<PathFollower>();
            // People without a path, or standing still on it, have no travel speed to match.
            if (follower == null || !follower.IsMoving) continue;
            var behaviour = person.GetComponent<CharacterBehaviour>()!;
            var clip = person.GetComponent<AnimationPlayer>()![behaviour._currentAnimstate.ToString()]!;
            // A clip made for 1.5 m/s and played at 1.2 times its speed covers 1.8 m/s, so a
            // follower moving at 1.8 gives a mismatch of 0.
            float mismatch = MathF.Abs(follower.CurrentSpeed - CharacterClips.GroundSpeed(behaviour._currentAnimstate) * clip.Speed);
            // The first person with a clip is compared with the default of 0, later ones with the
            // worst so far.
            mismatches[clip.Name] = MathF.Max(mismatch, mismatches.GetValueOrDefault(clip.Name));
        }
        return mismatches;
    }
}

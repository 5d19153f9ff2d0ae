/*
 * Checks which component each static Instance refers to as components come and go. The sound
 * manager keeps the first enabled one until it is destroyed, whereas the ads manager lets the
 * latest to become active replace the one before.
 */
using Marksman.Engine;

namespace Marksman.Game.Tests.State;

[Collection("Statics")]
public class SingletonTests : GameTest
{
    [Fact]
    public void The_first_enabled_sound_manager_is_shared_until_destroyed()
    {
        var first = new SceneObject("Sound A").AddComponent(new SoundManager());
        var second = new SceneObject("Sound B").AddComponent(new SoundManager());
        Assert.Same(first, SoundManager.Instance);

        SceneObject.Destroy(first.SceneObject);
        // The frame lets the destruction take effect before Instance is read.
        host.RunFrames(1);
        Assert.Null(SoundManager.Instance);

        // The survivor does not take over by itself; being enabled again is what makes it claim
        // the empty Instance.
        second.Enabled = false;
        second.Enabled = true;
        Assert.Same(second, SoundManager.Instance);
    }

    [Fact]
    public void Destroying_a_sound_manager_that_is_not_shared_leaves_the_shared_one()
    {
        var shared = new SceneObject("Sound A").AddComponent(new SoundManager());
        var other = new SceneObject("Sound B").AddComponent(new SoundManager());

        SceneObject.Destroy(other.SceneObject);
        host.RunFrames(1);

        Assert.Same(shared, SoundManager.Instance);
    }

    [Fact]
    public void The_ads_manager_created_last_is_the_live_one()
    {
        var inactive = new SceneObject("Ads", active: false);
        inactive.AddComponent(new VeskAdsManager());
        Assert.Null(VeskAdsManager.Instance);

        var first = new SceneObject("Ads A").AddComponent(new VeskAdsManager());
        Assert.Same(first, VeskAdsManager.Instance);

        // Activation decides, not construction: this component was added first but goes live last,
        // so it replaces the other.
        inactive.SetActive(true);
        Assert.Same(inactive.GetComponent<VeskAdsManager>(), VeskAdsManager.Instance);
    }
}

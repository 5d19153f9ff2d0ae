using Marksman.Engine;

namespace Marksman.Game.Tests.Characters;

[Collection("Statics")]
public class LumoCharacterDamageTests : GameTest
{
    static Collider Part(string tag) => new SceneObject(tag) { Tag = tag }.AddComponent(new BoxCollider());

    [Fact]
    public void A_hit_on_the_head_is_a_head_shot_and_is_remembered()
    {
        var hook = new SceneObject("Civilian").AddComponent(new LumoCharacterDamage());

        Assert.True(hook.isHeadshot(Part("Head")));
        Assert.False(hook.isHeadshot(Part("Flesh")));

        Assert.True(hook.hitHeadShot);
    }

    [Fact]
    public void A_body_hit_alone_is_no_head_shot()
    {
        var hook = new SceneObject("Civilian").AddComponent(new LumoCharacterDamage());

        Assert.False(hook.isHeadshot(Part("Flesh")));

        Assert.False(hook.hitHeadShot);
    }
}

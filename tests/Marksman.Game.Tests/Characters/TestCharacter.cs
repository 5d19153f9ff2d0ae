using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game.Tests.Characters;

/// <summary>A scripted character as a level builds one: a clip per animation state, a damage hook and, optionally, a path.</summary>
internal sealed class TestCharacter
{
    public required SceneObject Root { get; init; }
    public required CharacterBehaviour Behaviour { get; init; }
    public required AnimationPlayer Animation { get; init; }
    public required LumoCharacterDamage Damage { get; init; }
    public PathFollower? Follower { get; init; }

    /// <summary>A path of three waypoints 10 m apart along +Z; the follower stays disabled until the character starts.</summary>
    public static TestCharacter Build(Action<CharacterBehaviour> configure, bool withPath = true, bool pathStartsItself = false)
    {
        using (SceneObject.HoldActivation())
        {
            var root = new SceneObject("Character");
            var animation = new AnimationPlayer { PlayAutomatically = false };
            foreach (var name in Enum.GetNames<CharacterAnimEnum>())
                if (name != nameof(CharacterAnimEnum.NONE)) animation.AddClip(new AnimationClip(name, 1f).WithWrapMode(WrapMode.Loop));
            root.AddComponent(animation);
            PathFollower? follower = null;
            if (withPath)
            {
                var path = new SceneObject("Path").AddComponent<WaypointPath>();
                for (int i = 0; i < 3; i++) new SceneObject("Waypoint" + i, path.SceneObject).Transform.Position = new Vector3(0f, 0f, 10f * i);
                follower = root.AddComponent(new PathFollower { Path = path, StartOnEnable = pathStartsItself, Speed = 1f, Enabled = false });
            }
            var damage = root.AddComponent(new LumoCharacterDamage());
            var behaviour = root.AddComponent(new CharacterBehaviour { _walkSpeed = 1.5f, _runSpeed = 4f });
            configure(behaviour);
            damage.OnDie += behaviour.LumoCharacterDamage_onDie;
            return new TestCharacter { Root = root, Behaviour = behaviour, Animation = animation, Damage = damage, Follower = follower };
        }
    }

    /// <summary>The clips playing, once a cross-fade has settled.</summary>
    public string[] PlayingClips() => Animation.States.Where(s => s.IsPlaying).Select(s => s.Name).ToArray();

    /// <summary>A lethal body shot through the damage hook, whose died event the scene binds to the character.</summary>
    public void Kill() => Damage.ApplyDamage(100f, Vector3.UnitZ, Vector3.Zero, Root.Transform, true, false, null, 0f);
}

using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Builds a level's people with their behaviour, damage hooks and paths wired to the gameplay manager.</summary>
public sealed class CharacterSpawner(LevelScript level, GamePlayManager manager, PlayerVitals player)
{
    const float WalkSpeed = 1.4f;
    const float RunSpeed = 4f;

    // The clips the behaviour plays at its walking and at its running path speed.
    static readonly CharacterAnimEnum[] walkClips = [CharacterAnimEnum.walking_inPlace, CharacterAnimEnum.Girl_walk_inPlace];
    static readonly CharacterAnimEnum[] runClips =
        [CharacterAnimEnum.standard_run_inPlace, CharacterAnimEnum.fast_run_inPlace_Girl, CharacterAnimEnum.Suitcase_Run];

    /// <summary>A scripted person who idles for a while, then walks the given points back and forth.</summary>
    public CharacterBehaviour Scripted(string look, CharacterTypeEnum type, Vector3[] route, int idleSeconds, bool headshotKill = false)
    {
        var root = CharacterFactory.Build(look, $"{type} {look}", level.SceneObject);
        root.Transform.Position = route[0];
        if (route.Length > 1) root.Transform.LookAt(route[1]);
        CharacterColliders.AddScripted(root);

        if (route.Length > 1)
        {
            var path = new SceneObject($"{root.Name} path", level.SceneObject);
            foreach (var point in route) new SceneObject("Waypoint", path).Transform.Position = point;
            var follower = root.AddComponent(new PathFollower
            {
                Path = path.AddComponent<WaypointPath>(),
                LoopMode = PathLoopMode.PingPong,
                RotationSmoothing = 0.25f,
            });
            follower.Enabled = false;
        }

        var damage = root.AddComponent(new LumoCharacterDamage());
        var behaviour = root.AddComponent(new CharacterBehaviour
        {
            type = type,
            _walkSpeed = WalkSpeed,
            _runSpeed = RunSpeed,
            timeBeforeWalk = idleSeconds,
            timeBeforeRun = 1,
            startAnimState = route.Length > 1 ? CharacterAnimEnum.unarmed_idle_01 : CharacterAnimEnum.texting_while_standing,
            _alertAnimState = CharacterAnimEnum.Alert_02,
            _runAnimState = CharacterAnimEnum.standard_run_inPlace,
            _deathAnimState = CharacterAnimEnum.falling_back_death,
            HeadshotKill = headshotKill,
        });
        var animation = root.GetComponent<AnimationPlayer>()!;
        MatchStrides(animation, walkClips, WalkSpeed);
        MatchStrides(animation, runClips, RunSpeed);
        // The character's own death handler first, then the manager judges the kill.
        damage.OnDie += behaviour.LumoCharacterDamage_onDie;
        damage.OnDie += manager.LumoCharacterDamage_onDie;
        level._characters.Add(root);
        return behaviour;
    }

    /// <summary>An armed enemy who stands guard and, once alerted, turns on the player and fires.</summary>
    public NPCCharacterBehaviour Armed(string look, Vector3 position, Vector3 facing)
    {
        var root = CharacterFactory.Build(look, $"Armed {look}", level.SceneObject);
        root.Transform.Position = position;
        root.Transform.LookAt(facing);
        var receiver = root.AddComponent(new CharacterDamageReceiver());
        var ai = root.AddComponent(new CharacterAI
        {
            damageReceiver = receiver,
            player = player,
            target = player.Transform,
            muzzle = root.Transform.FindDeep(HumanoidJoints.HandR),
        });
        var npc = root.AddComponent(new NPCCharacterBehaviour { ShootRange = 160, AttackRange = 200, _npcAI = ai });
        CharacterColliders.AddArmed(root, (part, isHead) =>
            part.SceneObject.AddComponent(new LocationDamageModified { AIComponent = ai, isHeadShot = isHead }));
        level._characters.Add(root);
        return npc;
    }

    // Clips are made for one ground speed each; played at path speed / ground speed the feet do not slide.
    static void MatchStrides(AnimationPlayer animation, CharacterAnimEnum[] clips, float pathSpeed)
    {
        foreach (var clip in clips)
        {
            var state = animation[clip.ToString()];
            if (state != null) state.Speed = pathSpeed / CharacterClips.GroundSpeed(clip);
        }
    }
}

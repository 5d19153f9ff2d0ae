using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Builds a level's people from its file with their behaviour, damage hooks and paths wired to the gameplay manager.</summary>
public sealed class CharacterSpawner(LevelScript level, GamePlayManager manager, PlayerVitals player)
{
    // The clips the behaviour plays at its walking and at its running path speed.
    static readonly CharacterAnimEnum[] walkClips = [CharacterAnimEnum.walking_inPlace, CharacterAnimEnum.Girl_walk_inPlace, CharacterAnimEnum.Suitcase_walk];
    static readonly CharacterAnimEnum[] runClips =
        [CharacterAnimEnum.standard_run_inPlace, CharacterAnimEnum.fast_run_inPlace_Girl, CharacterAnimEnum.Girl_normal_run_inPlace, CharacterAnimEnum.Suitcase_Run];

    /// <summary>A scripted person: idles or plays its start clip, walks its path, runs once alerted.</summary>
    public CharacterBehaviour Scripted(LevelCharacter entry)
    {
        var root = CharacterFactory.Build(entry.Look, entry.Name, level.SceneObject);
        CharacterColliders.AddScripted(root);
        var path = entry.Path;
        if (path != null)
        {
            root.Transform.Position = path.Points[0].At;
            root.Transform.LookAt(path.Points[1].At);
            var follower = root.AddComponent(new PathFollower
            {
                Path = BuildPath($"{entry.Name} path", path),
                LoopMode = Enum.Parse<PathLoopMode>(path.Loop),
                RotationSmoothing = 0.25f,
                Speed = path.WalkSpeed,
                // One that starts walking or running moves from the moment play begins.
                StartOnEnable = IsMoving(entry.StartClip),
            });
            follower.Enabled = false;
            if (path.Points.Any(p => p.Pause > 0f)) root.AddComponent<WaypointPause>();
        }
        else Stand(root, entry);

        var damage = root.AddComponent(new LumoCharacterDamage());
        var behaviour = root.AddComponent(new CharacterBehaviour
        {
            type = Enum.Parse<CharacterTypeEnum>(entry.Type),
            _walkSpeed = path?.WalkSpeed ?? 0f,
            _runSpeed = path?.RunSpeed ?? 0f,
            timeBeforeWalk = entry.TimeBeforeWalk,
            timeBeforeRun = entry.TimeBeforeRun,
            startAnimState = Enum.Parse<CharacterAnimEnum>(entry.StartClip),
            _alertAnimState = Enum.Parse<CharacterAnimEnum>(entry.AlertClip),
            _runAnimState = Enum.Parse<CharacterAnimEnum>(entry.RunClip),
            _deathAnimState = Enum.Parse<CharacterAnimEnum>(entry.DeathClip),
            HeadshotKill = entry.HeadshotKill,
            isLaserEnemy = entry.IsLaserEnemy,
        });
        if (path != null)
        {
            var animation = root.GetComponent<AnimationPlayer>()!;
            MatchStrides(animation, walkClips, path.WalkSpeed);
            MatchStrides(animation, runClips, path.RunSpeed);
        }
        // The character's own death handler first, then the manager judges the kill.
        damage.OnDie += behaviour.LumoCharacterDamage_onDie;
        damage.OnDie += manager.LumoCharacterDamage_onDie;
        LightAtNight(root);
        level._characters.Add(root);
        return behaviour;
    }

    /// <summary>An armed enemy who stands guard and, once alerted, turns on the player and fires.</summary>
    public NPCCharacterBehaviour Armed(LevelCharacter entry)
    {
        var armed = entry.Armed!;
        KitWeapons.TryGet(armed.Weapon, out var kit);
        var root = CharacterFactory.Build(entry.Look, entry.Name, level.SceneObject);
        Stand(root, entry);
        var receiver = root.AddComponent(new CharacterDamageReceiver { hitPoints = armed.HitPoints });
        var ai = root.AddComponent(new CharacterAI
        {
            damageReceiver = receiver,
            player = player,
            target = player.Transform,
            muzzle = root.Transform.FindDeep(HumanoidJoints.HandR),
            shotDamage = kit.ShotDamage,
            hitChance = kit.HitChance,
            minShotInterval = kit.MinShotInterval,
            maxShotInterval = kit.MaxShotInterval,
            shootRange = armed.Engaged ? armed.ShootRange : 0f,
            attackRange = armed.Engaged ? armed.AttackRange : 0f,
        });
        ai.BuildEffects();
        var npc = root.AddComponent(new NPCCharacterBehaviour { ShootRange = armed.ShootRange, AttackRange = armed.AttackRange, _npcAI = ai });
        CharacterColliders.AddArmed(root, (part, isHead) =>
            part.SceneObject.AddComponent(new LocationDamageModified { AIComponent = ai, isHeadShot = isHead }));
        LightAtNight(root);
        level._characters.Add(root);
        return npc;
    }

    // Everyone alike, so the light tells no target from a passer-by; only the scope's view decides which are lit.
    void LightAtNight(SceneObject person)
    {
        if (!level.isDay) NightFigureLight.Add(person, player.Transform);
    }

    /// <summary>The waypoints of a path under the level root, in order.</summary>
    public WaypointPath BuildPath(string name, LevelPath path)
    {
        var holder = new SceneObject(name, level.SceneObject);
        foreach (var point in path.Points) new SceneObject("Waypoint", holder).Transform.Position = point.At;
        return holder.AddComponent<WaypointPath>();
    }

    static bool IsMoving(string clip) =>
        Array.Exists(walkClips, c => c.ToString() == clip) || Array.Exists(runClips, c => c.ToString() == clip);

    static void Stand(SceneObject root, LevelCharacter entry)
    {
        root.Transform.Position = entry.Position ?? Vector3.Zero;
        root.Transform.EulerAngles = new Vector3(0f, entry.Yaw, 0f);
    }

    // Clips are made for one ground speed each; played at path speed / ground speed the feet do not slide.
    static void MatchStrides(AnimationPlayer animation, CharacterAnimEnum[] clips, float pathSpeed)
    {
        foreach (var clip in clips)
        {
            var state = animation[clip.ToString()];
            float ground = CharacterClips.GroundSpeed(clip);
            if (state != null && ground > 0f) state.Speed = pathSpeed / ground;
        }
    }
}

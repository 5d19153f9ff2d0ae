using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The scripted scenarios: the prison break, the briefcase exchange and the hostage.
public sealed partial class LevelBuilder
{
    void BuildPrison(LevelPrison spec)
    {
        var exit = new SceneObject("Prison exit", level.SceneObject);
        exit.Transform.Position = spec.Exit;
        var templates = new List<Prefab>(spec.Prisoners.Count);
        foreach (var prisoner in spec.Prisoners) templates.Add(new Prefab(prisoner.Name, () => BuildPrisoner(prisoner)));
        exit.AddComponent(new PrisonEscapeLevel { _gpManager = Manager(), _birthTimeInterval = spec.Interval, _prisonersArr = templates });
    }

    // The prison adds each new prisoner to the level's people itself.
    SceneObject BuildPrisoner(LevelCharacter spec)
    {
        var root = spec.Armed != null ? spawner.Armed(spec).SceneObject : spawner.Scripted(spec).SceneObject;
        level._characters.Remove(root);
        if (spec.Path != null && root.GetComponent<PathFollower>() is { } follower)
        {
            for (int i = 0; i < spec.Path.Points.Count; i++)
                foreach (var call in spec.Path.Points[i].Events) follower.AddWaypointEvent(i, root, call.Call);
        }
        return root;
    }

    void BuildBriefcase(LevelBriefcase spec)
    {
        var giver = Named[spec.Giver];
        var receiver = Named[spec.Receiver];
        giver.AddComponent(new BreifcaseExchange { briefCase = Briefcase(giver), talkingTime = spec.TalkingTime, targetGuy = spec.Target == spec.Giver });
        var receiverCase = Briefcase(receiver);
        receiverCase?.SetActive(false);
        receiver.AddComponent(new BreifcaseExchange { briefCase = receiverCase, talkingTime = spec.TalkingTime, targetGuy = spec.Target == spec.Receiver });
    }

    static SceneObject? Briefcase(SceneObject character) => character.Transform.FindDeep(HumanoidBuilder.BriefcaseName)?.SceneObject;

    void BuildHostage(LevelHostage spec)
    {
        var mechanism = level.GetComponent<HostageMechanism>() ?? level.SceneObject.AddComponent(new HostageMechanism());
        mechanism.enemyCharacterBehaviour = Named[spec.Taker].GetComponent<CharacterBehaviour>();
        mechanism.hostageCharacterBehaviour = Named[spec.Hostage].GetComponent<CharacterBehaviour>();
    }

    void BuildExplosive(LevelExplosive spec)
    {
        var carrier = Named[spec.Carrier];
        var bomb = new SceneObject("Bomb", carrier, active: false);
        bomb.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.15f);
        var explosive = bomb.AddComponent(new ExplosiveObject { blastRadius = spec.BlastRadius });
        var behaviour = carrier.GetComponent<CharacterBehaviour>()!;
        behaviour.explosiveObject = explosive;
        behaviour._bombDeathAnimState = CharacterAnimEnum.flying_back_death;
    }
}

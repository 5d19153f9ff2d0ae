using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The scripted scenarios: the prison break, the briefcase exchange and the hostage.
public sealed partial class LevelBuilder
{
    void BuildPrison(LevelPrison entry)
    {
        var exit = new SceneObject("Prison exit", level.SceneObject);
        exit.Transform.Position = entry.Exit;
        var templates = new List<Prefab>(entry.Prisoners.Count);
        foreach (var prisoner in entry.Prisoners) templates.Add(new Prefab(prisoner.Name, () => BuildPrisoner(prisoner)));
        exit.AddComponent(new PrisonEscapeLevel { _gpManager = Manager(), _birthTimeInterval = entry.Interval, _prisonersArr = templates });
    }

    // The prison adds each new prisoner to the level's people itself.
    SceneObject BuildPrisoner(LevelCharacter entry)
    {
        var root = entry.Armed != null ? spawner.Armed(entry).SceneObject : spawner.Scripted(entry).SceneObject;
        level._characters.Remove(root);
        if (entry.Path != null && root.GetComponent<PathFollower>() is { } follower)
        {
            for (int i = 0; i < entry.Path.Points.Count; i++)
                foreach (var call in entry.Path.Points[i].Events) follower.AddWaypointEvent(i, root, call.Call);
        }
        return root;
    }

    void BuildBriefcase(LevelBriefcase entry)
    {
        var giver = Named[entry.Giver];
        var receiver = Named[entry.Receiver];
        giver.AddComponent(new BreifcaseExchange { briefCase = Briefcase(giver), talkingTime = entry.TalkingTime, targetGuy = entry.Target == entry.Giver });
        var receiverCase = Briefcase(receiver);
        receiverCase?.SetActive(false);
        receiver.AddComponent(new BreifcaseExchange { briefCase = receiverCase, talkingTime = entry.TalkingTime, targetGuy = entry.Target == entry.Receiver });
    }

    static SceneObject? Briefcase(SceneObject character) => character.Transform.FindDeep(HumanoidBuilder.BriefcaseName)?.SceneObject;

    void BuildHostage(LevelHostage entry)
    {
        var mechanism = level.GetComponent<HostageMechanism>() ?? level.SceneObject.AddComponent(new HostageMechanism());
        mechanism.enemyCharacterBehaviour = Named[entry.Taker].GetComponent<CharacterBehaviour>();
        mechanism.hostageCharacterBehaviour = Named[entry.Hostage].GetComponent<CharacterBehaviour>();
    }

    void BuildExplosive(LevelExplosive entry)
    {
        var carrier = Named[entry.Carrier];
        var bomb = new SceneObject("Bomb", carrier, active: false);
        bomb.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.15f);
        var explosive = bomb.AddComponent(new ExplosiveObject { blastRadius = entry.BlastRadius });
        var behaviour = carrier.GetComponent<CharacterBehaviour>()!;
        behaviour.explosiveObject = explosive;
        behaviour._bombDeathAnimState = CharacterAnimEnum.flying_back_death;
    }
}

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
        // The templates are used in turn, so each builds its share; the level's list of people has room for them.
        int ahead = PrisonersAhead(entry);
        foreach (var template in templates) template.BuildAhead((ahead + templates.Count - 1) / templates.Count);
        level._characters.EnsureCapacity(level._characters.Count + ahead);
        exit.AddComponent(new PrisonEscapeLevel { _gpManager = Manager(), _birthTimeInterval = entry.Interval, _prisonersArr = templates });
    }

    // Built at load, so that none is built in the middle of play: the kills the level needs, and those who come out
    // while the longest escape runs (at run speed). Any beyond those are built as they come out.
    int PrisonersAhead(LevelPrison entry)
    {
        float longest = 0f;
        foreach (var prisoner in entry.Prisoners)
            if (prisoner.Path is { } path) longest = MathF.Max(longest, Length(path) / path.RunSpeed);
        return SingleSceneTemplate.EconomyManager._killCountArr[file.Index] + (int)MathF.Ceiling(longest / entry.Interval) + 1;
    }

    static float Length(LevelPath path)
    {
        float length = 0f;
        for (int i = 1; i < path.Points.Count; i++) length += Vector3.Distance(path.Points[i - 1].At, path.Points[i].At);
        return length;
    }

    // The prison adds each new prisoner to the level's people itself.
    SceneObject BuildPrisoner(LevelCharacter entry)
    {
        var root = entry.Armed != null ? spawner.Armed(entry).SceneObject : spawner.Scripted(entry).SceneObject;
        level._characters.Remove(root);
        if (entry.Armed != null && entry.Position is { } post) root.AddComponent(new PrisonerPost { post = post });
        if (entry.Path != null && root.GetComponent<PathFollower>() is { } follower)
        {
            for (int i = 0; i < entry.Path.Points.Count; i++)
                foreach (var call in entry.Path.Points[i].Events) follower.AddWaypointEvent(i, root, call.Call);
        }
        // His joints are at rest until he comes out: found now, so that coming out allocates nothing.
        root.GetComponent<AnimationPlayer>()?.PrepareAhead();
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

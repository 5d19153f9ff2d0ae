using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// Plays the level without a shot for as long as a level lasts and watches every decisive target from the
/// player's eye: a target the player cannot see long enough to shoot, or a story that shows nothing in the
/// start view for its first seconds, is a problem of the level.
/// </summary>
public static class SightCheck
{
    /// <summary>Seconds each decisive target must be in clear sight at some zoom.</summary>
    public const float LeastClearSeconds = 8f;
    /// <summary>Seconds from START by which the story's first move must be in the start view.</summary>
    public const float LatestFirstMove = 10f;
    /// <summary>The longest a level lasts for a good player.</summary>
    const float LevelSeconds = 90f;
    const float LookEvery = 0.1f;

    public static IReadOnlyList<TargetSight> Run(LevelStage stage, string fileName, List<LevelProblem> problems)
    {
        var tallies = new Dictionary<Transform, Tally>();
        var order = new List<Tally>();
        var host = stage.Host;
        var tires = stage.Level.SceneObject.GetComponentsInChildren<BurstTire>(includeInactive: true);
        int framesPerLook = Math.Max(1, (int)MathF.Round(LookEvery / host.FrameSeconds));
        float lookSeconds = framesPerLook * host.FrameSeconds;
        // Each runner is watched over his whole way, up to his own escape, whoever escaped before him; the
        // player's death ends everything.
        var escaped = new HashSet<SceneObject>();
        float? vehicleFirstSeen = null;
        CharacterBehaviour.CharacterEscaped noteEscape = who => { if (who != null) escaped.Add(who); };
        CharacterBehaviour.OnCharacterEscaped += noteEscape;
        try
        {
            for (float t = 0f; t < LevelSeconds && stage.Manager.fpsPlayerScript.hitPoints > 0f; t += lookSeconds)
            {
                Look(stage, tires, escaped, tallies, order, t, lookSeconds);
                vehicleFirstSeen ??= VehicleInStartView(stage) ? t : null;
                host.RunFrames(framesPerLook);
            }
        }
        finally
        {
            CharacterBehaviour.OnCharacterEscaped -= noteEscape;
        }
        var sights = new List<TargetSight>();
        foreach (var tally in order) sights.Add(new TargetSight(tally.Name, tally.Clear, tally.InStartView, tally.FirstInStartView));
        Judge(sights, vehicleFirstSeen, fileName, problems);
        return sights;
    }

    static void Judge(List<TargetSight> sights, float? vehicleFirstSeen, string fileName, List<LevelProblem> problems)
    {
        // A car bringing the target on is the story's first move as much as the target himself.
        float? firstMove = vehicleFirstSeen;
        foreach (var sight in sights)
        {
            if (sight.ClearSeconds < LeastClearSeconds)
                problems.Add(new LevelProblem(fileName, "sight", $"{sight}: under the {LeastClearSeconds:0} s a player needs to shoot"));
            if (sight.FirstInStartView is { } first && (firstMove == null || first < firstMove)) firstMove = first;
        }
        if (sights.Count == 0) problems.Add(new LevelProblem(fileName, "sight", "no decisive target shows up while the level plays without a shot"));
        else if (firstMove is not { } move || move > LatestFirstMove)
            problems.Add(new LevelProblem(fileName, "sight", firstMove is { } late
                ? $"the story shows in the start view only {late:0.0} s after START (by {LatestFirstMove:0} s)"
                : $"no decisive target is ever seen in the start view (by {LatestFirstMove:0} s after START)"));
    }

    static void Look(LevelStage stage, List<BurstTire> tires, HashSet<SceneObject> escaped, Dictionary<Transform, Tally> tallies, List<Tally> order, float now, float seconds)
    {
        foreach (var person in stage.Level._characters)
        {
            if (person == null || !person.ActiveInHierarchy || escaped.Contains(person) || !IsDecisive(person)) continue;
            var mark = Mark(person, stage.Level.isHostageLevel);
            if (mark == null) continue;
            var point = mark.Bounds.Center;
            Tally(tallies, order, person.Transform, person.Name).See(stage.WithinLookLimits(point) && stage.InClearSight(point, person.Transform), stage.InStartView(point));
        }
        foreach (var tire in tires)
        {
            if (tire.simpleVehicleController is not { isActive: true } vehicle || !tire.SceneObject.ActiveInHierarchy || tire.GetComponent<Collider>() is not { Enabled: true } wheel) continue;
            var point = wheel.Bounds.Center;
            Tally(tallies, order, vehicle.Transform, vehicle.SceneObject.Name + "'s tires").See(stage.WithinLookLimits(point) && stage.InClearSight(point, wheel.Transform), stage.InStartView(point));
        }
        foreach (var tally in order) tally.EndLook(now, seconds);
    }

    /// <summary>A vehicle on its way, in clear sight in the start view.</summary>
    static bool VehicleInStartView(LevelStage stage)
    {
        foreach (var path in stage.Level._sMs)
        {
            if (!path.Enabled || !path.IsMoving || path.GetComponentInChildren<Collider>() is not { Enabled: true } body) continue;
            var point = body.Bounds.Center;
            if (stage.InStartView(point) && stage.InClearSight(point, path.Transform)) return true;
        }
        return false;
    }

    static Tally Tally(Dictionary<Transform, Tally> tallies, List<Tally> order, Transform owner, string name)
    {
        if (!tallies.TryGetValue(owner, out var tally))
        {
            int same = 0;
            foreach (var other in order) if (other.BaseName == name) same++;
            tallies[owner] = tally = new Tally(name, same == 0 ? name : $"{name} #{same + 1}");
            order.Add(tally);
        }
        return tally;
    }

    /// <summary>A living enemy that counts: not the exchange's wrong man, not a gang still in its car.</summary>
    static bool IsDecisive(SceneObject person)
    {
        if (person.GetComponent<CharacterBehaviour>() is { } scripted)
            return scripted.type == CharacterTypeEnum.ENEMY && !scripted.isDead && person.GetComponent<BreifcaseExchange>() is null or { targetGuy: true };
        return person.GetComponent<CharacterDamageReceiver>() is { hitPoints: > 0f };
    }

    /// <summary>What a winning round must meet: the head of a head-shot target or while a hostage is held, else the chest.</summary>
    static Collider? Mark(SceneObject person, bool hostageHeld)
    {
        string tag = hostageHeld || person.GetComponent<CharacterBehaviour>() is { HeadshotKill: true } ? CharacterColliders.HeadTag : CharacterColliders.BodyTag;
        Collider? best = null;
        float most = 0f;
        foreach (var part in person.GetComponentsInChildren<Collider>())
        {
            if (!part.Enabled || !part.CompareTag(tag)) continue;
            var size = part.Bounds.Size;
            float volume = size.X * size.Y * size.Z;
            if (best == null || volume > most) (best, most) = (part, volume);
        }
        return best;
    }
}

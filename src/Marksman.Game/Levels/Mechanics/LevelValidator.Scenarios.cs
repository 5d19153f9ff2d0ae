/*
 * Checks the scripted scenes of a level file against what their scripts need at run time: the
 * right people, paths that begin and end in the right place, and calls on the right points.
 * CheckMechanics calls these methods, the sniper and bomb checks once per entry. They look people
 * up through ScriptedCharacter, which reports a bad name itself and returns null, so the checks on
 * that person are then skipped. Nothing here changes the file; each fault is reported to Problem
 * with the path of its field.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Game;

// The helicopter, the prison break, the briefcase exchange, the hostage, the snipers and the bombs.
public sealed partial class LevelValidator
{
    // The helicopter leaves 9.2 s after START; the prisoners come out within this distance of the exit.
    const float TakeOffSeconds = 9.2f;
    const float ExitReach = 3f;

    /// <summary>
    /// The runner is optional, and his checks come last because each return drops the rest: no
    /// runner, no path, or a path without points, whose last point could not be read.
    /// </summary>
    void CheckHelicopter(string field, LevelHelicopter heli)
    {
        if (heli.Color != null) CheckColor($"{field}.color", heli.Color);
        if (heli.TakeOff.Count < 2) Problem($"{field}.takeOff", $"a take-off path needs at least two points, it has {heli.TakeOff.Count}");
        else if (Flat(heli.TakeOff[0], heli.Pad) > 1f) Problem($"{field}.takeOff[0]", "the take-off starts on the pad");
        // Written as a negated comparison so that NaN is refused as well as zero and negative
        // speeds.
        if (!(heli.Speed > 0f)) Problem($"{field}.speed", "must be more than 0");
        if (heli.Runner == null || ScriptedCharacter($"{field}.runner", heli.Runner) is not { } runner) return;
        if (runner.Path == null) { Problem($"{field}.runner", $"'{heli.Runner}' needs a way to the helicopter"); return; }
        if (runner.Path.Points.Count == 0) return;
        // The runner may stop up to 8 m from the pad's centre, measured over the ground.
        if (Flat(runner.Path.Points[^1].At, heli.Pad) > 8f) Problem($"{field}.runner", $"'{heli.Runner}' runs to somewhere else than the pad");
        bool running = IsRunClip(runner.StartClip);
        // The start clip decides the pace, and a walker's wait is added to his time. Running 36 m
        // at 4 m/s takes 9 s and passes; walking 12 m at 1.5 m/s after a 2 s wait takes 10 s and
        // is reported.
        float seconds = PathLength(runner.Path) / (running ? runner.Path.RunSpeed : runner.Path.WalkSpeed) + (running ? 0f : runner.TimeBeforeWalk);
        if (seconds > TakeOffSeconds) Problem($"{field}.runner", $"'{heli.Runner}' needs {seconds:0.#} s to reach the helicopter, which leaves {TakeOffSeconds} s after START");
    }

    static bool IsRunClip(string clip) => clip is nameof(CharacterAnimEnum.standard_run_inPlace) or nameof(CharacterAnimEnum.fast_run_inPlace_Girl)
        or nameof(CharacterAnimEnum.Girl_normal_run_inPlace) or nameof(CharacterAnimEnum.Suitcase_Run);

    /// <summary>
    /// Takes in the running clips as well, so a new running clip added to IsRunClip counts as
    /// moving without a change here.
    /// </summary>
    static bool IsMovingClip(string clip) => IsRunClip(clip) || clip is nameof(CharacterAnimEnum.walking_inPlace)
        or nameof(CharacterAnimEnum.Girl_walk_inPlace) or nameof(CharacterAnimEnum.Suitcase_walk);

    void CheckPrison(string field, LevelPrison prison)
    {
        if (prison.Interval <= 0) Problem($"{field}.interval", "must be more than 0 seconds");
        if (prison.Prisoners.Count == 0) Problem($"{field}.prisoners", "a prison break needs prisoners");
        for (int p = 0; p < prison.Prisoners.Count; p++)
        {
            var prisoner = prison.Prisoners[p];
            string at = $"{field}.prisoners[{p}]";
            CheckLook($"{at}.look", prisoner.Look);
            if (prisoner.Type != nameof(CharacterTypeEnum.ENEMY)) Problem($"{at}.type", "prisoners are enemies");
            // Armed and scripted prisoners are held to different rules. An armed one has his
            // weapon and hit points checked and must have no path, and the continue then skips the
            // clip and path rules below, which are for runners.
            if (prisoner.Armed is { } armed)
            {
                CheckArmed($"{at}.armed", armed);
                CheckOneShot($"{at}.armed.hitPoints", armed.HitPoints);
                if (prisoner.Path != null) Problem($"{at}.path", "an armed prisoner holds his ground by the exit");
                continue;
            }
            // A scripted prisoner has no hit points of his own in the file, so the default of a
            // new LumoCharacterDamage is what gets checked.
            CheckOneShot(at, new LumoCharacterDamage().hitPoints);
            foreach (var (name, clip) in new[] { ("startClip", prisoner.StartClip), ("alertClip", prisoner.AlertClip), ("runClip", prisoner.RunClip), ("deathClip", prisoner.DeathClip) })
                CheckClip($"{at}.{name}", clip);
            if (prisoner.Path is not { } path) { Problem($"{at}.path", "a prisoner runs his way out"); continue; }
            CheckPath($"{at}.path", path, prisoner.Name, ScriptedKind);
            if (!IsMovingClip(prisoner.StartClip)) Problem($"{at}.startClip", "a prisoner is on the move as he comes out: a walking or running clip");
            // The count is tested first because an empty path has neither a first nor a last point
            // to read. The start may lie up to 3 m from the exit over the ground.
            if (path.Points.Count > 0 && Flat(path.Points[0].At, prison.Exit) > ExitReach) Problem($"{at}.path.points[0]", "a prisoner's way starts at the exit");
            if (path.Points.Count > 0 && !CallsAt(path.Points[^1], nameof(CharacterBehaviour.characterEscaped)))
                Problem($"{at}.path.points[{path.Points.Count - 1}].events", "a prisoner who gets to the end of his way has escaped: characterEscaped");
            for (int i = 0; i < path.Points.Count; i++)
            {
                CheckInView($"{at}.path.points[{i}].at", path.Points[i].At);
                // Other calls are refused at every point of the way, not just the last.
                foreach (var call in path.Points[i].Events)
                    if (call.Call != nameof(CharacterBehaviour.characterEscaped)) Problem($"{at}.path.points[{i}].events", $"a prisoner's way can only call characterEscaped, not {call.Call}");
            }
        }
    }

    void CheckBriefcase()
    {
        // Gathers each BriefCaseExchangeWith call on the characters' paths together with the
        // path's owner. Characters without a path add nothing.
        var exchanges = file.Characters.SelectMany(c => (c.Path?.Points ?? []).SelectMany(p => p.Events)
            .Where(e => e.Call == nameof(BreifcaseExchange.BriefCaseExchangeWith)).Select(e => (Owner: c.Name, Call: e))).ToList();
        // Without the section a stray exchange call is still reported, as it would have no
        // briefcase scene to act on.
        if (file.Briefcase is not { } entry)
        {
            if (exchanges.Count > 0) Problem("briefcase", "a path calls BriefCaseExchangeWith, and the level has no briefcase section");
            return;
        }
        var giver = ScriptedCharacter("briefcase.giver", entry.Giver);
        var receiver = ScriptedCharacter("briefcase.receiver", entry.Receiver);
        if (entry.Giver == entry.Receiver) Problem("briefcase.receiver", "the giver cannot meet himself");
        // The type is looked at only once the target is known to be one of the two, so a wrong
        // name gives one message and not two.
        if (entry.Target != entry.Giver && entry.Target != entry.Receiver) Problem("briefcase.target", "the target is the giver or the receiver");
        else if (Character(entry.Target) is { } target && target.Type != nameof(CharacterTypeEnum.ENEMY)) Problem("briefcase.target", "the target is an enemy");
        if (entry.TalkingTime < 0) Problem("briefcase.talkingTime", "must not be negative");
        foreach (var (who, c) in new[] { ("giver", giver), ("receiver", receiver) })
            if (c != null && CharacterLooks.TryGet(c.Look, out var look) && look.Accessory != Accessory.Briefcase)
                Problem($"briefcase.{who}", $"'{c.Name}' wears '{c.Look}', which carries no briefcase");
        // The first test asks for at least one correct call, the loop below refuses each wrong
        // one. With giver A and receiver B, A's path must call with argument B and no target; the
        // same call on B's path, or with argument C, is reported.
        if (!exchanges.Any(x => x.Owner == entry.Giver && x.Call.Argument == entry.Receiver && x.Call.Target == null))
            Problem("briefcase", $"'{entry.Giver}''s path must call BriefCaseExchangeWith with the argument '{entry.Receiver}' where they meet");
        foreach (var (owner, call) in exchanges)
            if (owner != entry.Giver || call.Argument != entry.Receiver || call.Target != null)
                Problem("briefcase", $"only '{entry.Giver}''s path meets '{entry.Receiver}' (BriefCaseExchangeWith on '{owner}''s path)");
    }

    /// <summary>
    /// The isHostageLevel flag and the hostage section must come together: either one without the
    /// other is a fault. With neither there is nothing to check.
    /// </summary>
    void CheckHostage()
    {
        if (file.Hostage is not { } entry)
        {
            if (file.IsHostageLevel) Problem("hostage", "a hostage level needs its hostage section: the taker and the hostage");
            return;
        }
        if (!file.IsHostageLevel) Problem("isHostageLevel", "a level with a hostage section is a hostage level");
        if (ScriptedCharacter("hostage.taker", entry.Taker) is { } taker && taker.Type != nameof(CharacterTypeEnum.ENEMY)) Problem("hostage.taker", "the taker is an enemy");
        if (ScriptedCharacter("hostage.hostage", entry.Hostage) is { } hostage
            && hostage.Type is not (nameof(CharacterTypeEnum.CIVILIANFEMALE) or nameof(CharacterTypeEnum.CIVILIANMALE)))
            Problem("hostage.hostage", "the hostage is a civilian");
    }

    void CheckSniper(string field, LevelCharacter sniper)
    {
        if (sniper.Armed != null) Problem($"{field}.isLaserEnemy", "the laser sniper is a scripted character, not an armed one");
        if (sniper.Type != nameof(CharacterTypeEnum.ENEMY)) Problem($"{field}.type", "the laser sniper is an enemy");
        // One of the two clips is enough: as the start clip the laser begins at once, as the alert
        // clip it waits for the alert.
        if (sniper.StartClip != nameof(CharacterAnimEnum.Shoot) && sniper.AlertClip != nameof(CharacterAnimEnum.Shoot))
            Problem(field, "the laser starts with the Shoot clip: make it the start or the alert clip");
    }

    void CheckExplosive(string field, LevelExplosive explosive)
    {
        if (!(explosive.BlastRadius > 0f)) Problem($"{field}.blastRadius", "must be more than 0");
        // Both entries of a doubled carrier get this message, since each one counts itself and the
        // other.
        if (file.Explosives.Count(e => e.Carrier == explosive.Carrier) > 1) Problem($"{field}.carrier", $"'{explosive.Carrier}' carries one bomb");
        if (ScriptedCharacter($"{field}.carrier", explosive.Carrier) is { } carrier && !carrier.HeadshotKill)
            Problem($"{field}.carrier", $"'{carrier.Name}''s bomb goes off when a body shot kills a head-shot target; he must be one (headshotKill)");
    }
}

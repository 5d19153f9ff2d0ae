using System.Numerics;
using Marksman.Engine;
using SingleSceneTemplate;

namespace Marksman.Game;

/// <summary>
/// Checks a level file against the game: every name it uses exists, every path can be walked, every
/// call can be received, and the level can be won as its objective says. Each problem names the file,
/// the field and the reason. Mechanics check their own sections in other parts of this class.
/// </summary>
public sealed partial class LevelValidator
{
    /// <summary>The kind of a named object that a waypoint call can reach.</summary>
    public const string ScriptedKind = "scripted character";
    /// <summary>
    /// CheckCall compares these kind strings with one another and also prints them in its messages,
    /// so the text serves as both key and wording.
    /// </summary>
    public const string ArmedKind = "armed character";

    // Where the player's eye is above his spot, and where a shot at a person aims above his feet.
    const float EyeHeight = 1.6f;
    const float ChestHeight = 1.2f;
    // Two walkers closer than this side by side on one line walk through each other.
    const float ShoulderWidth = 0.45f;

    /// <summary>
    /// NONE is left out, so a file that names it as a clip is reported. The names are compared with
    /// case, as in the two sets below.
    /// </summary>
    static readonly HashSet<string> clipNames = [.. Enum.GetNames<CharacterAnimEnum>().Where(n => n != nameof(CharacterAnimEnum.NONE))];
    static readonly HashSet<string> typeNames = [.. Enum.GetNames<CharacterTypeEnum>()];
    static readonly HashSet<string> loopNames = [.. Enum.GetNames<PathLoopMode>()];

    readonly LevelFile file;
    readonly string fileName;
    readonly List<LevelProblem> problems = [];
    /// <summary>Every named object of the level and its kind.</summary>
    readonly Dictionary<string, string> kinds = new(StringComparer.Ordinal);
    /// <summary>Every call a waypoint may make, and the kind of object that receives it.</summary>
    readonly Dictionary<string, string> calls = new(StringComparer.Ordinal) { [nameof(CharacterBehaviour.characterEscaped)] = ScriptedKind };

    LevelValidator(LevelFile file, string fileName)
    {
        this.file = file;
        this.fileName = fileName;
    }

    /// <summary>Every problem of the file; empty when the level is sound.</summary>
    public static IReadOnlyList<LevelProblem> Check(LevelFile file, string fileName)
    {
        // The problem list and both tables fill up during a run, so each file gets its own
        // validator.
        var validator = new LevelValidator(file, fileName);
        validator.Run();
        return validator.problems;
    }

    void Run()
    {
        if (file.Index is < 0 or > 29) { Problem("index", $"{file.Index} is not a level index (0 to 29)"); return; }
        // Counts first: the checks below (shared lines compare every pair of paths) and the builder are sized for a level.
        if (!WithinLimits()) return;
        if (LevelIndexInName() is int named && named != file.Index) Problem("index", $"{file.Index} does not match the file's name, which is for level {named}");
        if (!LevelDistricts.Names.Contains(file.District)) Problem("district", $"'{file.District}' is not a district ({string.Join(", ", LevelDistricts.Names)})");
        CheckConstraint();
        for (int i = 0; i < file.Props.Count; i++) CheckProp($"props[{i}]", file.Props[i]);

        AddMechanicsCalls(calls);
        NameCharacters();
        AddMechanicsNames(kinds);
        for (int i = 0; i < file.Characters.Count; i++) CheckCharacter($"characters[{i}]", file.Characters[i]);
        CheckMechanics();
        CheckSharedLines();
        CheckKillTarget();
    }

    /// <summary>Mechanics add the calls their objects receive.</summary>
    partial void AddMechanicsCalls(Dictionary<string, string> receivers);
    /// <summary>Mechanics add their named objects and their kinds.</summary>
    partial void AddMechanicsNames(Dictionary<string, string> objects);
    /// <summary>Mechanics check their sections.</summary>
    partial void CheckMechanics();
    /// <summary>Mechanics add the enemies their sections bring (prisoners, drivers, snipers).</summary>
    partial void CountMechanicsEnemies(ref int enemies);

    /// <summary>
    /// The field is the JSON path as the file spells it, such as characters[2].path.points[0].at,
    /// so callers pass camelCase names and zero-based indices.
    /// </summary>
    public void Problem(string field, string reason) => problems.Add(new LevelProblem(fileName, field, reason));

    int? LevelIndexInName()
    {
        var name = Path.GetFileNameWithoutExtension(fileName);
        // The six characters skipped are "level-", so level-07.json gives 7. A name of another
        // form gives null and Run compares nothing, which lets a designer's file have a free name.
        return name.StartsWith("level-", StringComparison.Ordinal) && int.TryParse(name.AsSpan(6), out int n) ? n : null;
    }

    void CheckConstraint()
    {
        var c = file.Constraint;
        // Limits of -40 to 30 pass, and 5 to 30 fail because the start view is outside them.
        // Limits in the wrong order fail too, since a minimum above its maximum cannot have 0
        // between them.
        if (c.MinX > 0 || c.MaxX < 0) Problem("constraint", $"the yaw limits {c.MinX} to {c.MaxX} must hold the start view (0)");
        if (c.MinY > 0 || c.MaxY < 0) Problem("constraint", $"the pitch limits {c.MinY} to {c.MaxY} must hold the start view (0)");
        if (c.MinY < -85 || c.MaxY > 85) Problem("constraint", "the pitch limits must stay within 85 degrees up and down");
    }

    void CheckProp(string field, LevelProp prop)
    {
        if (!PropKinds.Names.Contains(prop.Kind)) Problem($"{field}.kind", $"'{prop.Kind}' is not a prop ({string.Join(", ", PropKinds.Names)})");
        if (prop.Kind == PropKinds.Block && prop.Size == null) Problem($"{field}.size", "a block needs its size [width, height, depth]");
        if (prop.Size is { } size && (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)) Problem($"{field}.size", "every side must be longer than 0");
        if (prop.Color != null) CheckColor($"{field}.color", prop.Color);
    }

    public void CheckColor(string field, string color)
    {
        // Seven characters are the # and six hex digits: #1A2B3C passes and #FFF fails on its
        // length. The hex style accepts no sign or spaces, so six digits are all that can follow.
        if (color.Length != 7 || color[0] != '#' || !int.TryParse(color.AsSpan(1), System.Globalization.NumberStyles.AllowHexSpecifier, null, out _))
            Problem(field, $"'{color}' is not a colour of the form #RRGGBB");
    }

    void NameCharacters()
    {
        for (int i = 0; i < file.Characters.Count; i++)
        {
            var character = file.Characters[i];
            // The first holder of a name keeps its entry and the later one is reported, so calls
            // to that name are still checked against the first one's kind.
            if (!kinds.TryAdd(character.Name, character.Armed != null ? ArmedKind : ScriptedKind))
                Problem($"characters[{i}].name", $"'{character.Name}' names two objects of the level");
        }
    }

    void CheckCharacter(string field, LevelCharacter character)
    {
        CheckLook($"{field}.look", character.Look);
        if (!typeNames.Contains(character.Type)) Problem($"{field}.type", $"'{character.Type}' is not a character type ({string.Join(", ", typeNames)})");
        if (character.Path == null && character.Position == null) Problem(field, "a character needs a path or a position");
        if (character.Path != null && character.Position != null) Problem($"{field}.position", "a character on a path starts at its first point; give one or the other");
        if (character.Armed is { } armed)
        {
            CheckArmed($"{field}.armed", armed);
            if (character.Path != null) Problem($"{field}.path", "an armed character holds its ground; it walks no path");
            // An armed character of another type gets this one problem; the aim and damage checks
            // are for enemies, so they are passed over.
            if (character.Type != nameof(CharacterTypeEnum.ENEMY)) Problem($"{field}.type", "an armed character is an enemy");
            else CheckTarget(field, character);
            // The clips, waiting times and path below belong to scripted characters, so an armed
            // one is done here.
            return;
        }
        CheckClip($"{field}.startClip", character.StartClip);
        CheckClip($"{field}.alertClip", character.AlertClip);
        CheckClip($"{field}.runClip", character.RunClip);
        CheckClip($"{field}.deathClip", character.DeathClip);
        if (character.TimeBeforeWalk < 0) Problem($"{field}.timeBeforeWalk", "must not be negative");
        if (character.TimeBeforeRun < 0) Problem($"{field}.timeBeforeRun", "must not be negative");
        if (character.Path != null) CheckPath($"{field}.path", character.Path, character.Name, ScriptedKind);
        // The others need not be in view or fall to one round, because the level can be won
        // without killing them.
        if (IsDecisive(character)) CheckTarget(field, character);
    }

    public void CheckLook(string field, string look)
    {
        if (!CharacterLooks.TryGet(look, out _)) Problem(field, $"'{look}' is not a character look");
    }

    public void CheckClip(string field, string clip)
    {
        if (!clipNames.Contains(clip)) Problem(field, $"'{clip}' is not a clip of the characters");
    }

    public void CheckArmed(string field, ArmedKit armed)
    {
        if (!KitWeapons.TryGet(armed.Weapon, out _)) Problem($"{field}.weapon", $"'{armed.Weapon}' is not a kit weapon ({string.Join(", ", KitWeapons.Names)})");
        if (armed.HitPoints <= 0f) Problem($"{field}.hitPoints", "must be more than 0");
        if (armed.ShootRange <= 0) Problem($"{field}.shootRange", "must be more than 0");
        if (armed.AttackRange <= 0) Problem($"{field}.attackRange", "must be more than 0");
    }

    /// <summary>A path of the level: its points, speeds, repeat and calls; <paramref name="ownerKind"/> is who walks or drives it.</summary>
    public void CheckPath(string field, LevelPath path, string owner, string ownerKind)
    {
        if (path.Points.Count < 2) Problem($"{field}.points", $"a path needs at least two points, it has {path.Points.Count}");
        if (!loopNames.Contains(path.Loop)) Problem($"{field}.loop", $"'{path.Loop}' is not a repeat ({string.Join(", ", loopNames)})");
        // The negated form also rejects NaN, for which every comparison is false. The speeds must
        // not be 0 because times are worked out by dividing by them, as LevelBuilder does for the
        // prisoners' longest escape.
        if (!(path.WalkSpeed > 0f)) Problem($"{field}.walkSpeed", "must be more than 0");
        if (!(path.RunSpeed > 0f)) Problem($"{field}.runSpeed", "must be more than 0");
        for (int p = 0; p < path.Points.Count; p++)
        {
            var point = path.Points[p];
            if (point.Pause < 0f) Problem($"{field}.points[{p}].pause", "must not be negative");
            for (int e = 0; e < point.Events.Count; e++) CheckCall($"{field}.points[{p}].events[{e}]", point.Events[e], owner, ownerKind);
        }
    }

    void CheckCall(string field, WaypointCall call, string owner, string ownerKind)
    {
        // The builder looks the argument up by name whatever the call.
        if (call.Argument != null && !kinds.ContainsKey(call.Argument)) Problem($"{field}.argument", $"nothing in the level is named '{call.Argument}'");
        if (!calls.TryGetValue(call.Call, out var receiver))
        {
            Problem($"{field}.call", $"'{call.Call}' is not a call this level can make ({string.Join(", ", calls.Keys)})");
            return;
        }
        if (call.Call == nameof(CharacterBehaviour.characterEscaped))
        {
            // A dead man's path stops, so an escape on his own path can never follow his death.
            if (ownerKind != ScriptedKind || (call.Target != null && call.Target != owner))
                Problem(field, "characterEscaped belongs on the escaping character's own path, with no target");
            else if (Character(owner) is { } escaper && escaper.Type != nameof(CharacterTypeEnum.ENEMY))
                Problem(field, $"only targets escape; '{owner}' is {escaper.Type}");
            return;
        }
        string target = call.Target ?? owner;
        string targetKind = call.Target == null ? ownerKind : kinds.GetValueOrDefault(call.Target, "");
        if (call.Target != null && targetKind == "") Problem($"{field}.target", $"nothing in the level is named '{call.Target}'");
        else if (targetKind != receiver) Problem($"{field}.target", $"{call.Call} is received by a {receiver}, and '{target}' is a {targetKind}");
    }

    /// <summary>
    /// Null when the name belongs to no entry of the characters list; CheckCall then leaves the
    /// type test out.
    /// </summary>
    LevelCharacter? Character(string name)
    {
        foreach (var c in file.Characters) if (c.Name == name) return c;
        return null;
    }

    static bool IsDecisive(LevelCharacter character) => character.Type == nameof(CharacterTypeEnum.ENEMY);

    /// <summary>A decisive enemy: the player can aim at every point of his way, and one round of the level's rifle kills him.</summary>
    void CheckTarget(string field, LevelCharacter character)
    {
        if (character.Path != null)
        {
            for (int p = 0; p < character.Path.Points.Count; p++) CheckInView($"{field}.path.points[{p}].at", character.Path.Points[p].At);
        }
        else if (character.Position is { } at) CheckInView($"{field}.position", at);
        // A scripted character has no hit points in the file, so the starting value of a new
        // damage component stands for him.
        float hitPoints = character.Armed?.HitPoints ?? new LumoCharacterDamage().hitPoints;
        CheckOneShot(character.Armed != null ? $"{field}.armed.hitPoints" : field, hitPoints);
    }

    public void CheckOneShot(string field, float hitPoints)
    {
        int rifle = EconomyManager._recommendedWeaponArr[file.Index];
        // Damage equal to the hit points is enough: 100 against 100 passes, 100 against 101 is
        // reported.
        int damage = RifleCatalogue.ForGunNumber(rifle).Damage;
        if (damage < hitPoints) Problem(field, $"{hitPoints} hit points outlast one round ({damage} damage) of the level's recommended rifle {rifle}");
    }

    /// <summary>The player can turn the crosshair onto a person's chest at this point.</summary>
    public void CheckInView(string field, Vector3 feet)
    {
        // With the player at the origin, yaw and pitch 0, and feet at (10, 0, 10), the line from
        // eye to chest is (10, -0.4, 10): 45 degrees to the right and about 1.6 down.
        var eye = file.Player.Position + new Vector3(0f, EyeHeight, 0f);
        var to = feet + new Vector3(0f, ChestHeight, 0f) - eye;
        // Yaw is measured from +Z towards +X. The difference has to be wrapped: a target at 45
        // seen from a start yaw of 350 gives -305, which is really 55 to the right.
        float yaw = WrapDegrees(MathF.Atan2(to.X, to.Z) * EulerMath.Rad2Deg - file.Player.Yaw);
        // Y is negated because pitch counts downwards as positive, as the look limits do.
        float pitch = MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * EulerMath.Rad2Deg - file.Player.Pitch;
        var c = file.Constraint;
        if (yaw < c.MinX || yaw > c.MaxX || pitch < c.MinY || pitch > c.MaxY)
            Problem(field, $"the target is out of the look limits here: {yaw:0.#} degrees across and {pitch:0.#} down from the start view");
    }

    static float WrapDegrees(float angle)
    {
        // The remainder keeps the sign and lies between -360 and 360, so one turn added or taken
        // away brings it within -180 to 180.
        angle %= 360f;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }

    /// <summary>Two walkers on one line walk through each other.</summary>
    void CheckSharedLines()
    {
        // A path of fewer than two points has no segment to compare. Each pair is taken once, and
        // the problem goes to the later character of the two.
        var walkers = file.Characters.Where(c => c.Path is { Points.Count: >= 2 }).ToList();
        for (int a = 0; a < walkers.Count; a++)
            for (int b = a + 1; b < walkers.Count; b++)
                if (SharedStretch(walkers[a].Path!, walkers[b].Path!) is { } stretch)
                    Problem($"characters[{IndexOf(walkers[b])}].path", $"walks the same line as '{walkers[a].Name}' near {Format(stretch)}");
    }

    int IndexOf(LevelCharacter character)
    {
        // Records compare by value, so two entries with equal contents would both give the first
        // index; comparing references finds the right one.
        for (int i = 0; i < file.Characters.Count; i++) if (ReferenceEquals(file.Characters[i], character)) return i;
        return -1;
    }

    static string Format(Vector3 p) => $"[{p.X:0.#}, {p.Y:0.#}, {p.Z:0.#}]";

    /// <summary>The middle of a stretch that the two paths share side by side, if any.</summary>
    static Vector3? SharedStretch(LevelPath a, LevelPath b)
    {
        // Tries each segment of one path against each of the other and stops at the first match,
        // so a pair of walkers gives one problem at most.
        for (int i = 1; i < a.Points.Count; i++)
            for (int j = 1; j < b.Points.Count; j++)
                if (Overlap(a.Points[i - 1].At, a.Points[i].At, b.Points[j - 1].At, b.Points[j].At) is { } middle) return middle;
        return null;
    }

    /// <summary>
    /// Take a from (0, 0, 0) to (10, 0, 0) and b from (12, 0, 0.3) to (4, 0, 0.3). They are 0.3
    /// apart, b covers 12 to 4 along a, cut to 4 to 10, and the result is the middle, (7, 0, 0).
    /// </summary>
    static Vector3? Overlap(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1)
    {
        var along = Flat(a1 - a0);
        float length = along.Length();
        // A segment this short has no usable direction, and dividing by a length of 0 would spoil
        // the results below.
        if (length < 0.01f) return null;
        var dir = along / length;
        // Both ends of the other segment must lie on this one's line.
        if (Across(dir, Flat(b0 - a0)) > ShoulderWidth || Across(dir, Flat(b1 - a0)) > ShoulderWidth) return null;
        // Distances along the first segment from its start; they may be negative or past its end,
        // and may come in either order when the walkers go opposite ways.
        float s0 = Vector2.Dot(Flat(b0 - a0), dir), s1 = Vector2.Dot(Flat(b1 - a0), dir);
        float from = MathF.Max(0f, MathF.Min(s0, s1)), to = MathF.Min(length, MathF.Max(s0, s1));
        // Less than half a metre in common does not count, so paths that merely touch end to end
        // pass. Segments that do not meet give a negative length and end here too.
        if (to - from < 0.5f) return null;
        return a0 + (a1 - a0) * ((from + to) / 2f / length);
    }

    /// <summary>
    /// Drops the height, so Z becomes the Y of the result and paths are compared as seen from
    /// above.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// The size of the 2D cross product, which is the distance from the line only because dir has
    /// length 1.
    /// </summary>
    static float Across(Vector2 dir, Vector2 v) => MathF.Abs(dir.X * v.Y - dir.Y * v.X);

    void CheckKillTarget()
    {
        int enemies = file.Characters.Count(IsDecisive);
        // Passed by reference so that the mechanics add to the count of the characters list before
        // it is compared.
        CountMechanicsEnemies(ref enemies);
        int target = EconomyManager._killCountArr[file.Index];
        if (enemies < target) Problem("characters", $"the level's kill target is {target} and only {enemies} enemies can be killed");
    }
}

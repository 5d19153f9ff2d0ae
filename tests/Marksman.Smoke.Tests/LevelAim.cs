using System.Numerics;
using System.Text.Json;

namespace Marksman.Smoke.Tests;

/// <summary>
/// Aims as a player does, from what the level file says: the mouse counts that turn a level's start view onto
/// a character standing at the first point of its path, and the shot itself with the right button held and a
/// left click. Nothing is read from the running game, so the game needs no way in for tests.
/// </summary>
public static class LevelAim
{
    // The game's own numbers: the look pivot 1.6 m above the player's spot, its eye tilted 12 degrees down from
    // the body (PlayerRigBuilder), one mouse count turning 0.05 degrees of the unzoomed view at sensitivity 1
    // (MouseAim), and a walker's middle about 0.9 m above the path (the body capsule on the hips).
    const float EyeAboveSpot = 1.6f, EyePitch = 12f, DegreesPerCount = 0.05f, BodyAbovePath = 0.9f;

    /// <summary>How long the character stands at the first point of its path once play starts, in game seconds.</summary>
    public static float SecondsBeforeWalking(int level, string characterName)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(LevelFile(level)));
        return Character(file.RootElement, characterName).TryGetProperty("timeBeforeWalk", out var wait) ? wait.GetSingle() : 0f;
    }

    /// <summary>The counts to the right and down that bring the crosshair of the unzoomed view onto the character.</summary>
    public static (int Right, int Down) CountsToCharacter(int level, string characterName)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(LevelFile(level)));
        var feet = Vector(Character(file.RootElement, characterName).GetProperty("path").GetProperty("points")[0].GetProperty("at"));
        return CountsTo(level, feet + new Vector3(0f, BodyAbovePath, 0f));
    }

    /// <summary>The counts to the right and down that bring the crosshair of the level's unzoomed start view onto a point.</summary>
    public static (int Right, int Down) CountsTo(int level, Vector3 point)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(LevelFile(level)));
        var player = file.RootElement.GetProperty("player");
        var spot = Vector(player.GetProperty("position"));
        float yaw = player.GetProperty("yaw").GetSingle(), pitch = player.GetProperty("pitch").GetSingle();

        // The body leans by the start pitch less the eye's own tilt, which carries the eye forward a little.
        float lean = Radians(pitch - EyePitch), turn = Radians(yaw);
        float forward = EyeAboveSpot * MathF.Sin(lean);
        var eye = spot + new Vector3(forward * MathF.Sin(turn), EyeAboveSpot * MathF.Cos(lean), forward * MathF.Cos(turn));
        var to = point - eye;
        float toYaw = Degrees(MathF.Atan2(to.X, to.Z)), toPitch = Degrees(MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)));
        return ((int)MathF.Round((toYaw - yaw) / DegreesPerCount), (int)MathF.Round((toPitch - pitch) / DegreesPerCount));
    }

    public static string LevelFile(int level) =>
        Path.Combine(Path.GetDirectoryName(GameProcess.Dll)!, "Levels", $"level-{level:00}.json");

    public static Vector3 Vector(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    /// <summary>
    /// Holds the right button, moves the mouse by the counts in small steps, lets the view settle on them, fires with a
    /// left click and lets go. About 1.3 s in all.
    /// </summary>
    public static void Shoot(XDo x, (int Right, int Down) counts)
    {
        const int steps = 4;
        x.ButtonDown(3);
        // The cursor is captured on the frame that sees the button; motion before that would move the pointer instead.
        Thread.Sleep(240);
        for (int i = 0; i < steps; i++)
            x.MoveBy(Share(counts.Right, i, steps), Share(counts.Down, i, steps));
        // The look eases onto its new angles in a few frames.
        Thread.Sleep(450);
        x.ButtonDown(1);
        Thread.Sleep(250);
        x.ButtonUp(1);
        x.ButtonUp(3);
    }

    // Step i's share of a move, so that the steps add up to it exactly.
    static int Share(int total, int i, int steps) => total * (i + 1) / steps - total * i / steps;

    static JsonElement Character(JsonElement level, string name) =>
        level.GetProperty("characters").EnumerateArray().Single(c => c.GetProperty("name").GetString() == name);

    static float Radians(float degrees) => degrees * MathF.PI / 180f;

    static float Degrees(float radians) => radians * 180f / MathF.PI;
}

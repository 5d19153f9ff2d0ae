using Marksman.Engine;

namespace Marksman.Game;

/// <summary>
/// The checks that need the level built and played: solid scenery that stops rounds, nobody inside it, and
/// every decisive target in sight long enough. Run on files the validator found sound.
/// </summary>
public static class LevelPlayChecks
{
    /// <summary>The headless frame the checks play at: coarse enough to be quick, fine enough for a walker's step.</summary>
    public const float FrameSeconds = 1f / 30f;

    /// <summary>The file's scene problems; each target's figures go to <paramref name="report"/>, a line each.</summary>
    public static IReadOnlyList<LevelProblem> Run(string path, TextWriter report)
    {
        var file = LevelFiles.Read(path, out _);
        string name = Path.GetFileName(path);
        if (file == null || LevelValidator.Check(file, name).Count > 0) return [];
        GameStatics.ResetForTests();
        LevelLoader.DesignerFile = path;
        try
        {
            using var host = new HeadlessHost(FrameSeconds, rethrowComponentErrors: false);
            return Run(host, file.Index, name, report);
        }
        finally
        {
            GameStatics.ResetForTests();
        }
    }

    /// <summary>The checks on a level of this index opened in the host (from the designer's file when one is set).</summary>
    public static IReadOnlyList<LevelProblem> Run(HeadlessHost host, int index, string fileName, TextWriter report)
    {
        var stage = new LevelStage(host, index);
        var problems = new List<LevelProblem>();
        problems.AddRange(SolidSceneryCheck.Run(stage, fileName));
        problems.AddRange(InsideSceneryCheck.Run(stage, fileName));
        foreach (var sight in SightCheck.Run(stage, fileName, problems)) report.WriteLine($"{fileName}: {sight}");
        return problems;
    }

    /// <summary>Every sound level file of the folder, in name order.</summary>
    public static IReadOnlyList<LevelProblem> CheckFolder(string folder, TextWriter report)
    {
        var problems = new List<LevelProblem>();
        if (!Directory.Exists(folder)) return problems;
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)) problems.AddRange(Run(path, report));
        return problems;
    }
}

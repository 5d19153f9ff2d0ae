using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Reads and checks a level file; only a sound file is built, a bad one is reported by its reasons.</summary>
public static class LevelLoader
{
    /// <summary>A level file from disk that replaces the shipped one (the designers' <c>--level-file</c>).</summary>
    public static string? DesignerFile;

    /// <summary>The file the level of this index plays from.</summary>
    public static string PathFor(int index) => DesignerFile ?? LevelFiles.PathOf(index);

    /// <summary>The level of this index, from the designer's file or the shipped one; null and the reasons when it cannot be played.</summary>
    public static LevelFile? LoadLevel(int index, out IReadOnlyList<LevelProblem> problems)
    {
        string path = PathFor(index);
        var file = Load(path, out problems);
        if (file != null && file.Index != index)
        {
            problems = [new LevelProblem(Path.GetFileName(path), "index", $"the file is for level {file.Index}, and level {index} was chosen")];
            return null;
        }
        return file;
    }

    /// <summary>The file read and checked: the level, or null and every reason it cannot be played.</summary>
    public static LevelFile? Load(string path, out IReadOnlyList<LevelProblem> problems)
    {
        var file = LevelFiles.Read(path, out var problem);
        if (file == null)
        {
            problems = [problem!];
            return null;
        }
        problems = LevelValidator.Check(file, Path.GetFileName(path));
        return problems.Count == 0 ? file : null;
    }

    /// <summary>
    /// Every file of the folder checked, in name order; a report line per problem. A folder that must hold the whole
    /// game (the shipped one) also names each level whose file is missing.
    /// </summary>
    public static IReadOnlyList<LevelProblem> CheckFolder(string folder, out int fileCount, bool everyLevel = false)
    {
        var problems = new List<LevelProblem>();
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray() : [];
        fileCount = files.Length;
        if (files.Length == 0) problems.Add(new LevelProblem(folder, "$", "no level files (*.json) here"));
        else if (everyLevel)
        {
            for (int index = 0; index < SessionManager.totalLevels; index++)
                if (!File.Exists(Path.Combine(folder, LevelFiles.FileName(index))))
                    problems.Add(new LevelProblem(LevelFiles.FileName(index), "$", $"missing: level {index} has no file in {folder}"));
        }
        foreach (var path in files)
        {
            Load(path, out var found);
            problems.AddRange(found);
        }
        return problems;
    }

    /// <summary>Logs why a level cannot be played, one error per reason, up to the report's limit.</summary>
    public static void LogProblems(IReadOnlyList<LevelProblem> problems)
    {
        foreach (var line in LevelReport.Lines(problems)) Log.Error("Level file problem: " + line);
    }
}

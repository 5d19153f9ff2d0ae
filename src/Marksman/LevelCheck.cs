using Marksman.Game;

namespace Marksman;

/// <summary>The designers' side of the level files: checking a folder of them, and playing one from disk.</summary>
internal static class LevelCheck
{
    /// <summary>Prints a line per problem of the folder's files (the shipped ones when empty); 0 when all are sound.</summary>
    public static int Run(string folder)
    {
        // The shipped folder must hold every level; a designer's folder may hold a few.
        bool shipped = folder == "";
        if (shipped) folder = LevelFiles.Folder;
        var problems = LevelLoader.CheckFolder(folder, out int count, everyLevel: shipped);
        foreach (var line in LevelReport.Lines(problems)) Console.WriteLine(line);
        Console.WriteLine(problems.Count == 0
            ? $"{count} level files in {folder}: all sound"
            : $"{count} level files in {folder}: {problems.Count} problem{(problems.Count == 1 ? "" : "s")}");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Why the designer's file is refused unread (a device, a FIFO, a file far too big); null when it may be read.</summary>
    public static string? RefuseDesignerFile(string path) => LevelFiles.Refusal(path);

    /// <summary>The level the designer's file is for; a file that cannot be read opens level 0, which shows why.</summary>
    public static int UseDesignerFile(string path)
    {
        LevelLoader.DesignerFile = path;
        var file = LevelFiles.Read(path, out _);
        return file is { Index: >= 0 and <= 29 } ? file.Index : 0;
    }
}

namespace Marksman.Game;

/// <summary>The lines a list of level problems is reported in: one a problem, and no more than a reader can use.</summary>
public static class LevelReport
{
    /// <summary>A file of a million bad props says so in this many lines and one more.</summary>
    public const int MaxLines = 200;

    /// <summary>A line per problem, the first <see cref="MaxLines"/> of them, then "and N more" for the rest.</summary>
    public static IEnumerable<string> Lines(IReadOnlyList<LevelProblem> problems)
    {
        for (int i = 0; i < problems.Count && i < MaxLines; i++) yield return problems[i].ToString();
        if (problems.Count > MaxLines) yield return $"and {problems.Count - MaxLines} more";
    }
}

namespace Marksman.Game;

/// <summary>What is wrong in a level file: the file, the field (a JSON path) and why.</summary>
public sealed record LevelProblem(string File, string Field, string Reason)
{
    public override string ToString() => $"{File}: {Field}: {Reason}";
}

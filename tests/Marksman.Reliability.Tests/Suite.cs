namespace Marksman.Reliability.Tests;

/// <summary>
/// How long a suite runs: its short form by default (CI), its full form with MARKSMAN_RELIABILITY=full.
/// Each suite writes its figure (tries, failures) to the test output.
/// </summary>
public static class Suite
{
    public static bool Full => Environment.GetEnvironmentVariable("MARKSMAN_RELIABILITY") == "full";

    public static int Tries(int shortForm, int fullForm) => Full ? fullForm : shortForm;
}

/*
 * Runs sox's stat effect on a WAV file, after any effects given, and parses the report into four
 * figures.
 */
using System.Globalization;

namespace Marksman.Smoke.Tests.Audio;

/// <summary>What `sox FILE -n [effects] stat` says about a recording.</summary>
public sealed record SoxStat(double LengthSeconds, double MaximumAmplitude, double RmsAmplitude, double RoughFrequency)
{
    public static SoxStat Of(string wavPath, params string[] effects)
    {
        var run = CommandLine.Run("sox", [wavPath, "-n", .. effects, "stat"]);
        if (run.ExitCode != 0) throw new InvalidOperationException($"sox failed: {run.Stderr}");
        // sox writes the statistics to its error stream.
        var values = new Dictionary<string, double>();
        foreach (var line in run.Stderr.Split('\n'))
        {
            int colon = line.IndexOf(':');
            if (colon < 0) continue;
            // Runs of spaces in a label collapse, so "RMS     amplitude" is stored as "RMS
            // amplitude"; lines without a number are skipped. A repeated label keeps its last
            // value, and a missing one makes the lookups below throw.
            if (double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                values[string.Join(' ', line[..colon].Split(' ', StringSplitOptions.RemoveEmptyEntries))] = v;
        }
        return new SoxStat(values["Length (seconds)"], values["Maximum amplitude"], values["RMS amplitude"], values["Rough frequency"]);
    }
}

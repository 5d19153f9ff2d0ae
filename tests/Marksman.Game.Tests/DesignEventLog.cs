using System.Text.Json;

namespace Marksman.Game.Tests;

/// <summary>The analytics file the game writes, read back as the names of its design events in order.</summary>
static class DesignEventLog
{
    public static List<string> Read(string file)
    {
        if (!File.Exists(file)) return [];
        return File.ReadAllLines(file)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "design")
            .Select(e => e.GetProperty("name").GetString()!)
            .ToList();
    }
}

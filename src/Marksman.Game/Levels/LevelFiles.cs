using System.Text.Json;
using Marksman.Engine;

namespace Marksman.Game;

/// <summary>Where the shipped level files are, and reading one into a <see cref="LevelFile"/> or the reasons it cannot be.</summary>
public static class LevelFiles
{
    /// <summary>The shipped levels' folder, beside the game's assemblies.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Levels");

    public static string FileName(int index) => $"level-{index:00}.json";

    public static string PathOf(int index) => Path.Combine(Folder, FileName(index));

    /// <summary>The file as the format reads it; null with the reason when it cannot be read or parsed.</summary>
    public static LevelFile? Read(string path, out LevelProblem? problem)
    {
        string name = Path.GetFileName(path);
        problem = null;
        if (Refusal(path) is { } refused)
        {
            problem = new LevelProblem(name, "$", refused);
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            var file = JsonSerializer.Deserialize(bytes, LevelJsonContext.Default.LevelFile);
            if (file == null)
            {
                problem = new LevelProblem(name, "$", "the file holds null, not a level");
                return null;
            }
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (NullInList(document.RootElement, "$") is { } hole)
            {
                problem = new LevelProblem(name, hole, "a list holds null where an entry belongs");
                return null;
            }
            if (NumberPastFloats(document.RootElement, "$") is { } huge)
            {
                problem = new LevelProblem(name, huge, "the number is too large for the game (it would read as infinity)");
                return null;
            }
            return file;
        }
        catch (JsonException e)
        {
            problem = new LevelProblem(name, e.Path ?? "$", Reason(e));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = new LevelProblem(name, "$", $"cannot be read: {e.Message}");
        }
        return null;
    }

    /// <summary>Why the path is not read at all (a device, a FIFO, a folder, a file far too big); null when it may be.</summary>
    public static string? Refusal(string path)
    {
        var facts = PathFacts.Of(path);
        return facts.Kind switch
        {
            // Never opened: a FIFO waits for a writer for ever, and a device such as /dev/zero never ends.
            PathKind.Special => "is a device or a FIFO, not a level file; it is not read",
            PathKind.Directory => "is a folder, not a level file",
            PathKind.Regular when facts.Size > LevelLimits.MaxFileBytes =>
                $"is {facts.Size} bytes; a level file is at most {LevelLimits.MaxFileBytes} bytes (the shipped ones are a few thousand), so it is not read",
            _ => null,
        };
    }

    // The reader takes a null entry of a list and leaves a hole for every later check to fall in.
    static string? NullInList(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    if (NullInList(property.Value, $"{path}.{property.Name}") is { } found) return found;
                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    string at = $"{path}[{index++}]";
                    if (item.ValueKind == JsonValueKind.Null) return at;
                    if (NullInList(item, at) is { } found) return found;
                }
                break;
        }
        return null;
    }

    // The reader takes 1e39 as infinity, which every later check compares false with.
    static string? NumberPastFloats(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number when !(element.TryGetDouble(out double value) && float.IsFinite((float)value)):
                return path;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    if (NumberPastFloats(property.Value, $"{path}.{property.Name}") is { } found) return found;
                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var item in element.EnumerateArray())
                    if (NumberPastFloats(item, $"{path}[{index++}]") is { } found) return found;
                break;
        }
        return null;
    }

    // The parser's message without the position it appends, which the field and line already say.
    static string Reason(JsonException e)
    {
        string message = Trim(e.Message);
        // The parser's own reason for a value of the wrong kind is inside.
        if (e.InnerException is { } inner && !message.Contains(Trim(inner.Message), StringComparison.Ordinal)) message += " " + Trim(inner.Message);
        return e.LineNumber is long line ? $"{message} (line {line + 1})" : message;
    }

    static string Trim(string message)
    {
        foreach (var tail in (ReadOnlySpan<string>)[" Path: ", " LineNumber: "])
        {
            int at = message.IndexOf(tail, StringComparison.Ordinal);
            if (at > 0) message = message[..at];
        }
        return message.Trim();
    }
}

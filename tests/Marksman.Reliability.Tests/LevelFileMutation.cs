using System.Text.Json.Nodes;

namespace Marksman.Reliability.Tests;

/// <summary>One change to a level file: what kind, where in the file, and with what.</summary>
public readonly record struct LevelFileMutation(int Kind, int Where, int With)
{
    public const int Kinds = 10;

    static readonly JsonNode?[] OddValues =
    [
        -1, 0, 9999, -1e9, 1e308, 2147483648, -0.0, 0.5, "", "nobody_knows_this", "ENEMY", null, true,
        new JsonArray(), new JsonObject(), new JsonArray(1, 2), new JsonArray(1e308, -1e308, 0),
    ];

    public override string ToString() => $"{Names[Kind]} at node {Where} with {With}";

    static readonly string[] Names =
        ["remove a field", "odd value", "wrong type", "unknown name", "empty array", "copy an element", "truncate", "cut a byte", "another name of the file", "add a reference"];

    // The fields by which one entry names another: a call's receiver and argument, the mechanics' people.
    static readonly string[] ReferenceFields = ["argument", "target", "runner", "carrier", "giver", "receiver", "taker", "hostage"];

    /// <summary>The file's text with the mutations applied in order.</summary>
    public static string Apply(string text, IEnumerable<LevelFileMutation> mutations)
    {
        foreach (var m in mutations)
            text = m.Kind switch
            {
                6 => text[..Pick(m.Where, Math.Max(1, text.Length))],
                7 when text.Length > 1 => text.Remove(Pick(m.Where, text.Length), 1),
                _ => TryParse(text) is { } root ? m.ApplyTo(root) : text,
            };
        return text;
    }

    string ApplyTo(JsonNode root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var node = nodes[Pick(Where, nodes.Count)];
        var parent = node.Parent;
        switch (Kind)
        {
            case 0 when parent is JsonObject o: o.Remove(node.GetPropertyName()); break;
            case 0 when parent is JsonArray a: a.Remove(node); break;
            case 1: Replace(node, OddValues[Pick(With, OddValues.Length)]?.DeepClone()); break;
            case 2: Replace(node, node is JsonValue ? new JsonObject() : JsonValue.Create("text")); break;
            case 3: Replace(node, JsonValue.Create("unknown_" + With)); break;
            case 4 when node is JsonArray a: a.Clear(); break;
            case 5 when node is JsonArray a && a.Count > 0:
                for (int i = 0; i < 1 + Pick(With, 40); i++) a.Add(a[0]!.DeepClone());
                break;
            case 8 when node is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.String:
                var strings = StringsOf(nodes);
                Replace(node, JsonValue.Create(strings[Pick(With, strings.Count)]));
                break;
            case 9:
                AddReference(nodes);
                break;
        }
        return root.ToJsonString();
    }

    // A reference that names a person of the file, another kind of name, or nothing at all, where a call or a mechanic takes one.
    void AddReference(List<JsonNode> nodes)
    {
        var calls = nodes.OfType<JsonObject>().Where(o => o.ContainsKey("call")).ToList();
        var owners = calls.Count > 0 ? calls : [.. nodes.OfType<JsonObject>()];
        var owner = owners[Pick(Where, owners.Count)];
        var names = StringsOf(nodes);
        owner[ReferenceFields[Pick(With, calls.Count > 0 ? 2 : ReferenceFields.Length)]] = names[Pick(With >> 8, names.Count)];
    }

    // Every text of the file, and one that names nothing.
    static List<string> StringsOf(List<JsonNode> nodes) =>
        [.. nodes.OfType<JsonValue>().Where(v => v.GetValueKind() == System.Text.Json.JsonValueKind.String).Select(v => v.GetValue<string>()).Append("ghost")];

    // A file already cut short has no tree left to change.
    static JsonNode? TryParse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    static int Pick(int value, int count) => (int)((uint)value % (uint)count);

    static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject o: o[node.GetPropertyName()] = with; break;
            case JsonArray a: a[node.GetElementIndex()] = with; break;
        }
    }

    static void Collect(JsonNode? node, List<JsonNode> into)
    {
        if (node == null) return;
        into.Add(node);
        if (node is JsonObject o) foreach (var (_, child) in o.ToArray()) Collect(child, into);
        if (node is JsonArray a) foreach (var child in a.ToArray()) Collect(child, into);
    }
}

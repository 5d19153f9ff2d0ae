/*
 * Converts preferences between typed key-value pairs and a JSON object in which each key holds a
 * small object whose one member names the type. Write turns the pairs into that shape. Read walks
 * the top object and passes each property to TryReadEntry, which either calls the store setter
 * matching the tag or reports failure, and failed names are collected in the caller's list. Only a
 * top that is not an object fails the whole read. The class keeps no state between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace Marksman.Engine;

// File shape: {"Coins":{"int":12},"Music":{"float":0.4},"Name":{"string":"x"}}.
// The tag keeps int and float apart, which JSON numbers alone cannot.
static class PreferenceFileFormat
{
    const string IntTag = "int";
    const string FloatTag = "float";
    const string StringTag = "string";

    public static void Write(Utf8JsonWriter writer, KeyValuePair<string, object>[] entries)
    {
        writer.WriteStartObject();
        // Ordinal order makes the output independent of the order of the pairs and of the
        // machine's culture: "B" comes before "a".
        foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            // The tag written here is what TryReadEntry matches on, so another value type needs a
            // case in both switches.
            switch (value)
            {
                case int i:
                    writer.WriteNumber(IntTag, i);
                    break;
                case float f when float.IsFinite(f):
                    writer.WriteNumber(FloatTag, f);
                    break;
                case float f:
                    // JSON has no NaN or infinity literal.
                    writer.WriteString(FloatTag, f.ToString(CultureInfo.InvariantCulture));
                    break;
                case string s:
                    writer.WriteString(StringTag, s);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    /// <summary>Reads every well-formed key into the store; the names of the others go to <paramref name="dropped"/>.</summary>
    /// <exception cref="InvalidDataException">The top is not an object: nothing in the file can be trusted.</exception>
    public static void Read(JsonElement root, MemoryPreferenceStore into, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"expected an object at the top, found {root.ValueKind}");
        }

        int index = 0;
        foreach (var property in root.EnumerateObject())
        {
            // Counted before the attempt, so failed entries count too and the first property is
            // number 1.
            index++;
            try
            {
                if (!TryReadEntry(into, property))
                {
                    dropped.Add(property.Name);
                }
            }
            catch (Exception)
            {
                // Whatever a key throws at drops it alone: a lone surrogate escape ("\ud800") parses, yet cannot become a string.
                dropped.Add(NameOf(property, index));
            }
        }
    }

    /// <summary>
    /// Reading the name can be the very thing that failed, so the position in the file stands in
    /// for it.
    /// </summary>
    static string NameOf(JsonProperty property, int index)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return $"number {index.ToString(CultureInfo.InvariantCulture)} (its name is not valid text)";
        }
    }

    static bool TryReadEntry(MemoryPreferenceStore store, JsonProperty property)
    {
        var key = property.Name;
        var tagged = property.Value;
        // The kind is checked first because EnumerateObject throws on anything but an object. Both
        // {} and {"int":1,"float":2} are refused, as neither gives exactly one tag.
        if (tagged.ValueKind != JsonValueKind.Object || tagged.EnumerateObject().Count() != 1)
        {
            return false;
        }

        var field = tagged.EnumerateObject().First();
        var value = field.Value;
        switch (field.Name, value.ValueKind)
        {
            // A number that does not fit, such as 3000000000, fails the guard and falls through to
            // the default, so it is dropped rather than wrapped.
            case (IntTag, JsonValueKind.Number) when value.TryGetInt32(out var i):
                store.SetInt(key, i);
                return true;
            // The tag decides the type, not the look of the number: {"float":1} is stored as a
            // float.
            case (FloatTag, JsonValueKind.Number) when value.TryGetSingle(out var f):
                store.SetFloat(key, f);
                return true;
            // Takes back the text Write uses for NaN and the infinities, parsed with the same
            // invariant culture.
            case (FloatTag, JsonValueKind.String) when float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                store.SetFloat(key, f);
                return true;
            case (StringTag, JsonValueKind.String):
                store.SetString(key, value.GetString()!);
                return true;
            default:
                return false;
        }
    }
}

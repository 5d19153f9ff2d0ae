using System.Globalization;

namespace Marksman.Engine;

/// <summary>
/// A key read from the file under another tag than the game reads it with (a hand edit, another tool): a number of
/// the other numeric kind is kept where the conversion is exact, anything else is dropped.
/// </summary>
static class WrongTagMending
{
    // Every whole number up to this is exact as a float.
    const int ExactFloatInts = 1 << 24;

    /// <summary>Converts or drops the key's value if it is not of <paramref name="wanted"/>; the reason when it was dropped.</summary>
    public static string? Mend(MemoryPreferenceStore values, string key, Type wanted)
    {
        if (!values.TryGetRaw(key, out var value) || value.GetType() == wanted) return null;
        switch (value)
        {
            case float f when wanted == typeof(int) && f == MathF.Round(f) && (double)f >= int.MinValue && (double)f <= int.MaxValue:
                values.SetInt(key, (int)f);
                Log.Warning($"Preference {key} was saved as the number{Shown(value)} under the float tag; read as the whole number {(int)f}.");
                return null;
            case int i when wanted == typeof(float) && Math.Abs((long)i) <= ExactFloatInts:
                values.SetFloat(key, i);
                Log.Warning($"Preference {key} was saved as the whole number {i} under the int tag; read as a number with a fraction.");
                return null;
            default:
                values.DeleteKey(key);
                return $"the key {key} holding {Kind(value.GetType())}{Shown(value)} where {Kind(wanted)} belongs, dropped; the others are kept";
        }
    }

    static string Kind(Type type) =>
        type == typeof(int) ? "a whole number" : type == typeof(float) ? "a number with a fraction" : "a text";

    // The value as the warning shows it: a long or many-lined text is not repeated into the log.
    static string Shown(object value) => value switch
    {
        float f => " " + f.ToString(CultureInfo.InvariantCulture),
        int i => " " + i.ToString(CultureInfo.InvariantCulture),
        string { Length: <= 40 } s when !s.Any(char.IsControl) => $" \"{s}\"",
        _ => "",
    };
}

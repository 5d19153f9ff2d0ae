/*
 * Converts between a Vector3 and a JSON array of exactly three numbers, refusing malformed points
 * with a JsonException while the level file is being read.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marksman.Game;

/// <summary>A point in a level file: <c>[x, y, z]</c> in metres.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a point is written [x, y, z]");
        Span<float> xyz = stackalloc float[3];
        int count = 0;
        // Stops on the closing bracket, where the serializer expects a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is tested before storing, so a fourth number is refused here instead of
            // overrunning the span.
            if (reader.TokenType != JsonTokenType.Number || count == 3) throw new JsonException("a point is written [x, y, z]: three numbers");
            xyz[count++] = reader.GetSingle();
        }
        if (count != 3) throw new JsonException("a point is written [x, y, z]: three numbers");
        var point = new Vector3(xyz[0], xyz[1], xyz[2]);
        // One sum tests all three, because an infinity or NaN in one coordinate carries through
        // the addition.
        if (!float.IsFinite(point.X + point.Y + point.Z)) throw new JsonException("a point's numbers must be finite");
        return point;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}

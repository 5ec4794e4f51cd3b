/*
 * Tests one field of a recorded JSON frame against a value written as text, with the field's JSON
 * kind deciding how the two are compared.
 */
using System;
using System.Globalization;
using System.Text.Json;

namespace Tobbin.Replay;

/// <summary>Whether a trace field holds a value: equal for plain values, "holds" for a list (an element) or a map (a key).</summary>
internal static class TraceCondition
{
    /// <summary>
    /// A field missing from the frame counts as not holding. The frame must be a complete JSON
    /// object, as parsing empty input throws.
    /// </summary>
    public static bool Holds(ReadOnlyMemory<byte> frame, string field, string value)
    {
        using var doc = JsonDocument.Parse(frame);
        return doc.RootElement.TryGetProperty(field, out var element) && Holds(element, value, nested: false);
    }

    /// <summary>
    /// Lists and maps are opened one level deep only: inside a list, nested is true and an inner
    /// list or map falls through to the raw text comparison.
    /// </summary>
    private static bool Holds(JsonElement element, string value, bool nested)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Array when !nested:
                foreach (var item in element.EnumerateArray())
                    if (Holds(item, value, nested: true))
                        return true;
                return false;
            case JsonValueKind.Object when !nested:
                // Only the key counts, whatever is stored under it.
                return element.TryGetProperty(value, out _);
            case JsonValueKind.Null:
                return value == "null";
            case JsonValueKind.True:
                return value == "true";
            case JsonValueKind.False:
                return value == "false";
            case JsonValueKind.Number:
                // Compared as numbers, so "1.0" matches 1, but exactly, with no tolerance.
                return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double wanted)
                    && element.GetDouble() == wanted;
            case JsonValueKind.String:
                return element.GetString() == value;
            default:
                return element.GetRawText() == value;
        }
    }
}

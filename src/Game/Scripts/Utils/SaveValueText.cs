using System.Globalization;
using System.Text.Json;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// The text form of save-record values used by the save command: JSON, one form per member type, the
/// same for printing and for setting, so a value shown can be pasted back. Dates are objects
/// {"time": ISO local time with seven fraction digits, "kind": "Local" | "Utc" | "Unspecified"};
/// floats use the shortest form that reads back to the same bits, and the strings "NaN", "Infinity",
/// "-Infinity" for the values JSON has no number for ("NaN:0x7FC01234" for a NaN with other bits than
/// the usual one, so that it too reads back unchanged).
/// </summary>
public static class SaveValueText
{
    /// <summary>The time format of a date: the ticks as they are, no offset (the kind says what they mean).</summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    public static void Write(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case bool b: json.WriteBooleanValue(b); break;
            case int n: json.WriteNumberValue(n); break;
            case float f: WriteSingle(json, f); break;
            case int[] ints:
                json.WriteStartArray();
                foreach (var n in ints) json.WriteNumberValue(n);
                json.WriteEndArray();
                break;
            case DateTime[] dates:
                json.WriteStartArray();
                foreach (var d in dates)
                {
                    json.WriteStartObject();
                    json.WriteString("time", d.ToString(TimeFormat, CultureInfo.InvariantCulture));
                    json.WriteString("kind", d.Kind.ToString());
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                break;
            default: throw new ArgumentException($"No text form for {value.GetType().Name}.", nameof(value));
        }
    }

    /// <summary>Parses <paramref name="text"/> as a value of <paramref name="member"/>; a FormatException says what is wrong.</summary>
    public static object Parse(SaveMember member, string text)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text);
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            // Bare words are friendlier on a command line: NaN, Infinity without quotes.
            if (member.Type == SaveMemberType.Single) return ParseSingle(text);
            throw new FormatException($"'{text}' is not a JSON value");
        }
        return member.Type switch
        {
            SaveMemberType.Boolean => root.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new FormatException($"'{member.Name}' takes true or false"),
            },
            SaveMemberType.Int32 => ParseInt32(root, member.Name),
            SaveMemberType.Single => root.ValueKind is JsonValueKind.Number or JsonValueKind.String
                ? ParseSingle(root.ValueKind == JsonValueKind.String ? root.GetString()! : root.GetRawText())
                : throw new FormatException($"'{member.Name}' takes a number"),
            SaveMemberType.Int32Array => Elements(root, member.Name).Select(e => ParseInt32(e, member.Name)).ToArray(),
            SaveMemberType.DateTimeArray => Elements(root, member.Name).Select(e => ParseDate(e, member.Name)).ToArray(),
            _ => throw new ArgumentOutOfRangeException(nameof(member)),
        };
    }

    private const string NaNBitsPrefix = "NaN:0x";

    private static void WriteSingle(Utf8JsonWriter json, float f)
    {
        var bits = BitConverter.SingleToInt32Bits(f);
        if (float.IsFinite(f)) json.WriteRawValue(f.ToString("R", CultureInfo.InvariantCulture));
        else if (float.IsNaN(f) && bits != BitConverter.SingleToInt32Bits(float.NaN)) json.WriteStringValue($"{NaNBitsPrefix}{bits:X8}");
        else json.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    private static float ParseSingle(string text)
    {
        if (text.StartsWith(NaNBitsPrefix, StringComparison.Ordinal)
            && int.TryParse(text.AsSpan(NaNBitsPrefix.Length), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)
            && float.IsNaN(BitConverter.Int32BitsToSingle(bits)))
            return BitConverter.Int32BitsToSingle(bits);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f))
            throw new FormatException($"'{text}' is not a number");
        // A number written out that is too large for a float would be stored as an infinity: refused,
        // as a whole number too large for an int is. "Infinity" itself, written as a word, is taken.
        if (float.IsInfinity(f) && !IsInfinityWord(text))
            throw new FormatException($"'{text}' does not fit a float (largest {float.MaxValue.ToString("R", CultureInfo.InvariantCulture)}); write Infinity for an infinity");
        return f;
    }

    private static bool IsInfinityWord(string text)
    {
        var t = text.Trim().TrimStart('+', '-');
        return t.Equals("Infinity", StringComparison.OrdinalIgnoreCase) || t == "∞";
    }

    private static int ParseInt32(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var n)
            ? n
            : throw new FormatException($"'{name}' takes whole numbers from {int.MinValue} to {int.MaxValue}, not {e.GetRawText()}");

    private static IEnumerable<JsonElement> Elements(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != SaveSchema.ArrayLength)
            throw new FormatException($"'{name}' takes an array of {SaveSchema.ArrayLength} elements");
        return e.EnumerateArray();
    }

    private static DateTime ParseDate(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("time", out var time) || time.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("kind", out var kind) || kind.ValueKind != JsonValueKind.String)
            throw new FormatException($"each date of '{name}' is {{\"time\": \"{TimeFormat}\", \"kind\": \"Local\"|\"Utc\"|\"Unspecified\"}}");
        if (!DateTime.TryParseExact(time.GetString(), ["yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", "yyyy-MM-dd'T'HH:mm:ss"],
                CultureInfo.InvariantCulture, DateTimeStyles.None, out var value))
            throw new FormatException($"'{time.GetString()}' is not a time of the form {TimeFormat}");
        if (!Enum.TryParse<DateTimeKind>(kind.GetString(), ignoreCase: false, out var k) || !Enum.IsDefined(k) || char.IsDigit(kind.GetString()![0]))
            throw new FormatException($"'{kind.GetString()}' is not Local, Utc or Unspecified");
        return DateTime.SpecifyKind(value, k);
    }
}

/*
 * Turns an event into the text that DesktopAnalyticsService's background writer appends to its
 * log. ToLine walks the parameters in order, and each one's type decides both its label, through
 * TypeName, and the JSON form of its value. The result has no line break at its end; the write
 * loop adds it.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cluckshot.Game.Scripts.Services.Analytics;

/// <summary>
/// One event as one JSON line: {"time":"…Z","name":"…","params":[{"name":"…","type":"int","value":3}]}.
/// JSON numbers do not say whether they were an int, a long or a double, so each parameter carries
/// its type; doubles that JSON cannot hold (NaN, infinities) are written as text.
/// </summary>
internal static class AnalyticsJson
{
    public static string ToLine(AnalyticsEvent e)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The writer holds output back until it is flushed, so this block must end, disposing it,
        // before the buffer is read.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            // Digits past milliseconds are cut off, and the invariant culture keeps ':' from
            // turning into another culture's time separator.
            w.WriteString("time", e.TimeUtc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("name", e.Name);
            w.WriteStartArray("params");
            foreach (var p in e.Parameters)
            {
                w.WriteStartObject();
                w.WriteString("name", p.Name);
                w.WriteString("type", TypeName(p.Type));
                switch (p.Type)
                {
                    case AnalyticsParameterType.String:
                        w.WriteString("value", p.StringValue);
                        break;
                    case AnalyticsParameterType.Int:
                    case AnalyticsParameterType.Long:
                        w.WriteNumber("value", p.IntegerValue);
                        break;
                    // This guarded case must stay ahead of the plain Double one, because
                    // WriteNumber throws on NaN and infinities.
                    case AnalyticsParameterType.Double when double.IsFinite(p.DoubleValue):
                        w.WriteNumber("value", p.DoubleValue);
                        break;
                    case AnalyticsParameterType.Double:
                        w.WriteString("value", p.DoubleValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteBoolean("value", p.BoolValue);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// An enum member added without a case here would be labelled "bool", and ToLine's default
    /// branch would write its BoolValue.
    /// </summary>
    public static string TypeName(AnalyticsParameterType type) => type switch
    {
        AnalyticsParameterType.String => "string",
        AnalyticsParameterType.Int => "int",
        AnalyticsParameterType.Long => "long",
        AnalyticsParameterType.Double => "double",
        _ => "bool",
    };
}

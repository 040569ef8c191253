using System.Reflection;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Managers;

/// <summary>Sample values for save records and a bit-exact comparison of them.</summary>
internal static class RecordValues
{
    public static readonly DateTime LocalTime = new DateTime(2026, 12, 23, 7, 38, 24, DateTimeKind.Local).AddTicks(1234567);
    public static readonly DateTime UtcTime = new(2020, 3, 29, 2, 30, 0, DateTimeKind.Utc);
    public static readonly DateTime UnspecifiedTime = new DateTime(1999, 12, 31, 23, 59, 59, DateTimeKind.Unspecified).AddTicks(9999999);

    /// <summary>
    /// A value for every member that differs from the new-game value and from the other members' values:
    /// negative egg meters, the integer extremes, a negative zero and a NaN with a payload for the floats,
    /// three date-times of different kinds.
    /// </summary>
    public static object[] Distinct(SaveSchema schema)
    {
        var fresh = schema.CreateFresh();
        var values = new object[schema.Members.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var m = schema.Members[i];
            values[i] = m.Type switch
            {
                SaveMemberType.Boolean => !(bool)fresh[i],
                SaveMemberType.Int32 when m.Name.EndsWith("EggMeters") => -(1000 + i),
                SaveMemberType.Int32 when m.Name == "nextPromo" => int.MinValue,
                SaveMemberType.Int32 when m.Name == "gamesCounterToInterstitial" => int.MaxValue,
                // Values the game brings into range on load stay inside it (and off the new game's).
                SaveMemberType.Int32 when Range(m.Name) is { Max: < int.MaxValue } r => r.Min + 1 + i % (r.Max - r.Min),
                SaveMemberType.Int32 => 1000 * i + 7,
                SaveMemberType.Single when m.Name == "reactorLifeStatus" => -0.0f,
                SaveMemberType.Single when m.Name == "metrosQuest" => BitConverter.Int32BitsToSingle(0x7FC0_1234),
                SaveMemberType.Single => 12345.678f + i,
                SaveMemberType.Int32Array => new[] { 2, -1, 0 },
                SaveMemberType.DateTimeArray => new[] { LocalTime, UtcTime, UnspecifiedTime },
                _ => throw new ArgumentOutOfRangeException(),
            };
        }
        return values;
    }

    private static EstadoJuego.ValueRange? Range(string name) => EstadoJuego.ValueRanges.FirstOrDefault(r => r.Name == name);

    /// <summary>Writes <paramref name="values"/> into the fields of <paramref name="target"/> named like the members.</summary>
    public static void SetFields(object target, SaveSchema schema, object[] values)
    {
        for (var i = 0; i < values.Length; i++) Field(target, schema.Members[i].Name).SetValue(target, Copy(values[i]));
    }

    public static object[] GetFields(object target, SaveSchema schema) =>
        schema.Members.Select(m => Field(target, m.Name).GetValue(target)!).ToArray();

    /// <summary>Equal bit for bit, member by member, with the member's name in the message.</summary>
    public static void AssertSame(SaveSchema schema, object[] expected, object[] actual, string context = "")
    {
        for (var i = 0; i < expected.Length; i++)
        {
            var name = schema.Members[i].Name;
            Assert.True(Bits(expected[i]) == Bits(actual[i]), $"{context}{(context.Length > 0 ? ": " : "")}{name}: expected {Bits(expected[i])}, got {Bits(actual[i])}");
        }
    }

    public static void AssertSameValue(string name, object expected, object actual) =>
        Assert.True(Bits(expected) == Bits(actual), $"{name}: expected {Bits(expected)}, got {Bits(actual)}");

    /// <summary>The members as the independent stream builder describes them.</summary>
    public static List<ReferenceStream.Member> AsReferenceMembers(SaveSchema schema, object[] values) =>
        schema.Members.Select((m, i) => values[i] switch
        {
            bool b => ReferenceStream.Bool(m.Name, b),
            int n => ReferenceStream.Int(m.Name, n),
            float f => ReferenceStream.Single(m.Name, f),
            int[] a => ReferenceStream.Ints(m.Name, a),
            DateTime[] d => ReferenceStream.Dates(m.Name, d),
            _ => throw new ArgumentOutOfRangeException(),
        }).ToList();

    private static string Bits(object value) => value switch
    {
        float f => $"float 0x{BitConverter.SingleToInt32Bits(f):X8}",
        int[] a => $"[{string.Join(", ", a)}]",
        DateTime[] d => $"[{string.Join(", ", d.Select(x => $"{x.Ticks}/{x.Kind}"))}]",
        _ => $"{value.GetType().Name} {value}",
    };

    private static object Copy(object value) => value is Array a ? a.Clone() : value;

    private static FieldInfo Field(object target, string name) =>
        target.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"{target.GetType().Name} has no public field '{name}'.");
}

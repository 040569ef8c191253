using System.Reflection;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.Managers;

public class SaveFormatTests
{
    [Fact]
    public void A_fresh_game_state_file_is_exactly_the_stream_built_from_the_format_description()
    {
        var written = NrbfSaveWriter.Write(SaveSchema.GameState.CreateFresh());

        Assert.Equal(ReferenceStream.GameStream(), written);
        Assert.Equal(1269, written.Length);
        // The first records spelled out: header (root 1, header -1, version 1.0), library 2, class 1 with 57 members.
        Assert.Equal(
            "0001000000FFFFFFFF01000000000000000C0200000046" + Hex("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")
            + "050100000019" + Hex("EstadoJuego+DatosAGuardar") + "39000000" + "0D" + Hex("firstTimeShow"),
            Convert.ToHexString(written, 0, 17 + 76 + 49));
        // The tail: the two array references, firstTimeEggs (true), hasPurchased, gamesCounterToInterstitial,
        // forcedRemoved, the Int32 array {-1,-1,-1}, the DateTime array of zero date-times, the end.
        Assert.Equal(
            "0903000000" + "0904000000" + "01" + "00" + "00000000" + "00"
            + "0F0300000003000000" + "08" + "FFFFFFFFFFFFFFFFFFFFFFFF"
            + "0F0400000003000000" + "0D" + new string('0', 48)
            + "0B",
            Convert.ToHexString(written[^74..]));
    }

    [Fact]
    public void A_fresh_quest_file_is_exactly_the_stream_built_from_the_format_description()
    {
        var written = NrbfSaveWriter.Write(SaveSchema.QuestState.CreateFresh());

        Assert.Equal(ReferenceStream.QuestStream(), written);
        Assert.Equal(
            "050100000019" + Hex("EstadoQuest+DatosAGuardar") + "3C000000" + "12" + Hex("currentQuestPoint1"),
            Convert.ToHexString(written, 0x5D, 6 + 25 + 4 + 1 + 18));
        // No referenced objects: the last values (partidasJugadas 0, perfectShots 0, metrosQuest 0.0f) end the class record.
        Assert.Equal("000000000000000000000000" + "0B", Convert.ToHexString(written[^13..]));
    }

    [Theory]
    [InlineData(DateTimeKind.Unspecified, 0UL)]
    [InlineData(DateTimeKind.Utc, 1UL)]
    [InlineData(DateTimeKind.Local, 2UL)]
    public void A_date_time_is_its_ticks_with_the_kind_in_the_top_two_bits(DateTimeKind kind, ulong kindBits)
    {
        var value = new DateTime(2026, 12, 23, 7, 38, 24, kind).AddTicks(1234567);
        var record = SaveSchema.GameState.CreateFresh();
        record["eggWarmersTimes"] = new[] { value, value, value };

        var written = NrbfSaveWriter.Write(record);

        var bits = BitConverter.ToUInt64(written, written.Length - 1 - 8);
        Assert.Equal(kindBits, bits >> 62);
        Assert.Equal((ulong)value.Ticks, bits & 0x3FFF_FFFF_FFFF_FFFFUL);
    }

    [Fact]
    public void The_schemas_name_the_record_fields_in_declaration_order()
    {
        // The persistent fields and the record's table are written separately; they must agree member for
        // member: the fields stand together in file order, and no field is missing from the table or extra.
        foreach (var (schema, type) in new[] { (SaveSchema.GameState, typeof(EstadoJuego)), (SaveSchema.QuestState, typeof(EstadoQuest)) })
        {
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken).Select(f => (f.Name, f.FieldType)).ToList();
            var first = fields.FindIndex(f => f.Name == schema.Members[0].Name);
            Assert.True(first >= 0, $"{type.Name} has no field {schema.Members[0].Name}");
            Assert.Equal(fields.Skip(first).Take(schema.Members.Count).ToList(), schema.Members.Select(m => (m.Name, m.ClrType)).ToList());
            Assert.DoesNotContain(fields.Skip(first + schema.Members.Count), f => schema.IndexOf(f.Name) >= 0);
        }
        Assert.Equal(57, SaveSchema.GameState.Members.Count);
        Assert.Equal(60, SaveSchema.QuestState.Members.Count);
    }

    [Fact]
    public void Each_new_game_record_has_arrays_of_its_own_and_a_record_of_the_other_file_is_never_applied()
    {
        // A shared array would let one state's egg warmers leak into the next new game.
        var first = EstadoJuego.DatosAGuardar.Table.Fresh();
        var second = EstadoJuego.DatosAGuardar.Table.Fresh();
        Assert.NotSame(first.GetInt32Array("eggWarmersEgg"), second.GetInt32Array("eggWarmersEgg"));
        Assert.NotSame(first.GetDateTimeArray("eggWarmersTimes"), second.GetDateTimeArray("eggWarmersTimes"));

        var e = Assert.Throws<ArgumentException>(() => EstadoJuego.DatosAGuardar.Table.Apply(SaveSchema.QuestState.CreateFresh(), null!));
        Assert.Contains("EstadoQuest+DatosAGuardar", e.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Any_corruption_of_a_valid_file_is_either_refused_with_a_reason_or_read_as_a_valid_record(int seed)
    {
        // Byte flips, insertions and deletions anywhere: the reader must never fail any other way.
        var random = new Random(seed);
        var sources = new[] { ReferenceStream.GameStream(), ReferenceStream.QuestStream() };
        for (var i = 0; i < 3000; i++)
        {
            var bytes = sources[i % 2].ToList();
            for (var k = random.Next(1, 4); k > 0; k--)
            {
                var at = random.Next(bytes.Count);
                switch (random.Next(3))
                {
                    case 0: bytes[at] = (byte)random.Next(256); break;
                    case 1: bytes.Insert(at, (byte)random.Next(256)); break;
                    default: bytes.RemoveAt(at); break;
                }
            }
            try
            {
                var record = NrbfSaveReader.Read(bytes.ToArray(), SaveSchema.All);
                var dateKindBytes = new List<int>();
                var written = NrbfSaveWriter.Write(record, dateKindBytes);
                // The one form the writer does not reproduce: a local time's kind bits 11 come back as 10.
                foreach (var at in dateKindBytes)
                {
                    if (bytes[at] >> 6 == 0b11 && written[at] == (bytes[at] & 0xBF)) bytes[at] = written[at];
                }
                Assert.Equal(bytes, written);
            }
            catch (SaveFormatException e)
            {
                Assert.False(string.IsNullOrWhiteSpace(e.Message));
                Assert.DoesNotContain('\n', e.Message);
            }
        }
    }

    private static string Hex(string ascii) => Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(ascii));
}

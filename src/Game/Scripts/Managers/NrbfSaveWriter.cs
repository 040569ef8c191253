using System.Text;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// Writes a <see cref="SaveRecord"/> as one [MS-NRBF] stream: the serialization header, one library
/// record, one ClassWithMembersAndTypes record with its values inline, the referenced primitive
/// arrays in member order, and the message end. Only this subset of the format is ever written, and
/// always byte for byte the same way for the same values, so the reader can insist on it.
/// </summary>
public static class NrbfSaveWriter
{
    // Record type numbers of [MS-NRBF] 2.1.2.1 RecordTypeEnumeration.
    internal const byte SerializedStreamHeader = 0;
    internal const byte ClassWithMembersAndTypes = 5;
    internal const byte MemberReference = 9;
    internal const byte MessageEnd = 11;
    internal const byte BinaryLibrary = 12;
    internal const byte ArraySinglePrimitive = 15;

    // [MS-NRBF] 2.1.2.2 BinaryTypeEnumeration.
    internal const byte BinaryTypePrimitive = 0;
    internal const byte BinaryTypePrimitiveArray = 7;

    // [MS-NRBF] 2.1.2.3 PrimitiveTypeEnumeration.
    internal const byte PrimitiveBoolean = 1;
    internal const byte PrimitiveDateTime = 13;
    internal const byte PrimitiveInt32 = 8;
    internal const byte PrimitiveSingle = 11;

    // Object ids as a binary formatter hands them out: the root object first, then the library,
    // then each referenced object in the order its reference is written.
    internal const int RootId = 1;
    internal const int LibraryId = 2;
    internal const int FirstReferencedId = 3;

    /// <summary>The whole stream for <paramref name="record"/>.</summary>
    public static byte[] Write(SaveRecord record) => Write(record, dateKindBytes: null);

    /// <summary>As <see cref="Write(SaveRecord)"/>; also lists where each date-time's byte with the kind bits lies.</summary>
    internal static byte[] Write(SaveRecord record, List<int>? dateKindBytes)
    {
        var buffer = new MemoryStream(2048);
        Write(buffer, record, dateKindBytes);
        return buffer.ToArray();
    }

    /// <summary>Writes the stream for <paramref name="record"/> to <paramref name="output"/> (left open).</summary>
    public static void Write(Stream output, SaveRecord record) => Write(output, record, dateKindBytes: null);

    private static void Write(Stream output, SaveRecord record, List<int>? dateKindBytes)
    {
        using var w = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        var schema = record.Schema;
        var members = schema.Members;

        // SerializationHeaderRecord: root id, header id, major version 1, minor version 0.
        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(SaveSchema.LibraryName);

        // ClassWithMembersAndTypes: ClassInfo, MemberTypeInfo, library id, then the member values.
        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(schema.ClassName);
        w.Write(members.Count);
        foreach (var m in members) w.Write(m.Name);
        foreach (var m in members) w.Write(m.IsArray ? BinaryTypePrimitiveArray : BinaryTypePrimitive);
        foreach (var m in members) w.Write(PrimitiveTypeOf(m.Type));
        w.Write(LibraryId);

        var nextId = FirstReferencedId;
        for (var i = 0; i < members.Count; i++)
        {
            switch (record[i])
            {
                case bool b: w.Write(b); break;
                case int n: w.Write(n); break;
                case float f: w.Write(f); break;
                case Array:
                    w.Write(MemberReference);
                    w.Write(nextId++);
                    break;
            }
        }

        // The referenced arrays follow in the order of their references.
        nextId = FirstReferencedId;
        for (var i = 0; i < members.Count; i++)
        {
            switch (record[i])
            {
                case int[] ints:
                    WriteArrayHeader(w, nextId++, ints.Length, PrimitiveInt32);
                    foreach (var n in ints) w.Write(n);
                    break;
                case DateTime[] dates:
                    WriteArrayHeader(w, nextId++, dates.Length, PrimitiveDateTime);
                    foreach (var d in dates)
                    {
                        // Little-endian: the kind bits are the top of the last of the eight bytes.
                        dateKindBytes?.Add((int)output.Position + 7);
                        w.Write(EncodeDateTime(d));
                    }
                    break;
            }
        }

        w.Write(MessageEnd);
    }

    /// <summary>
    /// [MS-NRBF] 2.1.1.4 DateTime: the 62-bit tick count with the kind in the top two bits
    /// (0 unspecified, 1 UTC, 2 local). Unlike <see cref="DateTime.ToBinary"/>, a local time keeps
    /// its own ticks instead of being moved to UTC, so it reads back the same in any time zone.
    /// </summary>
    public static long EncodeDateTime(DateTime value) => (long)((ulong)value.Ticks | ((ulong)value.Kind << 62));

    private static void WriteArrayHeader(BinaryWriter w, int id, int length, byte primitiveType)
    {
        w.Write(ArraySinglePrimitive);
        w.Write(id);
        w.Write(length);
        w.Write(primitiveType);
    }

    internal static byte PrimitiveTypeOf(SaveMemberType type) => type switch
    {
        SaveMemberType.Boolean => PrimitiveBoolean,
        SaveMemberType.Int32 or SaveMemberType.Int32Array => PrimitiveInt32,
        SaveMemberType.Single => PrimitiveSingle,
        SaveMemberType.DateTimeArray => PrimitiveDateTime,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}

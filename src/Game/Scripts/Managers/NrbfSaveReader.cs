using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Cluckshot.Game.Scripts.Managers;

/// <summary>
/// Reads a save file with System.Formats.Nrbf, which decodes the stream without ever loading or
/// instantiating a type named in it, and accepts only the exact record of a known schema: its class
/// name and library, its members in order with their types, arrays of three elements, the object ids
/// the writer hands out, nothing after the message end; in short, exactly the bytes
/// <see cref="NrbfSaveWriter"/> would write for the values read. Anything else is a
/// <see cref="SaveFormatException"/> with a one-line reason.
/// </summary>
public static class NrbfSaveReader
{
    /// <summary>Larger than any valid save file by far; a bigger file is refused unread.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Reads a record of <paramref name="schema"/> from <paramref name="bytes"/>.</summary>
    public static SaveRecord Read(ReadOnlySpan<byte> bytes, SaveSchema schema) => Read(bytes, [schema]);

    /// <summary>Reads a record of whichever of <paramref name="schemas"/> the stream names.</summary>
    public static SaveRecord Read(ReadOnlySpan<byte> bytes, IReadOnlyList<SaveSchema> schemas)
    {
        if (bytes.Length == 0) throw new SaveFormatException("the file is empty");
        if (bytes.Length > MaxFileBytes) throw new SaveFormatException($"the file is {bytes.Length} bytes, far more than a save file");
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes)) throw new SaveFormatException("not an NRBF stream (no serialization header)");

        var buffer = bytes.ToArray();
        using var stream = new MemoryStream(buffer, writable: false);
        var root = Decode(stream);
        if (stream.Position != buffer.Length)
            throw new SaveFormatException($"{buffer.Length - stream.Position} trailing byte(s) after the message end");

        var schema = MatchClass(root, schemas);
        var record = ReadMembers(root, schema);

        // The decoder reports values, not how each member was declared (a member typed Object holding
        // a boxed Int32 reads the same as a primitive Int32), nor the object ids. The writer has exactly
        // one encoding for a record, so comparing with it settles every remaining detail.
        var dateKindBytes = new List<int>(SaveSchema.ArrayLength);
        var canonical = NrbfSaveWriter.Write(record, dateKindBytes);
        AcceptAmbiguousLocalTimes(buffer, canonical, dateKindBytes);
        var at = buffer.AsSpan().CommonPrefixLength(canonical);
        if (at != buffer.Length || canonical.Length != buffer.Length)
            throw new SaveFormatException($"the layout differs from the {schema.ClassName} record at byte {at}");
        return record;
    }

    /// <summary>
    /// .NET's own binary formatter writes a local time that falls in the hour repeated when daylight
    /// saving ends with kind bits 11 instead of 10 (its marker for "which of the two"). The decoder
    /// reads it as the local time it is, and the writer writes every local time as 10; so where the
    /// file has 11 and the same time is written with 10, the file's byte counts as the written one.
    /// </summary>
    private static void AcceptAmbiguousLocalTimes(byte[] buffer, byte[] canonical, List<int> dateKindBytes)
    {
        foreach (var at in dateKindBytes)
        {
            if (at >= buffer.Length || at >= canonical.Length) continue;
            var found = buffer[at];
            var written = canonical[at];
            if (found >> 6 == 0b11 && written >> 6 == 0b10 && (found & 0x3F) == (written & 0x3F)) buffer[at] = written;
        }
    }

    private static ClassRecord Decode(Stream stream)
    {
        try
        {
            return NrbfDecoder.Decode(stream, options: null, leaveOpen: true) as ClassRecord
                ?? throw new SaveFormatException("the root object is not a class record");
        }
        catch (EndOfStreamException)
        {
            throw new SaveFormatException("truncated: the stream ends before its message-end record");
        }
        catch (Exception e) when (IsDecoderFailure(e))
        {
            throw new SaveFormatException($"not a valid NRBF stream: {OneLine(e.Message)}", e);
        }
    }

    // What the decoder throws for a malformed stream, also later, when a member is first looked at
    // (a reference to an object that is not there surfaces only then).
    private static bool IsDecoderFailure(Exception e) =>
        e is SerializationException or NotSupportedException or FormatException or ArgumentException
            or InvalidOperationException or IOException or OverflowException or InvalidCastException
            or KeyNotFoundException or System.Text.DecoderFallbackException;

    private static SaveSchema MatchClass(ClassRecord root, IReadOnlyList<SaveSchema> schemas)
    {
        if (root.RecordType != SerializationRecordType.ClassWithMembersAndTypes)
            throw new SaveFormatException($"the root is a {root.RecordType} record, not ClassWithMembersAndTypes");
        var className = root.TypeName.FullName;
        var library = root.TypeName.AssemblyName?.FullName;
        var schema = schemas.FirstOrDefault(s => s.ClassName == className)
            ?? throw new SaveFormatException($"the root class is '{Shown(className)}', expected {string.Join(" or ", schemas.Select(s => $"'{s.ClassName}'"))}");
        if (library != SaveSchema.LibraryName)
            throw new SaveFormatException($"the class comes from library '{Shown(library)}', expected '{SaveSchema.LibraryName}'");
        return schema;
    }

    private static SaveRecord ReadMembers(ClassRecord root, SaveSchema schema)
    {
        var names = root.MemberNames.ToList();
        var members = schema.Members;
        for (var i = 0; i < Math.Max(names.Count, members.Count); i++)
        {
            var found = i < names.Count ? $"'{Shown(names[i])}'" : "missing";
            var expected = i < members.Count ? $"'{members[i].Name}'" : "nothing more";
            if (i >= names.Count || i >= members.Count || names[i] != members[i].Name)
                throw new SaveFormatException($"member {i + 1} is {found}, expected {expected}");
        }

        var values = new object[members.Count];
        for (var i = 0; i < members.Count; i++)
        {
            var m = members[i];
            try
            {
                values[i] = m.Type switch
                {
                    SaveMemberType.Boolean => root.GetBoolean(m.Name),
                    SaveMemberType.Int32 => root.GetInt32(m.Name),
                    SaveMemberType.Single => root.GetSingle(m.Name),
                    SaveMemberType.Int32Array => ReadArray<int>(root, m.Name),
                    SaveMemberType.DateTimeArray => ReadArray<DateTime>(root, m.Name),
                    _ => throw new ArgumentOutOfRangeException(nameof(schema)),
                };
            }
            catch (InvalidOperationException e)
            {
                throw new SaveFormatException($"member '{m.Name}' is not {m.Type}", e);
            }
            catch (Exception e) when (IsDecoderFailure(e))
            {
                throw new SaveFormatException($"member '{m.Name}' cannot be read: {OneLine(e.Message)}", e);
            }
        }
        return new SaveRecord(schema, values);
    }

    private static T[] ReadArray<T>(ClassRecord root, string name) where T : unmanaged
    {
        if (root.GetArrayRecord(name) is not SZArrayRecord<T> { RecordType: SerializationRecordType.ArraySinglePrimitive } array)
            throw new SaveFormatException($"member '{name}' is not a primitive {typeof(T).Name} array");
        if (array.Length != SaveSchema.ArrayLength)
            throw new SaveFormatException($"member '{name}' has {array.Length} elements, expected {SaveSchema.ArrayLength}");
        return array.GetArray();
    }

    private static string OneLine(string text) => Shown(text.ReplaceLineEndings(" "), 300);

    /// <summary>Text taken from the file, made safe for a one-line log entry: no control characters, not too long.</summary>
    private static string Shown(string? text, int max = 80)
    {
        if (text is null) return "";
        var clean = string.Create(Math.Min(text.Length, max), text, static (span, t) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = char.IsControl(t[i]) ? '?' : t[i];
        });
        return text.Length > max ? clean + "..." : clean;
    }
}

using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// The save command for people who look after saves: print a save file as JSON, or change members
/// of one. Which record a file holds (game state or quests) is read from the file itself. Each
/// function writes its result to <c>output</c>, a one-line reason to <c>error</c> when it fails, and
/// returns the process exit code: <see cref="Success"/> or <see cref="Failure"/>. A file that is not a
/// valid record is never overwritten.
/// </summary>
public static class SaveFileCommands
{
    public const int Success = 0;
    public const int Failure = 1;

    /// <summary>Prints every member of the file at <paramref name="path"/> as JSON, in member order.</summary>
    public static int Show(string path, TextWriter output, TextWriter error)
    {
        if (!File.Exists(path)) return Fail(error, path, "no such file");
        if (!TryRead(path, error, out var record)) return Failure;
        output.WriteLine(ToJson(record));
        return Success;
    }

    /// <summary>
    /// Applies <paramref name="assignments"/> ("NAME=VALUE", VALUE written as <see cref="Show"/> prints
    /// it) in order and rewrites the file in the same format. A missing file is created from new-game
    /// values; its record is then the one the member names belong to.
    /// </summary>
    public static int Set(string path, IReadOnlyList<string> assignments, TextWriter output, TextWriter error)
    {
        if (assignments.Count == 0) return Fail(error, path, "nothing to set: give NAME=VALUE");
        var pairs = new List<(string Name, string Value)>();
        foreach (var assignment in assignments)
        {
            var eq = assignment.IndexOf('=');
            if (eq <= 0) return Fail(error, path, $"'{assignment}' is not NAME=VALUE");
            pairs.Add((assignment[..eq], assignment[(eq + 1)..]));
        }

        SaveRecord record;
        if (File.Exists(path))
        {
            if (!TryRead(path, error, out record)) return Failure;
        }
        else
        {
            var schema = SchemaFor(pairs.Select(p => p.Name), out var reason);
            if (schema is null) return Fail(error, path, reason);
            record = schema.CreateFresh();
        }

        foreach (var (name, value) in pairs)
        {
            var index = record.Schema.IndexOf(name);
            if (index < 0) return Fail(error, path, $"'{name}' is not a member of {record.Schema.ClassName}");
            try
            {
                record[index] = SaveValueText.Parse(record.Schema.Members[index], value);
            }
            catch (FormatException e)
            {
                return Fail(error, path, $"{name}: {e.Message}");
            }
        }

        try
        {
            SaveFile.WriteAtomically(path, NrbfSaveWriter.Write(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(error, path, $"cannot write: {e.Message}");
        }
        output.WriteLine($"{path}: {pairs.Count} member(s) of {record.Schema.ClassName} set");
        return Success;
    }

    /// <summary>
    /// The JSON text <see cref="Show"/> prints for <paramref name="record"/>. It goes to a terminal, not
    /// a web page, so characters such as '+' in "EstadoJuego+DatosAGuardar" are written as they are.
    /// </summary>
    public static string ToJson(SaveRecord record)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("class", record.Schema.ClassName);
            json.WriteStartObject("members");
            for (var i = 0; i < record.Schema.Members.Count; i++)
            {
                json.WritePropertyName(record.Schema.Members[i].Name);
                SaveValueText.Write(json, record[i]);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static bool TryRead(string path, TextWriter error, out SaveRecord record)
    {
        try
        {
            record = NrbfSaveReader.Read(SaveFile.ReadAllBytes(path), SaveSchema.All);
            return true;
        }
        catch (SaveFormatException e)
        {
            Fail(error, path, $"not a valid save file: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(error, path, $"cannot read: {e.Message}");
        }
        record = null!;
        return false;
    }

    // The two records share no member name, so the names given decide which record a new file holds.
    private static SaveSchema? SchemaFor(IEnumerable<string> names, out string reason)
    {
        SaveSchema? found = null;
        foreach (var name in names)
        {
            var schema = SaveSchema.All.FirstOrDefault(s => s.IndexOf(name) >= 0);
            if (schema is null)
            {
                reason = $"'{name}' is not a member of any save record";
                return null;
            }
            if (found is not null && found != schema)
            {
                reason = $"'{name}' belongs to {schema.ClassName}, the other members to {found.ClassName}";
                return null;
            }
            found = schema;
        }
        reason = "";
        return found;
    }

    private static int Fail(TextWriter error, string path, string reason)
    {
        error.WriteLine($"{path}: {reason.ReplaceLineEndings(" ")}");
        return Failure;
    }
}

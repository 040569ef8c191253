/*
 * Turns the bytes of a recording or script into a Recording in one pass over the lines. The first
 * line that is neither blank nor a // comment must be the header; it decides whether the strict
 * rules of a recording or the looser ones of a script hold for the rest. Each later line is a
 * footer, a save or a frame; frames collect in builders keyed by frame number, which become one
 * dense array at the end. The helpers check the JSON kind before they convert, so a wrong value
 * ends in a RecordingException with its line number.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cluckshot.Engine.Recording;

/// <summary>Reads the JSON-lines format into a <see cref="Recording"/>, refusing a malformed file with its line number.</summary>
internal static class RecordingReader
{
    /// <summary>
    /// Only a recording may lose its end: a cut last line or a missing footer sets the truncation
    /// text and keeps what was read. Other faults found here throw.
    /// </summary>
    public static Recording Read(ReadOnlySpan<byte> bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var lines = text.Split('\n');
        // A complete recorded line ends in a newline, so a last line without one may be only
        // partly written.
        var endsWithNewline = text.EndsWith('\n');
        RecordingHeader? header = null;
        var frames = new SortedDictionary<long, Builder>();
        var saves = new List<RecordedSave>();
        Dictionary<string, string?>? final = null;
        long? footerFrames = null;
        string? truncation = null;
        long lastFrame = -1;
        for (var i = 0; i < lines.Length; i++)
        {
            // Accepts Windows line endings too. Skipped lines still count in the number, so
            // messages match what an editor shows.
            var raw = lines[i].TrimEnd('\r');
            var number = i + 1;
            if (raw.Trim().Length == 0 || raw.TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
            JsonObject line;
            try
            {
                // A literal null or an array is valid JSON but no object; the RecordingException
                // passes the catch below, so it is never taken for a cut line.
                line = JsonNode.Parse(raw) as JsonObject ?? throw new RecordingException($"line {number}: not a JSON object");
            }
            catch (JsonException e)
            {
                // The last line of a recording that was cut off (a crash, a full disk) is incomplete.
                if (i == lines.Length - 1 && !endsWithNewline && header is { Recorded: true })
                {
                    truncation = $"line {number} is cut short";
                    break;
                }
                throw new RecordingException($"line {number}: not valid JSON ({FirstLine(e.Message)})");
            }
            if (header is null)
            {
                header = Header(line, number);
                continue;
            }
            if (final is not null) throw new RecordingException($"line {number}: nothing may follow the footer");
            if (line["end"] is JsonObject end)
            {
                if (!header.Recorded) throw new RecordingException($"line {number}: a script has no footer");
                footerFrames = Long(end, "frames", number);
                final = Saves(end["saves"], number);
                continue;
            }
            var f = Long(line, "f", number);
            if (f < 0) throw new RecordingException($"line {number}: frame {f} is negative");
            if (line["save"] is not null)
            {
                // A save line carries the number of its frame but does not advance lastFrame, so
                // several saves can share a number with the frame line before them.
                saves.Add(new RecordedSave(f, String(line, "save", number), String(line, "sha", number)));
                continue;
            }
            // With lastFrame starting at -1, a recording must run 0, 1, 2 without gaps, while a
            // script may jump from 0 to 5 but not go back or repeat.
            if (header.Recorded ? f != lastFrame + 1 : f <= lastFrame)
                throw new RecordingException($"line {number}: frame {f} comes after frame {lastFrame}{(header.Recorded ? " (a recording has every frame in order)" : " (frames must increase)")}");
            lastFrame = f;
            // A tap in the frame before may already have made this frame's builder; continuing
            // with it keeps the releases stored there.
            frames[f] = Frame(line, number, header.Recorded, frames.TryGetValue(f, out var pending) ? pending : new Builder());
            if (line["tap"] is JsonArray tap)
            {
                // A tap is down in its frame and up in the next.
                var next = frames.TryGetValue(f + 1, out var b) ? b : frames[f + 1] = new Builder();
                foreach (var id in Controls(tap, number)) next.Up.Add(id);
            }
        }
        if (header is null) throw new RecordingException("the file is empty: no header line");
        if (header.Recorded && final is null && truncation is null) truncation = "it has no footer";
        // Frames count from 0, so a last frame of 119 needs a footer that says 120. A recording
        // without a footer skips this check.
        if (footerFrames is { } n && n != lastFrame + 1)
            throw new RecordingException($"the footer counts {n} frames but the recording has {lastFrame + 1}");
        // Replay indexes frames by number, so gaps must be filled: script lines for frames 0 and 5
        // give six entries, with 1 to 4 sharing the idle frame.
        var count = frames.Count == 0 ? 0 : frames.Keys.Max() + 1;
        var dense = new RecordedFrame[count];
        for (var f = 0L; f < count; f++) dense[f] = frames.TryGetValue(f, out var b) ? b.Build() : RecordedFrame.Idle;
        return new Recording
        {
            Header = header,
            Frames = dense,
            SavesWritten = saves,
            FinalSaves = final,
            Truncation = truncation is null ? null : $"the recording ends at frame {lastFrame + 1}: {truncation}",
        };
    }

    private static RecordingHeader Header(JsonObject line, int number)
    {
        // The kind is checked before the cast, so a number or object here gives the message below
        // instead of a cast error.
        var kind = line[RecordingFormat.MagicMember]?.GetValueKind() == JsonValueKind.String ? (string?)line[RecordingFormat.MagicMember] : null;
        if (kind is not (RecordingFormat.RecordingKind or RecordingFormat.ScriptKind))
            throw new RecordingException($"line {number}: not a Cluckshot recording (the first line must be a header with \"{RecordingFormat.MagicMember}\": \"{RecordingFormat.RecordingKind}\" or \"{RecordingFormat.ScriptKind}\")");
        var format = line["format"] is null ? RecordingHeader.CurrentFormat : (int)Long(line, "format", number);
        if (format != RecordingHeader.CurrentFormat)
            throw new RecordingException($"line {number}: format {format} is not the format this version reads ({RecordingHeader.CurrentFormat})");
        var recorded = kind == RecordingFormat.RecordingKind;
        DateTime? local = null;
        // Up to seven fraction digits, or none, are accepted; a trailing Z or offset fails both
        // patterns.
        if (OptionalString(line, "local", number) is { } l)
        {
            // The wall clock as a player saw it: no offset, so the replay's time zone does not matter.
            if (!DateTime.TryParseExact(l, "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFF", CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)
                && !DateTime.TryParseExact(l, "yyyy'-'MM'-'dd'T'HH':'mm':'ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out t))
                throw new RecordingException($"line {number}: \"local\" is not a local date-time like 2026-12-25T08:00:00 (no offset)");
            // Only labels the value as local; the clock reading itself is not shifted.
            local = DateTime.SpecifyKind(t, DateTimeKind.Local);
        }
        Vector2? screen = null;
        // The size is informative, so anything but a two-item array leaves it null; two items that
        // are not numbers still throw.
        if (line["screen"] is JsonArray { Count: 2 } s) screen = new Vector2(Float(s[0], number), Float(s[1], number));
        // Members left out fall back to seed 1, no saves and empty options. The options are cloned
        // so the header's object is detached from the parsed line.
        var header = new RecordingHeader
        {
            Format = format,
            Recorded = recorded,
            Version = OptionalString(line, "version", number),
            Seed = line["seed"] is null ? 1 : (int)Long(line, "seed", number),
            Scene = OptionalString(line, "scene", number),
            Language = OptionalString(line, "lang", number),
            LocalStart = local,
            Screen = screen,
            Saves = line["saves"] is null ? new Dictionary<string, string?>() : Saves(line["saves"], number),
            Options = line["options"] switch
            {
                null => new JsonObject(),
                JsonObject o => (JsonObject)o.DeepClone(),
                _ => throw new RecordingException($"line {number}: \"options\" must be an object"),
            },
        };
        if (recorded && (header.Version is null || header.LocalStart is null))
            throw new RecordingException($"line {number}: a recording's header gives its version and wall clock");
        return header;
    }

    /// <summary>
    /// Adds one line's members to the given builder, which may already hold releases from a tap. A
    /// member that is JSON null reads as absent.
    /// </summary>
    private static Builder Frame(JsonObject line, int number, bool recorded, Builder b)
    {
        // Refuses unknown names, so a misspelt member in a script fails instead of being silently
        // ignored.
        foreach (var (name, _) in line)
        {
            if (name is not ("f" or "dt" or "p" or "down" or "up" or "tap" or "focus" or "ext"))
                throw new RecordingException($"line {number}: unknown member \"{name}\"");
        }
        if (line["dt"] is { } dt)
        {
            // A value of the wrong kind becomes NaN, so the one check below refuses it along with
            // negative and too large numbers. Both 0 and 10 pass.
            var d = dt.GetValueKind() == JsonValueKind.Number ? (double)dt : double.NaN;
            if (!double.IsFinite(d) || d < 0 || d > 10) throw new RecordingException($"line {number}: \"dt\" must be a number of seconds from 0 to 10");
            b.Delta = d;
        }
        else if (recorded) throw new RecordingException($"line {number}: a recorded frame gives its \"dt\"");
        if (line["p"] is { } p)
        {
            if (p is not JsonArray { Count: 2 } xy) throw new RecordingException($"line {number}: \"p\" must be [x, y]");
            b.Pointer = new Vector2(Float(xy[0], number), Float(xy[1], number));
        }
        if (line["down"] is { } down) foreach (var id in Controls(down, number)) b.Down.Add(id);
        // Only the press half of a tap goes in here; Read adds the release to the next frame.
        if (line["tap"] is { } tap) foreach (var id in Controls(tap, number)) b.Down.Add(id);
        if (line["up"] is { } up) foreach (var id in Controls(up, number)) b.Up.Add(id);
        if (line["focus"] is { } focus)
        {
            if (focus.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False)) throw new RecordingException($"line {number}: \"focus\" must be true or false");
            b.Focus = (bool)focus;
        }
        if (line["ext"] is { } ext)
        {
            if (ext is not JsonArray channels) throw new RecordingException($"line {number}: \"ext\" must be a list of channel names");
            // Order and repeats are kept, because each entry stands for one action: a channel
            // listed twice makes the replayer report two as due.
            foreach (var c in channels) b.External.Add(c?.GetValueKind() == JsonValueKind.String ? (string)c! : throw new RecordingException($"line {number}: \"ext\" must be a list of channel names"));
        }
        return b;
    }

    /// <summary>
    /// Builds the whole list before returning, so an unknown name throws here and not while the
    /// caller loops.
    /// </summary>
    private static IEnumerable<int> Controls(JsonNode node, int number)
    {
        if (node is not JsonArray list) throw new RecordingException($"line {number}: a list of controls must be an array of names");
        var ids = new List<int>();
        foreach (var item in list)
        {
            var name = item?.GetValueKind() == JsonValueKind.String ? (string)item! : null;
            if (name is null || !ControlNames.TryParse(name, out var id))
                throw new RecordingException($"line {number}: unknown control {(name is null ? "(not a name)" : $"\"{name}\"")}");
            ids.Add(id);
        }
        return ids;
    }

    /// <summary>
    /// Serves the header and the footer. A null digest records that the file did not exist, which
    /// differs from a file not being listed.
    /// </summary>
    private static Dictionary<string, string?> Saves(JsonNode? node, int number)
    {
        if (node is not JsonObject o) throw new RecordingException($"line {number}: \"saves\" must be an object of file name to SHA-256");
        var saves = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (file, sha) in o)
        {
            // Digests are later compared as plain strings with lower-case hex, so upper-case input
            // is lowered here.
            if (sha is null) saves[file] = null;
            else if (sha.GetValueKind() == JsonValueKind.String && ((string)sha!).Length == 64 && ((string)sha!).All(Uri.IsHexDigit)) saves[file] = ((string)sha!).ToLowerInvariant();
            else throw new RecordingException($"line {number}: the digest of {file} is not a SHA-256 in hex");
        }
        return saves;
    }

    private static long Long(JsonObject o, string name, int number)
    {
        var n = o[name];
        if (n is null || n.GetValueKind() != JsonValueKind.Number) throw new RecordingException($"line {number}: \"{name}\" must be a whole number");
        try
        {
            // The conversion throws for a number such as 1.5 or one beyond the range of long; the
            // catch turns that into the same message as a missing value.
            return (long)n;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException)
        {
            throw new RecordingException($"line {number}: \"{name}\" must be a whole number");
        }
    }

    private static float Float(JsonNode? n, int number)
    {
        // A missing item also becomes NaN, so it is refused with the same message.
        var v = n?.GetValueKind() == JsonValueKind.Number ? (double)n! : double.NaN;
        if (!double.IsFinite(v)) throw new RecordingException($"line {number}: a position must be two numbers");
        return (float)v;
    }

    private static string String(JsonObject o, string name, int number) =>
        OptionalString(o, name, number) ?? throw new RecordingException($"line {number}: \"{name}\" must be text");

    /// <summary>
    /// Returns null both for a missing member and for JSON null, which the recorder writes when the
    /// scene or language is not set.
    /// </summary>
    private static string? OptionalString(JsonObject o, string name, int number)
    {
        var n = o[name];
        if (n is null || n.GetValueKind() == JsonValueKind.Null) return null;
        if (n.GetValueKind() != JsonValueKind.String) throw new RecordingException($"line {number}: \"{name}\" must be text");
        return (string)n!;
    }

    /// <summary>
    /// Keeps the reason to one line and drops the final full stop, as the text goes inside
    /// brackets.
    /// </summary>
    private static string FirstLine(string s) => s.Split('\n')[0].TrimEnd('.');

    /// <summary>
    /// Mutable because one frame can be filled from two lines: a tap in the frame before and its
    /// own line.
    /// </summary>
    private sealed class Builder
    {
        /// <summary>
        /// Stays in force when a script line gives no delta, or when the frame exists only through
        /// a tap.
        /// </summary>
        public double Delta = RecordingFormat.ScriptDelta;
        public Vector2? Pointer;
        public readonly List<int> Down = new();
        public readonly List<int> Up = new();
        public bool? Focus;
        public readonly List<string> External = new();

        public RecordedFrame Build() => new()
        {
            Delta = Delta, Pointer = Pointer, Down = Down.ToArray(), Up = Up.ToArray(), Focus = Focus, External = External.ToArray(),
        };
    }
}

using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// Writes a run as JSON lines while it plays: the header first, then one line per frame with its
/// delta time and what the input did (pointer in reference canvas units when it moved, controls
/// pressed and released, focus when it changed, queued main-thread actions run), a line for each save
/// file written, and at <see cref="Finish"/> the footer with the save files' final digests. A frame
/// line allocates nothing; the file is flushed every <see cref="FlushEvery"/> frames, so a run that
/// dies leaves a recording that plays up to about there.
/// </summary>
public sealed class InputRecorder : FrameTap, IDisposable
{
    public const int FlushEvery = 60;

    // Versions carry a '+': keep the header readable.
    private static readonly JsonWriterOptions JsonOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly byte[] FramePrefix = "{\"f\":"u8.ToArray();

    private readonly Stream _stream;
    private readonly LineWriter _line;
    private readonly bool[] _held = new bool[ControlNames.Count];
    private readonly bool[] _was = new bool[ControlNames.Count];
    private readonly List<string> _external = new();
    private double _delta;
    private Vector2 _pointer = new(float.NaN, float.NaN);
    private bool _focus = true;
    private bool _finished;

    /// <summary>Starts a recording at <paramref name="path"/> (replacing a file there) and writes its header.</summary>
    public InputRecorder(string path, RecordingHeader header)
        : this(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16), header)
    {
    }

    public InputRecorder(Stream stream, RecordingHeader header)
    {
        _stream = stream;
        _line = new LineWriter(stream);
        WriteHeader(header with { Recorded = true });
        _stream.Flush();
    }

    protected internal override double BeginFrame(double measuredDelta)
    {
        _delta = measuredDelta;
        _external.Clear();
        _frameOpen = true;
        return measuredDelta;
    }

    protected internal override void InputRead(InputFrame frame, bool focused)
    {
        var line = _line;
        line.Raw(FramePrefix);
        line.Number(Frame);
        line.Raw(",\"dt\":"u8);
        line.Number(_delta);
        var pointer = CanvasScaler.ScreenToCanvas(frame.PointerPosition, new Vector2(Screen.Width, Screen.Height));
        if (pointer != _pointer)
        {
            _pointer = pointer;
            line.Raw(",\"p\":["u8);
            line.Number(pointer.X);
            line.Raw((byte)',');
            line.Number(pointer.Y);
            line.Raw((byte)']');
        }
        // Down: held now, not before. Up: held before, not now. Only the few held controls are visited.
        _heldCount = 0;
        var downs = false;
        foreach (var k in frame.Keys) downs |= Held(line, ControlNames.Of(k), downs);
        foreach (var b in frame.GamepadButtons) downs |= Held(line, ControlNames.Of(b), downs);
        foreach (var m in frame.MouseButtons) downs |= Held(line, ControlNames.Of(m), downs);
        if (downs) line.Raw((byte)']');
        var ups = false;
        for (var i = 0; i < _wasCount; i++)
        {
            var id = _wasIds[i];
            if (_held[id]) continue;
            line.Raw(ups ? (ReadOnlySpan<byte>)","u8 : ",\"up\":["u8);
            ups = true;
            line.Quoted(ControlNames.NameUtf8(id));
        }
        if (ups) line.Raw((byte)']');
        // What is held now becomes what was held.
        for (var i = 0; i < _wasCount; i++) _was[_wasIds[i]] = false;
        for (var i = 0; i < _heldCount; i++)
        {
            var id = _heldIds[i];
            _was[id] = true;
            _held[id] = false;
            _wasIds[i] = id;
        }
        _wasCount = _heldCount;
        if (focused != _focus)
        {
            _focus = focused;
            line.Raw(focused ? ",\"focus\":true"u8 : ",\"focus\":false"u8);
        }
        // The frame's line is ended at the end of the frame, once the queued actions it ran are known.
    }

    private readonly int[] _heldIds = new int[ControlNames.Count];
    private readonly int[] _wasIds = new int[ControlNames.Count];
    private int _heldCount;
    private int _wasCount;

    /// <summary>Notes <paramref name="id"/> as held now and writes it as gone down if it was not held; true when it was written.</summary>
    private bool Held(LineWriter line, int id, bool listOpen)
    {
        if (_held[id]) return false;
        _held[id] = true;
        _heldIds[_heldCount++] = id;
        if (_was[id]) return false;
        line.Raw(listOpen ? (ReadOnlySpan<byte>)","u8 : ",\"down\":["u8);
        line.Quoted(ControlNames.NameUtf8(id));
        return true;
    }

    public override void ExternalRan(string channel) => _external.Add(channel);

    protected internal override void EndFrame()
    {
        if (_external.Count > 0)
        {
            _line.Raw(",\"ext\":["u8);
            for (var i = 0; i < _external.Count; i++)
            {
                if (i > 0) _line.Raw((byte)',');
                _line.Quoted(_external[i]);
            }
            _line.Raw((byte)']');
        }
        _line.Raw((byte)'}');
        _line.EndLine();
        _frameOpen = false;
        if (_saves.Count > 0) FlushSaves();
        if ((Frame + 1) % FlushEvery == 0) _stream.Flush();
    }

    public override void FileSaved(string fileName, ReadOnlySpan<byte> bytes)
    {
        if (_finished) return;
        // A save made while a frame's line is open goes on its own line once that one ends: keep it aside.
        _saves.Add(new RecordedSave(Frame, fileName, RecordingFormat.Sha256(bytes)));
        if (!_frameOpen) FlushSaves();
    }

    private readonly List<RecordedSave> _saves = new();
    private bool _frameOpen;

    private void FlushSaves()
    {
        foreach (var s in _saves)
        {
            _line.Raw("{\"f\":"u8);
            _line.Number(s.Frame);
            _line.Raw(",\"save\":"u8);
            _line.Quoted(s.File);
            _line.Raw(",\"sha\":"u8);
            _line.Quoted(s.Sha256);
            _line.Raw((byte)'}');
            _line.EndLine();
        }
        _saves.Clear();
    }

    /// <summary>Writes the footer with each save file's digest now (null where there is none) and closes the file.</summary>
    public void Finish(IReadOnlyDictionary<string, string?> finalSaves)
    {
        if (_finished) return;
        FlushSaves();
        _finished = true;
        using (var buffer = new MemoryStream())
        {
            using (var json = new Utf8JsonWriter(buffer, JsonOptions))
            {
                json.WriteStartObject();
                json.WriteStartObject("end");
                json.WriteNumber("frames", Frame);
                WriteSaves(json, finalSaves);
                json.WriteEndObject();
                json.WriteEndObject();
            }
            _line.Raw(buffer.ToArray());
        }
        _line.EndLine();
        _stream.Flush();
        _stream.Dispose();
    }

    public void Dispose()
    {
        if (_finished) return;
        _finished = true;
        FlushSaves();
        _stream.Dispose();
    }

    private void WriteHeader(RecordingHeader h)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, JsonOptions))
        {
            json.WriteStartObject();
            json.WriteString(RecordingFormat.MagicMember, RecordingFormat.RecordingKind);
            json.WriteNumber("format", h.Format);
            json.WriteString("version", h.Version);
            json.WriteNumber("seed", h.Seed);
            if (h.Scene is null) json.WriteNull("scene");
            else json.WriteString("scene", h.Scene);
            if (h.Language is null) json.WriteNull("lang");
            else json.WriteString("lang", h.Language);
            // The local time as the wall clock shows it, without an offset: a replay in another time zone reads the same.
            json.WriteString("local", (h.LocalStart ?? DateTime.Now).ToString(RecordingFormat.LocalTimeFormat, CultureInfo.InvariantCulture));
            if (h.Screen is { } s)
            {
                json.WriteStartArray("screen");
                json.WriteNumberValue(s.X);
                json.WriteNumberValue(s.Y);
                json.WriteEndArray();
            }
            WriteSaves(json, h.Saves);
            json.WritePropertyName("options");
            h.Options.WriteTo(json);
            json.WriteEndObject();
        }
        _line.Raw(buffer.ToArray());
        _line.EndLine();
    }

    private static void WriteSaves(Utf8JsonWriter json, IReadOnlyDictionary<string, string?> saves)
    {
        json.WriteStartObject("saves");
        foreach (var (file, sha) in saves.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (sha is null) json.WriteNull(file);
            else json.WriteString(file, sha);
        }
        json.WriteEndObject();
    }
}

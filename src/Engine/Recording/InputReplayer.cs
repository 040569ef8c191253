using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Recording;

/// <summary>
/// Plays a <see cref="Recording"/> back in place of the devices and the clock: each frame runs with
/// the recorded delta and sees the recorded input; queued main-thread actions run in the frames the
/// recording names; every save file the game writes is checked against the one the recording wrote
/// in that frame. At the first difference the replay stops with a one-line reason naming the frame
/// (<see cref="Failure"/>); after the last frame it asks the game to quit, and <see cref="Finish"/>
/// compares the save files with the footer.
/// </summary>
public sealed class InputReplayer : FrameTap, IInputDevice
{
    private readonly Recording _recording;
    private readonly bool[] _held = new bool[ControlNames.Count];
    private readonly Dictionary<string, int> _ran = new(StringComparer.Ordinal);
    private Vector2 _pointer;
    private bool _focus = true;
    private int _nextSave;

    public InputReplayer(Recording recording) => _recording = recording;

    public Recording Recording => _recording;

    /// <summary>The first difference, as "frame N: what"; null while the replay matches.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether every frame of the recording has run.</summary>
    public bool Done => Frame >= _recording.Frames.Count;

    public override bool Replaying => true;

    public override IInputDevice Device => this;

    private RecordedFrame This => Frame < _recording.Frames.Count ? _recording.Frames[(int)Frame] : RecordedFrame.Idle;

    protected internal override double BeginFrame(double measuredDelta)
    {
        _ran.Clear();
        return This.Delta;
    }

    void IInputDevice.Poll(InputFrame frame)
    {
        var f = This;
        foreach (var id in f.Up) _held[id] = false;
        foreach (var id in f.Down) _held[id] = true;
        for (var id = 0; id < _held.Length; id++)
        {
            if (_held[id]) ControlNames.Hold(frame, id);
        }
        if (f.Pointer is { } p) _pointer = p;
        frame.PointerPosition = CanvasScaler.CanvasToScreen(_pointer, new Vector2(Screen.Width, Screen.Height));
        if (f.Focus is { } focus) _focus = focus;
        if (World.Current is { } world) world.HasFocus = _focus;
    }

    public override int ExternalDue(string channel)
    {
        if (!_recording.Header.Recorded || Failure is not null) return _recording.Header.Recorded ? 0 : -1;
        var due = 0;
        foreach (var c in This.External) if (c == channel) due++;
        _ran.TryGetValue(channel, out var ran);
        return Math.Max(0, due - ran);
    }

    public override void ExternalRan(string channel) => _ran[channel] = _ran.GetValueOrDefault(channel) + 1;

    public override void FileSaved(string fileName, ReadOnlySpan<byte> bytes)
    {
        if (!_recording.Header.Recorded || Failure is not null) return;
        var sha = RecordingFormat.Sha256(bytes);
        var saves = _recording.SavesWritten;
        if (_nextSave >= saves.Count)
        {
            if (_recording.Truncation is null) Diverged($"the replay wrote {fileName}, which the recording did not write again");
            return;
        }
        var expected = saves[_nextSave];
        if (expected.Frame != Frame || expected.File != fileName)
            Diverged($"the replay wrote {fileName}; the recording wrote {expected.File} {(expected.Frame == Frame ? "here" : $"in frame {expected.Frame}")}");
        else if (expected.Sha256 != sha)
            Diverged($"{fileName} was written with other content ({RecordingFormat.Short(sha)}, the recording has {RecordingFormat.Short(expected.Sha256)})");
        else _nextSave++;
    }

    protected internal override void EndFrame()
    {
        if (Failure is not null) return;
        if (_recording.Header.Recorded)
        {
            foreach (var c in This.External)
            {
                if (_ran.GetValueOrDefault(c) == 0)
                {
                    Diverged($"the recording ran an answer on '{c}' here; the replay had none to run");
                    return;
                }
            }
            var saves = _recording.SavesWritten;
            if (_nextSave < saves.Count && saves[_nextSave].Frame <= Frame)
            {
                Diverged($"the recording wrote {saves[_nextSave].File} here; the replay did not");
                return;
            }
        }
        if (Frame >= _recording.Frames.Count - 1) Application.Quit();
    }

    public override void Diverged(string reason)
    {
        if (Failure is not null) return;
        Failure = $"frame {Frame}: {reason}";
        Application.Quit();
    }

    /// <summary>
    /// After the host is gone (its last saves made): checks what the recording wrote after its frames
    /// and the footer's digests against <paramref name="currentSha"/>. Returns the failure, or null when
    /// everything matched (or there was nothing to compare).
    /// </summary>
    public string? Finish(Func<string, string?> currentSha)
    {
        if (Failure is not null) return Failure;
        if (!_recording.Header.Recorded) return null;
        if (Frame < _recording.Frames.Count)
            return Failure = $"frame {Frame}: the game quit before the recording's {_recording.Frames.Count} frames had run";
        var saves = _recording.SavesWritten;
        if (_nextSave < saves.Count)
            return Failure = $"the end of the run: the recording wrote {saves[_nextSave].File}; the replay did not";
        if (_recording.FinalSaves is not { } final) return null;
        foreach (var (file, sha) in final.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var now = currentSha(file);
            if (now != sha) return Failure = $"the end: {file} is {RecordingFormat.Short(now)}; the recording ended with {RecordingFormat.Short(sha)}";
        }
        return null;
    }
}

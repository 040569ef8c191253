/*
 * Records a short headless run into memory, replays those bytes on a second host, and checks that
 * both runs saw the same thing. RecordRun steps 16 frames with scripted key presses, a pointer
 * move and one answer posted from a worker. Replay feeds the bytes back through an InputReplayer
 * and returns its verdict with the probe's log. The tests compare the two logs, or change the
 * posted answer or the final hash to see which frame the replay blames.
 */
using System.Text;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.Recording;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Engine.Tests.Recording;

public class RecordAndReplayTests
{
    /// <summary>Counts Space presses, takes answers from "another thread" and saves its count in frame 12.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// The short wait matters for the replay in which no answer is ever posted.
        /// </summary>
        public MainThreadInbox Inbox { get; } = new("test") { ReplayWait = TimeSpan.FromMilliseconds(200) };
        public int Value;
        public int Frame;
        public readonly List<string> Seen = new();

        protected internal override void Update()
        {
            // Draining comes first, so an answer already counts in the Seen line of the frame that
            // runs it.
            Inbox.Drain();
            if (Cluckshot.Engine.Input.Input.GetKeyDown(Key.Space)) Value++;
            // The R format round-trips the time, so comparing strings compares exact values.
            Seen.Add($"{Frame}:{Value}:{Time.RealtimeSinceStartup:R}:{Cluckshot.Engine.Input.Input.PointerCanvasPosition}");
            if (Frame == 12) FrameTap.Current?.FileSaved("state", BitConverter.GetBytes(Value));
            Frame++;
        }
    }

    /// <summary>
    /// Frames count from 0: the first press comes before frame 3, the answer before frame 7 and the
    /// second press before frame 10.
    /// </summary>
    private static (byte[] File, List<string> Seen) RecordRun()
    {
        using var stream = new MemoryStream();
        using var host = new HeadlessHost(frameDelta: 0.013);
        var recorder = new InputRecorder(stream, new RecordingHeader { Version = "v", LocalStart = new DateTime(2026, 12, 25, 8, 0, 0) });
        host.Tap = recorder;
        var probe = new GameObject("Probe").AddComponent<Probe>();
        host.Step(3);
        host.Input.Press(Key.Space);
        host.Input.MovePointerToCanvas(new(400, 300));
        host.Step(4);
        // An answer from a worker thread, picked up by the frame after it came.
        Task.Run(() => probe.Inbox.Post(() => probe.Value += 100)).Wait();
        host.Step(3);
        host.Input.Press(Key.Space);
        host.Step(6);
        // Finish must run before ToArray, so that the bytes include what it writes at the end.
        recorder.Finish(new Dictionary<string, string?> { ["state"] = RecordingFormat.Sha256(BitConverter.GetBytes(probe.Value)) });
        return (stream.ToArray(), probe.Seen);
    }

    /// <summary>
    /// Nothing here supplies input or a frame count, so the loop ends only once the replay makes
    /// the host request a quit.
    /// </summary>
    private static (string? Failure, List<string> Seen) Replay(byte[] file, Action<Probe>? beforeFirstFrame = null, int? value = null)
    {
        var recording = RecordingReader.Read(file);
        // The frame delta differs from the recording's 0.013, so equal times in the log can only
        // come from the recording.
        using var host = new HeadlessHost(frameDelta: 0.05);
        var replayer = new InputReplayer(recording);
        host.Tap = replayer;
        var probe = new GameObject("Probe").AddComponent<Probe>();
        beforeFirstFrame?.Invoke(probe);
        while (!host.QuitRequested) host.Step();
        // A given value replaces the probe's own in the final hash, which makes the end check fail
        // although every frame matched.
        var failure = replayer.Finish(_ => RecordingFormat.Sha256(BitConverter.GetBytes(value ?? probe.Value)));
        return (failure, probe.Seen);
    }

    [Fact]
    public void A_replay_sees_the_recorded_input_times_and_answers_in_the_frames_they_came()
    {
        var (file, seen) = RecordRun();
        var text = Encoding.UTF8.GetString(file);
        Assert.Contains("\"down\":[\"Space\"]", text);
        Assert.Contains("\"ext\":[\"test\"]", text);
        Assert.Contains("\"save\":\"state\"", text);

        // The answer is already waiting before the first frame: it still runs where the recording ran it.
        var (failure, replayed) = Replay(file, p => p.Inbox.Post(() => p.Value += 100));

        Assert.Null(failure);
        Assert.Equal(seen, replayed);
    }

    [Fact]
    public void A_replay_that_differs_says_in_which_frame()
    {
        // With an answer of 5 instead of 100 the replay passes frame 7, but the count saved in
        // frame 12 is 95 too low.
        var (file, _) = RecordRun();

        // No answer ever comes this time.
        Assert.Equal("frame 7: an answer on 'test' that the recording ran in this frame never came", Replay(file).Failure);
        // The save in frame 12 holds another value.
        Assert.StartsWith("frame 12: state was written with other content", Replay(file, p => p.Inbox.Post(() => p.Value += 5)).Failure);
        // Everything matched but what the files hold at the end.
        Assert.StartsWith("the end: state is ", Replay(file, p => p.Inbox.Post(() => p.Value += 100), value: 1).Failure);
    }
}

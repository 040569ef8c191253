using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scripts.Utils;

/// <summary>
/// Holds the game at a steady frame rate by its own means instead of the display's vertical sync:
/// vertical sync off, the platform's cap lifted out of the way, then at the end of every frame a
/// sleep and a short spin on real time until the next frame slot has come. Slots follow one another
/// at 1 / <see cref="TargetFrameRate"/> and are never pulled forward to the present, so after a stall
/// the frames run unthrottled until they have caught up. One live instance for the whole run.
/// </summary>
public sealed class FrameRateManager : Component
{
    /// <summary>The live instance; empty before the first one is created and after it is destroyed.</summary>
    // One per running host, kept in its context.
    private static readonly HostLocal<FrameRateManager> Live = new();

    public static FrameRateManager? frameRateManager
    {
        get => Live.Value;
        set => Live.Value = value;
    }

    /// <summary>The platform cap that is set: so high it caps nothing.</summary>
    public int MaxRate = 9999;

    /// <summary>Frames per second the pacing aims at.</summary>
    public float TargetFrameRate = 60f;

    /// <summary>Real time (seconds since start-up) at which the current frame slot ends.</summary>
    public float currentFrameTime;

    // Sleeping is coarse (a sleep may overshoot by a few milliseconds), so the last 10 ms are spun away.
    private const float SpinMargin = 0.01f;

    protected override void Awake()
    {
        if (!IsAlive(frameRateManager))
        {
            frameRateManager = this;
            GameObject.DontDestroyOnLoad(GameObject);
            FrameSettings.VSyncCount = 0;
            FrameSettings.TargetFrameRate = MaxRate;
            currentFrameTime = (float)RealClock.Current.Now;
            StartSequence(WaitForNextFrame());
        }
        else if (frameRateManager != this)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        if (frameRateManager == this) frameRateManager = null;
    }

    /// <summary>The pacing loop: after every frame, waits for the end of the next frame slot.</summary>
    public IEnumerator WaitForNextFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            currentFrameTime += 1f / TargetFrameRate;
            var clock = RealClock.Current;
            var t = (float)clock.Now;
            var sleep = currentFrameTime - t - SpinMargin;
            if (sleep > 0) clock.Sleep((int)(sleep * 1000));
            if (t < currentFrameTime)
            {
                while (clock.Now < currentFrameTime) { }
            }
        }
    }
}

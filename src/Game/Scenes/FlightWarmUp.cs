using System.Runtime.CompilerServices;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Game.Audio;
using Cluckshot.Game.Scripts.Game;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// What the first flight of a run would otherwise make in the middle of its frames, started on worker
/// threads at start-up: the sound effects (each is rendered the first time it plays, the cannon's
/// shot a frame after the launch) and the missions catalogue's tables (built the first time a flight
/// counts towards a mission, compiling the code that groups them). They are the same shared objects
/// the flight would make, so nothing changes but when and on which thread they are made; a flight
/// that gets there first makes or waits for them as before.
/// </summary>
public static class FlightWarmUp
{
    /// <summary>Starts the work; the task ends when all of it is done (a failure is logged, and the flight makes that piece itself).</summary>
    public static Task Start() => Task.WhenAll(
        Run("the sound effects", () => GameSounds.Shared.PrepareEffects()),
        Run("the missions catalogue", () => RuntimeHelpers.RunClassConstructor(typeof(QuestCatalogue).TypeHandle)));

    private static Task Run(string what, Action work) => Run(what, () =>
    {
        work();
        return Task.CompletedTask;
    });

    private static async Task Run(string what, Func<Task> work)
    {
        try
        {
            await Task.Run(work).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Warn(nameof(FlightWarmUp), $"Preparing {what} ahead failed ({e.Message}); the flight makes them itself.");
        }
    }
}

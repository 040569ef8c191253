using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// Work the intro's first frame needs, started on worker threads while the window is still opening
/// (which keeps the main thread in the windowing system for a good part of a second on a software
/// renderer): the intro's pictures, and the save records' tables that the objects created with the
/// intro read the save files through. Each piece is the same shared, cached object the intro would
/// otherwise make on the main thread, so what is drawn and loaded does not change, only when and on
/// which thread it is made.
/// </summary>
public static class IntroWarmUp
{
    /// <summary>Every picture the intro shows (its backdrop and its logo).</summary>
    public static IReadOnlyList<Func<Sprite>> Pictures { get; } = [() => MenuArt.FarmBackdrop, () => MenuArt.LogoBadge];

    /// <summary>Starts the work; the task ends when all of it is done (a failure is logged, and the intro makes that piece itself).</summary>
    public static Task Start() => Task.WhenAll(
        [
            .. Pictures.Select(picture => Run("pictures", () => Touch(picture()))),
            Run("save tables", () =>
            {
                _ = EstadoJuego.DatosAGuardar.Schema;
                _ = EstadoQuest.DatosAGuardar.Schema;
            }),
        ]);

    // Reading the pixels makes sure they exist, whether a picture is drawn when made or when first used.
    private static void Touch(Sprite sprite) => _ = sprite.Image.Pixels.Length;

    private static Task Run(string what, Action work) => Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Warn(nameof(IntroWarmUp), $"Preparing the intro's {what} ahead failed ({e.Message}); the intro makes them itself.");
        }
    });
}

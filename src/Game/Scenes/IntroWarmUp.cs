using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.CrossPromotion;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// Work the intro and the home menu behind it need, started on worker threads while the window is
/// still opening (which keeps the main thread in the windowing system for a good part of a second on
/// a software renderer). First the intro's pictures and the save records' tables the objects created
/// with the intro read the save files through; then, while the intro's minimum time runs, the home
/// menu's pictures and the reading of the shipped games catalogue its board shows, so the home menu is
/// built without drawing anything once that minimum is over. Each piece is the same shared, cached
/// object the scenes would otherwise make on the main thread, so what is drawn and loaded does not
/// change, only when and on which thread it is made.
/// </summary>
public static class IntroWarmUp
{
    /// <summary>Every picture the intro shows (its backdrop and its logo).</summary>
    public static IReadOnlyList<Func<Sprite>> Pictures { get; } = [() => MenuArt.FarmBackdrop, () => MenuArt.LogoBadge];

    /// <summary>Every picture the home menu shows besides the intro's: its buttons' faces and icons, the reset board, the games board.</summary>
    public static IReadOnlyList<Func<Sprite>> HomePictures { get; } =
    [
        // Button faces in the colours the home menu gives them (play, shop, leaderboard, rate, sound, reset, exit, coins, privacy).
        .. new uint[] { 0x3CC24A, 0xE8453C, 0x6FC3FF }.Select(rgb => (Func<Sprite>)(() => MenuArt.PillFace(rgb))),
        .. new uint[] { 0xF39C12, 0x8E63D6, 0xFF6FA8, 0x2E9BE6, 0xE8453C, 0x7F8C8D, 0xF5B800 }.Select(rgb => (Func<Sprite>)(() => MenuArt.RoundFace(rgb))),
        .. new[]
        {
            MenuIcon.Play, MenuIcon.Shop, MenuIcon.Leaderboard, MenuIcon.Rate, MenuIcon.MusicOff, MenuIcon.MusicOn,
            MenuIcon.SoundOff, MenuIcon.SoundOn, MenuIcon.Reset, MenuIcon.Exit, MenuIcon.Money,
        }.Select(icon => (Func<Sprite>)(() => MenuIcons.For(icon))),
        () => MenuArt.WoodBoard, () => MenuArt.Paper, () => UiArt.BarBackground, () => UiArt.EnergyFill,
        () => PromoArt.Card, () => PromoArt.StoreBadge, () => PromoArt.SheepSurf, () => PromoArt.MooMooRally, () => PromoArt.PiggyParachute,
    ];

    /// <summary>Starts the work; the task ends when all of it is done (a failure is logged, and the scene makes that piece itself).</summary>
    public static Task Start()
    {
        var intro = Task.WhenAll(
        [
            .. Pictures.Select(picture => Run("the intro's pictures", () => Touch(picture()))),
            Run("the save tables", () =>
            {
                _ = EstadoJuego.DatosAGuardar.Schema;
                _ = EstadoQuest.DatosAGuardar.Schema;
            }),
        ]);
        // The home menu's work waits for the intro's, which the first frame needs sooner.
        var home = intro.ContinueWith(finished => Task.WhenAll(
        [
            .. HomePictures.Select(picture => Run("the home menu's pictures", () => Touch(picture()))),
            Run("the shipped games catalogue", () => CrossPromotionCatalogue.Parse(CrossPromotionCatalogue.ReadShipped(out _), out _)),
        ]), TaskScheduler.Default).Unwrap();
        return Task.WhenAll(intro, home);
    }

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
            Log.Warn(nameof(IntroWarmUp), $"Preparing {what} ahead failed ({e.Message}); the scene makes them itself.");
        }
    });
}

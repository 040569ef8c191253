/*
 * Brings up the shop for the tests by way of a MenuRig: it starts at the home menu, lets the
 * caller change the game state, presses the real shop button and waits for both scenes. Tests then
 * act through Tap, read the live state, and compare it with what Saved reads back from disk.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

/// <summary>The real shop opened from the home menu's shop button, the game state prepared first; the bus's "RefreshCoins" counted.</summary>
internal sealed class ShopRig : IDisposable
{
    public ShopRig(Action<EstadoJuego>? prepare = null, string culture = "en-US")
    {
        Menu = new MenuRig(culture);
        Menu.StartAtHome();
        // Must run before the shop button is pressed, because the shop checks and draws the state
        // as it opens.
        prepare?.Invoke(Menu.Estado);
        Menu.Tap(Menu.Find<HomeSceneController>().shopButton!);
        Menu.H.RunUntil(() => Menu.Scenes.IsLoaded(CtrlArmy.SceneName) && Menu.Scenes.IsLoaded(SceneNames.CanvasCoinsScene), 60, "the shop and the coins display");
        Menu.H.Step();
        // The observer is added only after the shop is open, so refreshes caused by opening it are
        // not counted and Refreshes starts at 0.
        NotificationCenter.Default.AddObserver(new GameObject("RefreshProbe").AddComponent<RefreshProbe>(), NotificationNames.RefreshCoins, () => Refreshes++);
    }

    public MenuRig Menu { get; }
    public Engine.Hosting.HeadlessHost H => Menu.H;
    public EstadoJuego Estado => Menu.Estado;
    public CtrlArmy Shop => Menu.Find<CtrlArmy>();
    public int Refreshes { get; private set; }

    /// <summary>The game state as the save file holds it now.</summary>
    public EstadoJuego Saved()
    {
        // A separate instance reads the same file, so the live state stays untouched and a value
        // that was changed but not saved shows up as a difference.
        var probe = new EstadoJuego { rutaArchivo = Estado.rutaArchivo };
        probe.Cargar();
        return probe;
    }

    /// <summary>
    /// Fails at once if the button is missing or disabled; otherwise a tap without effect could
    /// pass for a correct refusal.
    /// </summary>
    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.IsInteractable(), $"{button.GameObject.Name} can be pressed");
        Menu.Tap(button);
    }

    /// <summary>The one level indicator shown, counting from 0.</summary>
    public static int ShownIndicator(ShopUpgradeRow row) => Assert.Single(Enumerable.Range(0, row.niveles.Length), i => row.niveles[i].ActiveSelf);

    /// <summary>
    /// Null counts as not shown. ActiveInHierarchy also takes the parents into account, so an
    /// active button under a hidden parent is not shown either.
    /// </summary>
    public static bool Shown(Component? c) => c is not null && c.GameObject.ActiveInHierarchy;

    public static bool Shown(GameObject? go) => go is not null && go.ActiveInHierarchy;

    public void Dispose() => Menu.Dispose();

    /// <summary>
    /// Has no behaviour; it only gives the notification centre a component to register the counter
    /// under.
    /// </summary>
    private sealed class RefreshProbe : Component
    {
    }
}

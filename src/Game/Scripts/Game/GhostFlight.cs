using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Replay;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

/// <summary>
/// The ghost of the best flight: every fixed step from the shot to rest the chicken's position and
/// rotation are kept; when the flight is booked as a new best, its path replaces the ghost file
/// (<see cref="GhostPath"/>). In later flights the path plays back from the shot, one step per fixed
/// step, as a translucent chicken with a "best" tag over it, resting where that flight ended. It
/// touches nothing (no body, no collider) and shows only while the player's settings have it on.
/// </summary>
public sealed class GhostFlight : Component
{
    public GameCtrl? game;
    public Transform? chicken;

    /// <summary>The translucent chicken (no body, no collider).</summary>
    public GameObject? ghost;

    /// <summary>The "best" tag, placed over the ghost in the interface's units each frame.</summary>
    public RectTransform? tag;
    public Camera? view;

    /// <summary>The ghost file's path this flight plays; null when there is none (or it is switched off).</summary>
    public GhostPath? Best { get; private set; }

    /// <summary>This flight's path so far.</summary>
    public GhostPath Flown { get; } = new(50 * 120);

    /// <summary>Called with the switch's new state (the pause panel's button shows it).</summary>
    public Action<bool>? Label { get; set; }

    /// <summary>Whether the ghost is shown (the player's setting).</summary>
    public bool Shown { get; private set; } = true;

    private int _step;
    private bool _subscribed;

    // Beside the save files (the folder a test or --data-dir gives them).
    private static DataFolder Folder => new(SaveLocation.DataFolder);

    protected override void Start()
    {
        var folder = Folder;
        Shown = PlayerSettings.Load(folder).Ghost;
        Best = GhostPath.Load(folder);
        Label?.Invoke(Shown);
        if (game is not null && !_subscribed)
        {
            game.FlightBooked += OnBooked;
            _subscribed = true;
        }
        Place();
    }

    protected override void OnDestroy()
    {
        if (game is not null && _subscribed) game.FlightBooked -= OnBooked;
    }

    /// <summary>The pause panel's switch: shows or hides the ghost and keeps the choice in the settings file.</summary>
    public void SetShown(bool shown)
    {
        Shown = shown;
        var folder = Folder;
        var settings = PlayerSettings.Load(folder);
        if (settings.Ghost != shown) (settings with { Ghost = shown }).Save(folder);
        Label?.Invoke(shown);
        Place();
    }

    public void Toggle() => SetShown(!Shown);

    protected override void FixedUpdate()
    {
        if (game is not { jugando: true, gameEnded: false } || chicken is null) return;
        Flown.Add(chicken.Position, chicken.EulerZ);
        _step++;
        Place();
    }

    protected override void LateUpdate()
    {
        if (tag is null || ghost is not { ActiveSelf: true } || view is null) return;
        // Over the ghost's head, in the interface's reference units.
        var screen = view.WorldToScreen(ghost.Transform.Position + new Vector2(0f, 1.1f));
        tag.AnchoredPosition = CanvasScaler.ScreenToCanvas(screen, new Vector2(Screen.Width, Screen.Height));
    }

    /// <summary>The ghost at this step of the best path (resting at its end once the path is done); hidden before the shot.</summary>
    private void Place()
    {
        var visible = Shown && Best is { Count: > 0 } && _step > 0;
        ghost?.SetActive(visible);
        tag?.GameObject.SetActive(visible);
        if (!visible || ghost is null) return;
        var (position, degrees) = Best![Math.Min(_step, Best.Count) - 1];
        ghost.Transform.Position = position;
        ghost.Transform.Rotation = degrees;
    }

    private void OnBooked()
    {
        if (EstadoJuego.estadoJuego is not { bestFly: true } state || Flown.Count == 0) return;
        Flown.Distance = state.mejorVuelo;
        Flown.Save(Folder);
    }
}

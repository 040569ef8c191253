using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;
using static Cluckshot.Game.Scenes.UiBuilder;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>How much of the ghost shows through: enough to follow, never mistaken for the chicken.</summary>
    public const float GhostOpacity = 0.42f;

    /// <summary>
    /// The best flight's ghost: a translucent chicken without body or collider, drawn behind the real
    /// one, its "best" tag in an interface layer under everything else, and the pause panel's switch.
    /// </summary>
    private static GhostFlight BuildGhost(FlightInterface ui, GameCtrl game, GameObject chicken, Camera camera)
    {
        var spanish = EstadoJuego.estadoJuego?.languageDetected == 0;
        var tint = new Color(1f, 1f, 1f, GhostOpacity);
        var ghost = new GameObject("Ghost");
        var body = ghost.AddComponent<SpriteRenderer>();
        body.Sprite = ChickenArt.Body(ChickenPose.Idle);
        body.Color = tint;
        body.SortingOrder = 2;
        var wing = new GameObject("GhostWing", ghost.Transform);
        wing.Transform.LocalPosition = ChickenArt.WingAnchor;
        var wingSprite = wing.AddComponent<SpriteRenderer>();
        wingSprite.Sprite = ChickenArt.Wing(0);
        wingSprite.Color = tint;
        wingSprite.SortingOrder = 2;
        ghost.SetActive(false);

        var layer = UiBuilder.Canvas("GhostTag", sortOrder: -1);
        var tag = UiBuilder.Label(layer.Transform, "Best", Vector2.Zero, Vector2.Zero, new Vector2(220, 70), 44, spanish ? "mejor" : "best");
        tag.Color = new Color(1f, 1f, 1f, 0.8f);
        tag.RaycastTarget = false;

        var flight = new GameObject("GhostFlight").AddComponent(new GhostFlight
        {
            game = game, chicken = chicken.Transform, ghost = ghost, tag = tag.RectTransform, view = camera,
        });
        PauseSwitch(ui, flight, spanish);
        return flight;
    }

    /// <summary>The pause panel's ghost switch, between its title and its resume button.</summary>
    private static void PauseSwitch(FlightInterface ui, GhostFlight flight, bool spanish)
    {
        var panel = ui.PausePanel.Transform.Find("Panel") ?? ui.PausePanel.Transform;
        var go = UiBuilder.Element("GhostSwitch", panel, new Vector2(0.5f, 0), new Vector2(0, 222), new Vector2(380, 84));
        go.AddComponent<Image>().Sprite = UiArt.ButtonFace;
        var button = go.AddComponent<Button>();
        var label = UiBuilder.Label(go.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 80), 40);
        flight.Label = on => label.Value = spanish ? (on ? "Fantasma: sí" : "Fantasma: no") : (on ? "Ghost: on" : "Ghost: off");
        button.OnClick.AddListener(flight.Toggle);
    }
}

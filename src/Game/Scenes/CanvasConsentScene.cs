/*
 * Builds the modal privacy dialog and connects its two answers to a ConsentSceneController. The
 * optional callback given to the constructor is passed on to the controller, whose Accept and
 * Decline methods are bound to the buttons. Build creates the controller before the buttons for
 * that reason and attaches it at the end. The canvas is exempted from scene unloading, so loading
 * another scene does not remove it.
 */
using System.Numerics;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;
using static Cluckshot.Game.Scenes.MenuWidgets;

namespace Cluckshot.Game.Scenes;

/// <summary>The first-run question about adverts: personalised or not, in plain words, two big answers.</summary>
public sealed class CanvasConsentScene : SceneDefinition
{
    /// <summary>Above the menus, under an advert card.</summary>
    public const int SortOrder = 60;

    private readonly Action<bool>? _onAnswer;

    /// <summary>
    /// The callback may be null, and Build forwards it to the controller unchanged, so the scene
    /// can be registered without a listener.
    /// </summary>
    public CanvasConsentScene(Action<bool>? onAnswer = null) => _onAnswer = onAnswer;

    public override string Name => SceneNames.CanvasConsentScene;

    public override void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas("CanvasConsent", SortOrder);
        // Modal, so the screen behind does not take input while the question is open.
        canvas.Modal = true;
        // Asked over the intro, answered over the home menu: the dialog outlives the load between them.
        Engine.Core.GameObject.DontDestroyOnLoad(canvas.GameObject);
        var root = canvas.Transform;
        Shade(root, 0.7f);
        var c = new ConsentSceneController { myCanvas = canvas, onAnswer = _onAnswer };
        var paper = UiBuilder.Picture(root, "Dialog", Centre, Vector2.Zero, new Vector2(1300, 760), MenuArt.Paper).Transform;
        Title(paper, "Title", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(1100, 110), 80, Say("Tu privacidad", "Your privacy"));
        Body(paper, "Text", Centre, new Vector2(0, 40), new Vector2(1100, 300), 46, Say(
            "Cluckshot muestra anuncios para poder seguir siendo gratis. ¿Quieres anuncios adaptados a ti? Si no, verás anuncios genéricos. Puedes cambiarlo cuando quieras desde el menú.",
            "Cluckshot shows adverts to stay free. Would you like adverts chosen for you? If not, you will see general ones. You can change this any time from the menu."));
        var accept = PillButton(paper, "AcceptButton", Centre, new Vector2(-290, -230), new Vector2(520, 150), 0x3CC24A, Say("Sí, adaptados", "Yes, for me"), c.Accept, 56);
        PillButton(paper, "DeclineButton", Centre, new Vector2(290, -230), new Vector2(520, 150), 0x6FC3FF, Say("No, genéricos", "No, general"), c.Decline, 56);
        // Accept is the dialog's default button; Decline is built without that flag.
        accept.IsDefault = true;
        canvas.GameObject.AddComponent(c);
    }
}

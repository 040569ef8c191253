using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// A plain guide overlay until the illustrated guides exist: it names the guide the game state asks
/// for and closes on a tap, giving the flight its time back.
/// </summary>
public sealed class CanvasGuideScene : SceneDefinition
{
    public const string SceneName = "CanvasGuideScene";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var go = new GameObject("CanvasGuide");
        go.AddComponent<Canvas>().SortOrder = 50;
        var panel = new GameObject("Panel", go.Transform);
        var rt = panel.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(1100, 500);
        panel.AddComponent<Image>().Sprite = UiArt.PanelBackground;
        var textGo = new GameObject("Text", panel.Transform);
        var trt = textGo.AddComponent<RectTransform>();
        trt.SizeDelta = new Vector2(1000, 420);
        var text = textGo.AddComponent<Text>();
        text.FontSize = 56;
        var spanish = EstadoJuego.estadoJuego?.languageDetected == 0;
        var guide = EstadoJuego.estadoJuego?.nextGuide.ToString() ?? "";
        text.Value = $"{guide}\n<size=40>{(spanish ? "Toca para seguir" : "Tap to continue")}</size>";
        go.AddComponent<GuideCloser>();
    }
}

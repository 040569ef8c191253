using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.SceneControllers;

namespace Cluckshot.Game.Scenes;

/// <summary>Shows the egg being opened with cracks that grow touch by touch, so each tap visibly counts.</summary>
public sealed class EggCracks : Component
{
    public EggsSceneController? Controller { get; init; }

    protected override void LateUpdate()
    {
        if (Controller is not { Opening: true } c || GetComponent<Image>() is not { } image) return;
        var stage = c.TouchesTaken * (EggArt.CrackStages - 1) / EggsSceneController.TouchesToOpen;
        image.Sprite = EggArt.Egg(c.OpeningColour, stage);
    }
}

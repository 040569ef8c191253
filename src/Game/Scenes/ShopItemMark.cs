using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Game.Scenes;

/// <summary>
/// Marks the shop card of the item in use (the worn helmet, the chosen cannon): a golden card and a
/// ribbon. It reads the game state every frame, so it follows every way the choice can change.
/// </summary>
public sealed class ShopItemMark : Component
{
    public Image? Card { get; set; }
    public Sprite? Normal { get; set; }
    public Sprite? Chosen { get; set; }
    public GameObject? Ribbon { get; set; }
    public Func<bool> IsChosen { get; set; } = static () => false;

    protected override void Update()
    {
        var chosen = IsChosen();
        if (Card is not null) Card.Sprite = chosen ? Chosen : Normal;
        if (Ribbon is not null && Ribbon.ActiveSelf != chosen) Ribbon.SetActive(chosen);
    }
}

using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// One level upgrade's row in the shop, as the scene builds it: the buy button, the price written
/// inside it, nine level indicators (exactly one shown), and the line saying what the next level gives.
/// </summary>
public sealed class ShopUpgradeRow
{
    public UpgradeKind kind;
    public Button? buyButton;
    public Text? priceText;
    public GameObject[] niveles = [];

    /// <summary>"Speed limit 45 → 75": the current value and the next level's, in words and numbers.</summary>
    public Text? nextLevelText;

    /// <summary>Shown in the button's place once the row is at the top level.</summary>
    public GameObject? maxedBadge;
}

using Cluckshot.Engine.Core;
using Cluckshot.Engine.UI;
using Cluckshot.Engine.Video;

namespace Cluckshot.Game.Scripts.Services.CrossPromotion;

/// <summary>
/// One place in a cross-promotion row. The row's promotions go into these, in hierarchy order; each
/// slot carries its own picture and video, so the games of a row never share (and overwrite) one.
/// Its first text label shows the title and its first button opens the store page.
/// </summary>
public sealed class CrossPromotionSlot : Component
{
    public Image? promoImage;
    public VideoPlayer? videoPlayer;
    public Image? videoScreen;
}

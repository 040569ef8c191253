using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Services.Ads;

/// <summary>Shows our network's cards as the full-screen advert overlay over whatever scene is up.</summary>
public sealed class SceneAdPresenter : IAdPresenter
{
    public void Present(AdCard card, Action<bool> onClosed)
    {
        var scenes = SceneManager.Current;
        scenes.Register(new CanvasAdScene(card, onClosed, static () => UrlOpener.Open(ConstantsVellumoor.GAME_URL_ANDROID)));
        scenes.LoadScene(SceneNames.CanvasAdScene, LoadSceneMode.Additive);
    }
}

using Cluckshot.Engine.Audio;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.SceneControllers;

/// <summary>
/// Offers a gift for watching an advert: a coin doubler for the next flight two times in three, one
/// protection against water otherwise. The reward comes back from the ad cache as a notification.
/// </summary>
public sealed class GiftSceneController : Component
{
    public const float BanjoVolume = 0.5f;

    public Canvas? myCanvas;
    public GameObject? giftPanel;
    public GameObject? doublerPanel;
    public GameObject? waterPanel;
    public GameObject? doublerObtained;
    public GameObject? waterObtained;
    public AudioClip? banjoWin;

    /// <summary>Decides which gift is offered; a scene may pass a seeded one.</summary>
    public Random random = Engine.Recording.RunSeed.NewRandom(nameof(GiftSceneController));

    /// <summary>True when this screen offers the water protection (the draw came out 0).</summary>
    public bool OffersWater { get; private set; }

    protected override void Awake()
    {
        OffersWater = random.Next(3) == 0;
        waterPanel?.SetActive(OffersWater);
        doublerPanel?.SetActive(!OffersWater);
        giftPanel?.SetActive(true);
    }

    protected override void Start()
    {
        OverlayCamera.Attach(myCanvas);
        NotificationCenter.Default.AddObserver(this, NotificationNames.DoubleCoinsRequest, OnDoubleCoins);
        NotificationCenter.Default.AddObserver(this, NotificationNames.WaterRequest, OnWater);
    }

    protected override void OnDestroy()
    {
        var centre = NotificationCenter.DefaultCenter(false);
        if (centre is null) return;
        centre.RemoveObserver(this, NotificationNames.DoubleCoinsRequest);
        centre.RemoveObserver(this, NotificationNames.WaterRequest);
    }

    public void RequestGift(string requestName)
    {
        MenuSound.Click();
        giftPanel?.SetActive(false);
        NotificationCenter.Default.PostNotification(this, NotificationNames.RewardRequest, requestName);
    }

    private void OnDoubleCoins()
    {
        Analytics.LogEvent("coins_doubler_obtained");
        SoundManager.soundManager?.PlaySfx(banjoWin, BanjoVolume);
        doublerObtained?.SetActive(true);
        if (EstadoJuego.estadoJuego is { } estado) estado.doubleCoins = true;
    }

    private void OnWater()
    {
        Analytics.LogEvent("water_proof_obtained");
        SoundManager.soundManager?.PlaySfx(banjoWin, BanjoVolume);
        waterObtained?.SetActive(true);
        if (EstadoJuego.estadoJuego is { } estado) estado.waterPower = true;
    }

    public void CloseScene()
    {
        MenuSound.Click();
        SceneManager.Current.UnloadSceneAsync(SceneNames.CanvasGiftScene);
    }
}

using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Engine.Video;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Services.CrossPromotion;

/// <summary>
/// A panel advertising the maker's other games. Each time it becomes active it downloads the catalogue
/// (in the background; the frame never waits), keeps the block meant for this game and shows either one
/// promotion drawn by weight or a row in catalogue order: title, picture (or an https video where one can
/// be decoded) and a button to the store page. A failed or malformed download shows the catalogue shipped
/// with the game instead, with one warning, and sets the panel's pieces wobbling.
/// </summary>
public sealed partial class CrossPromotionController : Component
{
    public const string ClickEvent = "promo_clicked";
    public const string ClickTitleParameter = "game_title";
    public const string ErrorEvent = "crosspromotion_error";
    public const string ErrorMessageParameter = "error_message";

    /// <summary>The store badge in each language: index 0 Spanish, index 1 English.</summary>
    public Sprite[] googleImages = [];

    /// <summary>Kept beside the others as the panel's assets have it; the desktop has one store.</summary>
    public Sprite[] appleImages = [];

    public Image? storeTargetImage;

    /// <summary>The shipped catalogue's text: what is shown when the download fails.</summary>
    public string jsonLocalFile = "";

    /// <summary>One promotion drawn by weight in the panel itself, instead of a row of slots.</summary>
    public bool oneVideo;

    public VideoPlayer? videoPlayer;
    public Image? promoImage;
    public Image? videoScreen;

    /// <summary>The last catalogue read; kept between activations.</summary>
    public GamesPromotion? gamesPromotion;

    public List<GameData> targetGames = new();

    /// <summary>The last store page opened.</summary>
    public string marketURL = "";

    public Slider? loadingSlider;
    public List<IEnumerator> loadingSequences = new();

    /// <summary>The package whose block of the catalogue this game shows.</summary>
    public string packageName = ConstantsVellumoor.MY_PACKAGE_NAME;

    /// <summary>The pictures a promotion may name: the game's own drawings, looked up by exact name only.</summary>
    public Func<string, Sprite> pictures = PromoArt.Picture;

    public Random random = new();

    // A service: the program sets the configured host; a host without one shows the shipped catalogue without asking the network.
    private static readonly HostLocal<PromoCatalogueSource> SourceSlot = new();

    /// <summary>Where the running host downloads the catalogue from; null shows the shipped one.</summary>
    public static PromoCatalogueSource? CatalogueSource
    {
        get => SourceSlot.Value;
        set => SourceSlot.Value = value;
    }

    /// <summary>The running download, if any (tests wait on its completion).</summary>
    public HttpRequest? Download { get; private set; }

    /// <summary>Whether the promotions last shown came from the shipped catalogue.</summary>
    public bool ShowingShippedCatalogue { get; private set; }

    private Sequence? _loading;

    protected override void OnEnable()
    {
        SetCrossPromotionImage();
        loadingSlider?.GameObject.SetActive(true);
        // A list kept from an earlier activation would hold a finished indicator: every activation starts a fresh one.
        loadingSequences.Clear();
        loadingSequences.Add(Loading(loadingSlider));
        _loading = StartSequence(loadingSequences[0]);
        StartSequence(GetJSONFromServer());
    }

    protected override void OnDisable()
    {
        StopAllSequences();
        _loading = null;
        loadingSequences.Clear();
        foreach (var view in Views())
        {
            if (Component.IsAlive(view.Player))
            {
                view.Player!.Stop();
                view.Player.GameObject.SetActive(false);
            }
            if (Component.IsAlive(view.Picture)) view.Picture!.GameObject.SetActive(false);
        }
        if (GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = "";
    }

    /// <summary>The store badge in the player's language.</summary>
    public void SetCrossPromotionImage()
    {
        if (storeTargetImage is null || googleImages.Length == 0) return;
        var english = EstadoJuego.estadoJuego?.languageDetected == 1;
        storeTargetImage.Sprite = googleImages[english && googleImages.Length > 1 ? 1 : 0];
    }

    /// <summary>The busy indicator: the bar fills and empties back and forth until stopped.</summary>
    public IEnumerator Loading(Slider? slider)
    {
        if (slider is null) yield break;
        slider.Value = 0;
        slider.Direction = SliderDirection.LeftToRight;
        var slice = Time.FixedDeltaTime;
        var wait = Wait.Seconds(Time.FixedDeltaTime / 4);
        while (true)
        {
            if (slider.Value == 1f)
            {
                slider.Direction = SliderDirection.RightToLeft;
                slice = -slice;
            }
            else if (slider.Value == 0f)
            {
                slider.Direction = SliderDirection.LeftToRight;
                slice = -slice;
            }
            slider.Value += slice;
            yield return wait;
        }
    }

    /// <summary>Whether the busy indicator is still running.</summary>
    public bool IsLoading => _loading is { IsRunning: true };

    private void StopLoading()
    {
        StopSequence(_loading);
        _loading = null;
        loadingSlider?.GameObject.SetActive(false);
    }

    /// <summary>Chooses the weighted promotion among <see cref="targetGames"/> with a fresh draw from 0 to 99.</summary>
    public int GetNextByWeight() => CrossPromotionCatalogue.PickByWeight(targetGames, random.Next(100));

    /// <summary>A press of a promotion's button: its store page opens and the click is counted.</summary>
    public void ListenerPromoEvent(List<GameData> games, int index)
    {
        var game = games[index];
        MenuSound.Click();
        marketURL = game.androidMarketURL;
        UrlOpener.Open(marketURL);
        Analytics.Analytics.LogEvent(ClickEvent, new AnalyticsParameter(ClickTitleParameter, game.title));
    }

    /// <summary>A wobble of one of the panel's pieces, in real time, for as long as the panel is active.</summary>
    public IEnumerator PromotionSlideAnimation(Transform child)
    {
        var step = Wait.Realtime(0.1f);
        var pause = Wait.Realtime(0.3f);
        while (true)
        {
            while (child.LocalQuaternionZ * 100 <= 3)
            {
                child.Rotate(0.12f);
                yield return step;
            }
            yield return pause;
            while (child.LocalQuaternionZ * 100 > -3)
            {
                child.Rotate(-0.12f);
                yield return step;
            }
            yield return pause;
        }
    }
}

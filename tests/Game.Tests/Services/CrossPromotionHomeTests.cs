using System.Diagnostics;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.UI;
using Cluckshot.Engine.Video;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Services.CrossPromotion;
using Cluckshot.Game.Tests.Scenes;
using Microsoft.Extensions.Logging;
using static Cluckshot.Game.Tests.Services.CatalogueText;

namespace Cluckshot.Game.Tests.Services;

/// <summary>The row of the maker's games on the home menu, fed by a real HTTP server on loopback.</summary>
public sealed class CrossPromotionHomeTests : IDisposable
{
    private static readonly string[] Shipped = ["Sheep Surf", "Moo Moo Rally", "Piggy Parachute"];

    private readonly MenuRig _rig;
    private readonly PromoServer _server = new();
    private readonly List<string> _opened = new();
    private readonly Func<ProcessStartInfo, bool> _previousLauncher;

    public CrossPromotionHomeTests() : this("en-US") { }

    private CrossPromotionHomeTests(string culture)
    {
        _rig = new MenuRig(culture);
        _previousLauncher = UrlOpener.Launcher;
        UrlOpener.Launcher = start =>
        {
            _opened.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[^1] : start.FileName);
            return true;
        };
    }

    public void Dispose()
    {
        UrlOpener.Launcher = _previousLauncher;
        VideoPlayer.Decoder = null;
        _server.Dispose();
        _rig.Dispose();
    }

    private CrossPromotionController Promo => _rig.Find<CrossPromotionController>();

    // Long enough that a loaded machine never turns a good answer into a timeout.
    private void Serve(string origin, TimeSpan? timeout = null) =>
        CrossPromotionController.CatalogueSource = new PromoCatalogueSource(origin) { Timeout = timeout ?? TimeSpan.FromSeconds(30) };

    /// <summary>Opens the home menu and lets the download finish (waiting on its completion, never on a clock), then two frames.</summary>
    private CrossPromotionController AtHome()
    {
        _rig.StartAtHome();
        return Settled(Promo);
    }

    private CrossPromotionController Settled(CrossPromotionController promo)
    {
        if (promo.Download is { } download) Assert.True(download.Completion.Wait(TimeSpan.FromSeconds(30)), "the download ends");
        _rig.H.Step(3);
        return promo;
    }

    private static string[] ShownTitles(CrossPromotionController promo) =>
        promo.Slots().Where(s => s.GameObject.ActiveSelf).Select(s => s.GetComponentInChildren<Text>(true)!.Value).ToArray();

    private IReadOnlyList<LogRecord> PromoWarnings() => _rig.Warnings().ToList();

    [Fact]
    public void Without_a_host_the_shipped_games_fill_the_row_in_order_with_their_pictures_quietly()
    {
        var promo = AtHome();
        Assert.Equal(Shipped, ShownTitles(promo));
        Assert.True(promo.ShowingShippedCatalogue);
        Assert.Equal([PromoArt.SheepSurf, PromoArt.MooMooRally, PromoArt.PiggyParachute], promo.Slots().Select(s => s.promoImage!.Sprite));
        Assert.All(promo.Slots(), s => Assert.True(s.promoImage!.GameObject.ActiveSelf));
        Assert.False(promo.IsLoading);
        Assert.False(promo.loadingSlider!.GameObject.ActiveSelf);
        Assert.Empty(PromoWarnings());
    }

    [Fact]
    public void The_downloaded_catalogue_fills_two_of_four_slots_by_order_skipping_a_game_without_a_store_page()
    {
        _server.Body = For(Promoted("Late Goose", order: 9, image: "piggy_parachute"), Promoted("No Store", order: 0, store: ""), Promoted("Early Duck", order: 1, image: "moo_moo_rally"));
        Serve(_server.Origin);
        var promo = AtHome();
        Assert.Equal(["/CrossPromotionGames.json"], _server.Paths);
        Assert.False(promo.ShowingShippedCatalogue);
        Assert.Equal(["Early Duck", "Late Goose"], ShownTitles(promo));
        Assert.Equal([PromoArt.MooMooRally, PromoArt.PiggyParachute], promo.Slots().Take(2).Select(s => s.promoImage!.Sprite));
        Assert.False(promo.Slots()[2].GameObject.ActiveSelf);
        Assert.Empty(PromoWarnings());

        // A fourth slot (as a wider row would have) and a new activation: a fresh download, two slots filled, the others as they were.
        var slots = promo.Slots();
        HomeScene.AddPromotionSlot(promo.Transform, 3);
        promo.GameObject.SetActive(false);
        Assert.Equal("", slots[0].GetComponentInChildren<Text>(true)!.Value);
        Assert.False(slots[0].promoImage!.GameObject.ActiveSelf);
        promo.GameObject.SetActive(true);
        Settled(promo);
        Assert.Equal(2, _server.Requests);
        Assert.Equal(4, promo.Slots().Count);
        Assert.Equal([true, true, false, false], promo.Slots().Select(s => s.GameObject.ActiveSelf));
        Assert.Equal(["Early Duck", "Late Goose"], ShownTitles(promo));
    }

    [Fact]
    public void Clicking_a_promotion_opens_its_store_page_and_logs_the_click_with_its_title()
    {
        _server.Body = For(Promoted("Sheep Surf Deluxe", order: 1, store: "https://store.example/sheep?from=cluckshot"), Promoted("Moo", order: 2));
        Serve(_server.Origin);
        var promo = AtHome();
        _rig.AnalyticsLog.Clear();
        _rig.Tap(promo.Slots()[0].GetComponent<Button>()!);
        Assert.Equal(["https://store.example/sheep?from=cluckshot"], _opened);
        Assert.Equal("https://store.example/sheep?from=cluckshot", promo.marketURL);
        var click = Assert.Single(_rig.AnalyticsLog.EventsNamed(CrossPromotionController.ClickEvent));
        Assert.Equal((CrossPromotionController.ClickTitleParameter, "Sheep Surf Deluxe"), (click.Parameters[0].Name, click.Parameters[0].StringValue));
    }

    public static TheoryData<PromoServer.Kind, string, bool> Failures => new()
    {
        { PromoServer.Kind.NeverAnswers, "did not answer", false },
        { PromoServer.Kind.ServerError, "500", false },
        { PromoServer.Kind.Body, "malformed", true },
        { PromoServer.Kind.Huge, "larger than", false },
        { PromoServer.Kind.Reset, "could not be downloaded", false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_shows_the_shipped_games_with_one_warning_and_the_panel_wobbles(PromoServer.Kind kind, string reason, bool malformed)
    {
        _server.Answer = kind;
        _server.Body = """{"gamesPromotion":[{"gameTarget":"net.cluckshot.desktop","games":[{"title":"Broken",""";
        // Only the silent server is left to time out; the others answer (however slowly a busy machine runs them).
        // The silent one gets long enough for a starved thread pool to send the request at all, and the server
        // counts a request when it has read it, which may come after the client gave up.
        Serve(_server.Origin, kind == PromoServer.Kind.NeverAnswers ? TimeSpan.FromSeconds(2) : TimeSpan.FromSeconds(30));
        var promo = AtHome();
        SpinWait.SpinUntil(() => _server.Requests > 0, TimeSpan.FromSeconds(30));
        Assert.Equal(1, _server.Requests);
        AssertShippedAfterOneWarning(promo, reason);
        var errors = _rig.AnalyticsLog.EventsNamed(CrossPromotionController.ErrorEvent).ToList();
        Assert.Equal(malformed ? 1 : 0, errors.Count);
        if (malformed) Assert.False(string.IsNullOrEmpty(errors[0].Parameters[0].StringValue));

        // Every piece of the panel tilts back and forth in real time, within about 3.4 degrees.
        var pieces = promo.Transform.Children.ToList();
        _rig.H.StepSeconds(1.5);
        Assert.All(pieces, p => Assert.InRange(p.LocalRotation, 0.5f, 3.6f));
        _rig.H.StepSeconds(6);
        Assert.All(pieces, p => Assert.InRange(p.LocalRotation, -3.6f, 3.6f));
        Assert.Contains(pieces, p => p.LocalRotation < 0);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("http://cluckshot.example")]
    [InlineData("https://cluckshot.example/some/path")]
    public void A_host_that_refuses_or_is_not_allowed_gives_the_shipped_games_with_one_warning(string host)
    {
        Serve(host == "refused" ? $"http://127.0.0.1:{PromoServer.ClosedPort()}" : host);
        var promo = AtHome();
        AssertShippedAfterOneWarning(promo, host == "refused" ? "could not be downloaded" : "the catalogue host");
        if (host != "refused") Assert.Null(promo.Download);
    }

    private void AssertShippedAfterOneWarning(CrossPromotionController promo, string reason)
    {
        Assert.Equal(Shipped, ShownTitles(promo));
        Assert.True(promo.ShowingShippedCatalogue);
        Assert.False(promo.IsLoading);
        var warning = Assert.Single(PromoWarnings());
        Assert.Equal(nameof(CrossPromotionController), warning.Category);
        Assert.Contains(reason, warning.Message);
        Assert.Contains("shipped", warning.Message);
    }

    [Fact]
    public void While_the_catalogue_downloads_the_busy_bar_fills_and_empties_back_and_forth_and_the_frame_goes_on()
    {
        _server.Answer = PromoServer.Kind.NeverAnswers;
        Serve(_server.Origin, TimeSpan.FromSeconds(60));
        _rig.StartAtHome();
        var promo = Promo;
        var bar = promo.loadingSlider!;
        var seen = new List<(float Value, SliderDirection Direction)>();
        for (var i = 0; i < 130; i++)
        {
            _rig.H.Step();
            seen.Add((bar.Value, bar.Direction));
        }
        Assert.True(bar.GameObject.ActiveSelf && promo.IsLoading);
        Assert.False(promo.Download!.IsDone);
        var full = seen.FindIndex(s => s.Value == 1f);
        Assert.True(full > 0, "the bar fills");
        Assert.Contains(seen.Skip(full), s => s.Direction == SliderDirection.RightToLeft);
        Assert.Contains(seen.Skip(full), s => s.Value == 0f);
        Assert.All(promo.Slots(), s => Assert.False(s.GameObject.ActiveSelf));
    }

    private sealed class ScriptedDecoder(VideoPreparation answer) : IVideoDecoder
    {
        public List<Uri> Asked { get; } = new();

        public VideoPreparation Poll(Uri url, out string? reason)
        {
            Asked.Add(url);
            reason = answer == VideoPreparation.Failed ? "scripted failure" : null;
            return answer;
        }

        public void Release(Uri url) { }
    }

    [Theory]
    [InlineData("https://videos.example/sheep.mp4", null)]
    [InlineData("http://videos.example/sheep.mp4", null)]
    [InlineData("https://videos.example/sheep.mp4", VideoPreparation.Prepared)]
    [InlineData("https://videos.example/sheep.mp4", VideoPreparation.Preparing)]
    public void A_video_plays_only_from_https_and_one_that_cannot_be_decoded_shows_the_picture(string video, VideoPreparation? decoder)
    {
        var scripted = decoder is { } answer ? new ScriptedDecoder(answer) : null;
        VideoPlayer.Decoder = scripted;
        _server.Body = For(Promoted("Surfing Video", order: 1, video: video, image: "sheep_surf"));
        Serve(_server.Origin);
        var promo = AtHome();
        _rig.H.StepSeconds(0.5);
        var slot = promo.Slots()[0];
        Assert.Equal(["Surfing Video"], ShownTitles(promo));
        var https = video.StartsWith("https:", StringComparison.Ordinal);
        Assert.Equal(https && scripted is not null, scripted?.Asked.Count > 0);
        switch (decoder)
        {
            case VideoPreparation.Prepared:
                Assert.True(slot.videoPlayer!.isPlaying);
                Assert.True(slot.videoScreen!.GameObject.ActiveSelf);
                Assert.False(promo.IsLoading);
                Assert.False(promo.loadingSlider!.GameObject.ActiveSelf);
                break;
            case VideoPreparation.Preparing:
                // Still on its way: the busy bar keeps saying so.
                Assert.True(promo.IsLoading);
                Assert.False(slot.promoImage!.GameObject.ActiveSelf);
                break;
            default:
                // No decoder in this build (or not https): the picture, and the busy bar stops.
                Assert.True(slot.promoImage!.GameObject.ActiveSelf);
                Assert.Equal(PromoArt.SheepSurf, slot.promoImage.Sprite);
                Assert.False(slot.videoScreen!.GameObject.ActiveSelf);
                Assert.False(promo.IsLoading);
                break;
        }
        Assert.Empty(PromoWarnings());
    }

    [Fact]
    public void A_catalogue_without_a_block_for_this_game_shows_nothing_and_stops_the_busy_bar()
    {
        _server.Body = """{"gamesPromotion":[{"gameTarget":"net.other.game","games":[{"title":"Elsewhere","androidMarketURL":"https://store.example/x"}]}]}""";
        Serve(_server.Origin);
        var promo = AtHome();
        Assert.Empty(ShownTitles(promo));
        Assert.False(promo.IsLoading);
        Assert.False(promo.loadingSlider!.GameObject.ActiveSelf);
        Assert.Empty(PromoWarnings());
    }

    public sealed class InSpanish : IDisposable
    {
        private readonly CrossPromotionHomeTests _tests = new("es-ES");

        public void Dispose() => _tests.Dispose();

        [Fact]
        public void The_board_speaks_the_players_language_and_shows_the_badge_for_it()
        {
            var promo = _tests.AtHome();
            Assert.Same(promo.googleImages[0], promo.storeTargetImage!.Sprite);
            Assert.Equal("Búscalos en la tienda", promo.storeTargetImage.GetComponentInChildren<Text>()!.Value);
            Assert.Equal(Shipped, ShownTitles(promo));
        }
    }
}

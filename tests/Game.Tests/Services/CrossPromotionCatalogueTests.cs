using Cluckshot.Engine.Video;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Services.CrossPromotion;
using Cluckshot.Game.Scripts.Utils;
using static Cluckshot.Game.Tests.Services.CatalogueText;

namespace Cluckshot.Game.Tests.Services;

public sealed class CrossPromotionCatalogueTests
{
    private static int[] Winners(IReadOnlyList<GameData> games) => Enumerable.Range(0, 100).Select(r => CrossPromotionCatalogue.PickByWeight(games, r)).ToArray();

    [Fact]
    public void Weights_50_30_20_give_the_first_game_draws_50_to_99_the_second_20_to_49_and_the_third_0_to_19()
    {
        var winners = Winners([Promoted("A", frequency: 50), Promoted("B", frequency: 30), Promoted("C", frequency: 20)]);
        Assert.All(winners[50..], w => Assert.Equal(0, w));
        Assert.All(winners[20..50], w => Assert.Equal(1, w));
        Assert.All(winners[..20], w => Assert.Equal(2, w));
    }

    [Fact]
    public void Weights_adding_up_to_60_give_the_first_game_its_own_draws_and_the_40_that_no_game_wins()
    {
        var winners = Winners([Promoted("A", frequency: 35), Promoted("B", frequency: 25)]);
        Assert.All(winners[65..], w => Assert.Equal(0, w));
        Assert.All(winners[40..65], w => Assert.Equal(1, w));
        Assert.All(winners[..40], w => Assert.Equal(0, w));
        Assert.Equal(75, winners.Count(w => w == 0));
    }

    [Fact]
    public void Frequencies_far_too_large_cannot_overflow_the_draw()
    {
        // 100 + 2^31 after the first, 101 after the second, far below zero after the third: the third wins
        // every draw. Counted in 32 bits the first step would wrap below zero and hand every draw to the first.
        var winners = Winners([Promoted("A", frequency: int.MinValue), Promoted("B", frequency: int.MaxValue), Promoted("C", frequency: int.MaxValue)]);
        Assert.All(winners, w => Assert.Equal(2, w));
    }

    [Theory]
    [InlineData("")]
    [InlineData("market://details?id=net.sheep")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("store.example/no-scheme")]
    public void A_game_without_a_web_store_page_is_left_out_before_weights_and_order_apply(string store)
    {
        var catalogue = CrossPromotionCatalogue.Parse(For(Promoted("Hidden", order: 0, frequency: 100, store: store), Promoted("B", order: 2, frequency: 50), Promoted("C", order: 1, frequency: 50)), out var error)!;
        Assert.Equal("", error);
        var games = CrossPromotionCatalogue.TargetGames(catalogue, ConstantsVellumoor.MY_PACKAGE_NAME)!;
        Assert.Equal(["B", "C"], games.Select(g => g.title));
        Assert.Equal(["C", "B"], CrossPromotionCatalogue.InRowOrder(games).Select(g => g.title));
        // Without the hidden game's 100 % the draws split between the two that remain.
        Assert.Equal(50, Winners(games).Count(w => w == 0));
    }

    [Fact]
    public void Equal_orders_keep_the_catalogue_order_and_only_the_first_exactly_matching_block_is_used()
    {
        var games = new[] { Promoted("A", order: 5), Promoted("B", order: 1), Promoted("C", order: 5), Promoted("D", order: 1) };
        Assert.Equal(["B", "D", "A", "C"], CrossPromotionCatalogue.InRowOrder(games).Select(g => g.title));

        var catalogue = new GamesPromotion
        {
            gamesPromotion =
            [
                new GamePromotion { gameTarget = ConstantsVellumoor.MY_PACKAGE_NAME.ToUpperInvariant(), games = [Promoted("Wrong case")] },
                new GamePromotion { gameTarget = ConstantsVellumoor.MY_PACKAGE_NAME, games = [Promoted("First")] },
                new GamePromotion { gameTarget = ConstantsVellumoor.MY_PACKAGE_NAME, games = [Promoted("Second")] },
            ],
        };
        Assert.Equal(["First"], CrossPromotionCatalogue.TargetGames(catalogue, ConstantsVellumoor.MY_PACKAGE_NAME)!.Select(g => g.title));
        Assert.Null(CrossPromotionCatalogue.TargetGames(catalogue, "net.nobody"));
    }

    [Fact]
    public void Missing_members_keep_their_defaults_and_nulls_never_reach_the_records()
    {
        const string text = """{"gamesPromotion":[null,{"gameTarget":"g","games":[null,{"title":null,"order":3},{}]},{"gameTarget":null,"games":null}],"extra":1}""";
        var catalogue = CrossPromotionCatalogue.Parse(text, out var error);
        Assert.NotNull(catalogue);
        Assert.Equal("", error);
        Assert.Equal(2, catalogue.gamesPromotion.Count);
        var games = catalogue.gamesPromotion[0].games;
        Assert.Equal(2, games.Count);
        Assert.Equal(("", 3, 0, ""), (games[0].title, games[0].order, games[0].frequency, games[0].androidMarketURL));
        Assert.Equal("", catalogue.gamesPromotion[1].gameTarget);
        Assert.Empty(catalogue.gamesPromotion[1].games);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("""{"gamesPromotion":{"gameTarget":"x"}}""")]
    [InlineData("""{"gamesPromotion":[{"games":[{"order":"first"}]}]}""")]
    [InlineData("""{"gamesPromotion":[{"games":[{"order":1.5}]}]}""")]
    [InlineData("""{"gamesPromotion":[{"games":[{"frequency":99999999999}]}]}""")]
    [InlineData("""{"gamesPromotion":[{"gameTarget":"x",""")]
    [InlineData("""{"gamesPromotion":[]} trailing""")]
    public void Text_that_is_not_a_catalogue_gives_no_records_and_a_reason(string text)
    {
        Assert.Null(CrossPromotionCatalogue.Parse(text, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Deep_nesting_and_text_past_the_size_cap_are_refused_without_reading_them()
    {
        var deep = "{\"gamesPromotion\":" + new string('[', 5000) + new string(']', 5000) + "}";
        Assert.Null(CrossPromotionCatalogue.Parse(deep, out var depthError));
        Assert.NotEmpty(depthError);
        var huge = "{\"gamesPromotion\":[]," + "\"pad\":\"" + new string('x', CrossPromotionCatalogue.MaxBytes) + "\"}";
        Assert.Null(CrossPromotionCatalogue.Parse(huge, out var sizeError));
        Assert.Contains("more than", sizeError);
    }

    [Theory]
    [InlineData("https://cluckshot.example", "https://cluckshot.example/CrossPromotionGames.json")]
    [InlineData("https://cluckshot.example/", "https://cluckshot.example/CrossPromotionGames.json")]
    [InlineData(" https://games.example:8443 ", "https://games.example:8443/CrossPromotionGames.json")]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/CrossPromotionGames.json")]
    [InlineData("http://localhost:8080", "http://localhost:8080/CrossPromotionGames.json")]
    [InlineData("http://[::1]:81", "http://[::1]:81/CrossPromotionGames.json")]
    [InlineData("http://cluckshot.example", null)]
    [InlineData("http://10.0.0.1", null)]
    [InlineData("ftp://cluckshot.example", null)]
    [InlineData("file:///etc", null)]
    [InlineData("cluckshot.example", null)]
    [InlineData("https://cluckshot.example/promo", null)]
    [InlineData("https://user:secret@cluckshot.example", null)]
    [InlineData("https://cluckshot.example/?x=1", null)]
    [InlineData("https://cluckshot.example/#top", null)]
    [InlineData("https://cluck\nshot.example", null)]
    [InlineData("", null)]
    public void The_catalogue_is_fetched_over_https_or_from_a_loopback_host_at_its_fixed_path(string host, string? expected)
    {
        var ok = CrossPromotionCatalogue.TryCatalogueUrl(host, out var url, out var problem);
        Assert.Equal(expected, url?.AbsoluteUri);
        Assert.Equal(expected is not null, ok);
        Assert.Equal(expected is null, problem.Length > 0);
        // The reason is logged: a password written into the address never goes with it.
        Assert.DoesNotContain("secret", problem);
    }

    [Theory]
    [InlineData("sheep_surf", true)]
    [InlineData("moo_moo_rally", true)]
    [InlineData("piggy_parachute", true)]
    [InlineData("SHEEP_SURF", false)]
    [InlineData("../sheep_surf", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("..\\..\\content\\world\\block01.tmj", false)]
    [InlineData("https://evil.example/sheep_surf.png", false)]
    [InlineData("", false)]
    public void A_picture_name_only_ever_picks_one_of_the_games_own_drawings(string name, bool known)
    {
        var sprite = PromoArt.Picture(name);
        Assert.Equal(known, sprite != PromoArt.Missing);
        Assert.Contains(sprite, PromoArt.All());
    }

    [Theory]
    [InlineData("https://videos.example/sheep.mp4", true)]
    [InlineData("http://videos.example/sheep.mp4", false)]
    [InlineData("file:///tmp/sheep.mp4", false)]
    [InlineData("sheep.mp4", false)]
    [InlineData("", false)]
    public void Only_https_videos_are_streamed(string url, bool streamable) => Assert.Equal(streamable, VideoPlayer.IsStreamable(url, out _));

    [Fact]
    public void The_shipped_catalogue_promotes_the_makers_three_games_with_store_pages_and_pictures_of_our_own()
    {
        var text = CrossPromotionCatalogue.ReadShipped(out var problem);
        Assert.True(text is not null, problem);
        var catalogue = CrossPromotionCatalogue.Parse(text, out var error);
        Assert.True(catalogue is not null, error);
        var games = CrossPromotionCatalogue.TargetGames(catalogue, ConstantsVellumoor.MY_PACKAGE_NAME)!;
        Assert.Equal(["Sheep Surf", "Moo Moo Rally", "Piggy Parachute"], CrossPromotionCatalogue.InRowOrder(games).Select(g => g.title));
        Assert.All(games, g => Assert.NotEqual(PromoArt.Missing, PromoArt.Picture(g.imageURL)));
        Assert.Equal(100, games.Sum(g => g.frequency));
        Assert.Equal(PromoArt.Names.Count, games.Select(g => g.imageURL).Distinct().Count());
    }
    [Theory]
    [InlineData("Sheep Surf", "Sheep Surf")]
    [InlineData("<size=400>Huge</size> Game", "Huge Game")]
    [InlineData("<SIZE=9>tiny", "tiny")]
    [InlineData("Two\nlines\tand a tab", "Two lines and a tab")]
    [InlineData("A Very Long Title That Goes On And On Forever", "A Very Long Title That Goes On And On F…")]
    [InlineData("", "")]
    public void A_card_shows_a_title_on_one_line_without_size_markup_and_cut_to_length(string title, string shown)
    {
        Assert.Equal(shown, CrossPromotionCatalogue.ShownTitle(title));
        Assert.True(CrossPromotionCatalogue.ShownTitle(title).Length <= CrossPromotionCatalogue.MaxShownTitle);
    }

    [Fact]
    public void Damaged_copies_of_the_shipped_catalogue_give_records_or_a_reason_and_never_throw()
    {
        var text = CrossPromotionCatalogue.ReadShipped(out _)!;
        var random = new Random(7);
        const string noise = "{}[]\":,0-9.eE+nulltrfas \\\u00e9\ud800";
        var rejected = 0;
        for (var i = 0; i < 400; i++)
        {
            var chars = text.ToCharArray();
            for (var k = random.Next(1, 6); k > 0; k--) chars[random.Next(chars.Length)] = noise[random.Next(noise.Length)];
            var damaged = new string(chars, 0, random.Next(chars.Length / 2, chars.Length + 1));
            var catalogue = CrossPromotionCatalogue.Parse(damaged, out var error);
            Assert.True((catalogue is null) == (error.Length > 0), error);
            if (catalogue is null) rejected++;
            else Assert.All(catalogue.gamesPromotion, b => Assert.All(b.games, g => Assert.NotNull(g.title)));
        }
        Assert.InRange(rejected, 1, 400);
    }
}

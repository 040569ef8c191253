/*
 * Checks the count-up texts of the results screen against sequences computed from the amount and
 * its expected step. Each test opens a ResultsScreen on a prepared flight and steps its host,
 * either sampling a text every frame or running until a given text appears. The distance test also
 * checks that the finished total reaches the leaderboard and the analytics log once.
 */
using Cluckshot.Game.Scripts.Services.Analytics;
using Cluckshot.Game.Scripts.Services.Leaderboard;

namespace Cluckshot.Game.Tests.Results;

public class EndFlyCountUpTests
{
    /// <summary>
    /// The pairs sit on both sides of each change of step: 49 and 50, 199 and 200, 999 and 1000.
    /// Zero coins must simply show 0.
    /// </summary>
    public static TheoryData<int, int> CoinSteps => new()
    {
        { 0, 2 }, { 37, 2 }, { 49, 2 }, { 50, 5 }, { 199, 5 }, { 200, 10 }, { 999, 10 }, { 1000, 20 }, { 1234, 20 },
    };

    [Theory]
    [MemberData(nameof(CoinSteps))]
    public void Collected_coins_count_up_one_step_per_frame_then_show_the_exact_number(int coins, int step)
    {
        using var screen = new ResultsScreen(Flights.Plain(coins: coins));
        // Integer division gives the full steps: 37 coins in twos make 18, so 21 frames are
        // sampled for 20 expected texts, 0 to 36 and then 37.
        var frames = screen.Sample(() => screen.Results.monedasRecogidasText!.Value, coins / step + 3);

        var expected = Enumerable.Range(0, coins / step + 1).Select(i => (i * step).ToString()).ToList();
        if (expected[^1] != coins.ToString()) expected.Add(coins.ToString());
        Assert.Equal(expected, ResultsScreen.Shown(frames).Take(expected.Count));
        // Every intermediate value is on screen for exactly one frame.
        for (var i = 0; i < expected.Count - 1; i++) Assert.Equal(expected[i], frames[i]);
    }

    [Theory]
    [InlineData(499, 20)]
    [InlineData(500, 50)]
    [InlineData(1999, 50)]
    [InlineData(2000, 100)]
    public void The_total_distance_counts_up_from_before_the_flight_and_is_then_reported(int metres, int step)
    {
        using var screen = new ResultsScreen(Flights.Plain(metres: metres, coins: 0, totalBefore: 4000));
        var text = screen.Results.distanciaAcumuladaText!;
        Assert.Equal("4000 m", text.Value);
        var frames = screen.Sample(() => text.Value, 400);
        var shown = ResultsScreen.Shown(frames);

        var expected = new List<string>();
        for (var i = 4000; i <= 4000 + metres; i += step) expected.Add(i + " m");
        // Added when the step leaves a remainder: 499 metres in twenties stops at 4480, so 4499
        // follows. With 500 in fifties the loop reaches 4500 itself.
        if (expected[^1] != $"{4000 + metres} m") expected.Add($"{4000 + metres} m");
        Assert.Equal(expected, shown);
        var report = Assert.Single(screen.Leaderboard.Reports);
        Assert.Equal(4000 + metres, report.Score);
        Assert.Equal(Scripts.Utils.ConstantsVellumoor.ID_LEADERBOARD_BEST_SCORES_ANDROID, report.Board);
        var logged = Assert.Single(screen.Events.EventsNamed(GPlayServicesManager.ReportSuccessEvent));
        Assert.Equal(new AnalyticsParameter("total_score", (long)(4000 + metres)), Assert.Single(logged.Parameters));
    }

    [Fact]
    public void Static_texts_are_set_when_the_screen_opens()
    {
        using var screen = new ResultsScreen(e =>
        {
            Flights.Plain(metres: 1234)(e);
            e.distanciaFinalValue = 1234.5f;
            e.mejorVuelo = 1234.5f;
            e.bestFly = true;
        });
        // 1234.5 must show as 1235, so halves round up here; rounding to even would give 1234.
        Assert.Equal("1235 m", screen.Results.distanciaFinalText!.Value);
        Assert.Equal("1235 m", screen.Results.mejorVueloText!.Value);
        Assert.True(screen.Results.mejorVueloText.GetComponent<Engine.Animation.Animator>()!.Enabled, "the best-flight highlight plays");
    }

    [Fact]
    public void Doubled_coins_show_the_badge_and_end_at_twice_the_coins_about_0_9_s_after_the_count_up()
    {
        using var screen = new ResultsScreen(Flights.Plain(coins: 37, doubled: true));
        var text = screen.Results.monedasRecogidasText!;
        // The badge is found by position, as the second child of the coins text, so reordering
        // those children breaks this test.
        var badge = text.Transform.GetChild(1).GameObject;
        Assert.False(badge.ActiveSelf);
        var countUpFrames = screen.Host.RunUntil(() => text.Value == "37", 100);
        Assert.False(badge.ActiveSelf);
        var doubledFrames = screen.Host.RunUntil(() => text.Value == "74", 200);
        Assert.True(badge.ActiveSelf);
        // 0.1 + 0.5 + 0.3 s at 50 frames per second, give or take the frames a wait takes to notice its end.
        Assert.InRange(doubledFrames * screen.Host.FrameDelta, 0.88, 1.0);
        // 37 coins in twos need 18 full steps before the exact number can appear.
        Assert.True(countUpFrames >= 18);
    }
}

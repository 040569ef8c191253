using System.Collections;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;
using Cluckshot.Engine.Platform;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.UI;
using Cluckshot.Engine.Video;
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.Services.CrossPromotion;

// The download, the fallback to the shipped catalogue and the filling of the panel.
public sealed partial class CrossPromotionController
{
    private const float VideoSettleSeconds = 0.2f;

    /// <summary>What the worker thread made of a downloaded body: the records, or why there are none.</summary>
    private sealed record ParsedCatalogue(GamesPromotion? Catalogue, string Error);

    /// <summary>The picture, video and video surface a promotion is shown with.</summary>
    private readonly record struct View(Image? Picture, VideoPlayer? Player, Image? Screen);

    /// <summary>Downloads the catalogue, falls back to the shipped one when that fails, then shows the promotions.</summary>
    public IEnumerator GetJSONFromServer()
    {
        Download = null;
        var source = CatalogueSource;
        // A recorded or replayed run must not hang on what the network answers, or when: it shows the shipped games.
        if (source is null || Engine.Recording.FrameTap.Current is not null)
        {
            // No host configured (a test, a tool), or a recorded run: the shipped games, without a word.
            UseShippedCatalogue(problem: null);
            ShowPromotions(gamesPromotion);
            yield break;
        }
        if (!CrossPromotionCatalogue.TryCatalogueUrl(source.Host, out var url, out var hostProblem))
        {
            UseShippedCatalogue($"the catalogue host {hostProblem}");
            ShowPromotions(gamesPromotion);
            yield break;
        }
        var request = HttpRequest.Get(url.AbsoluteUri, source.Timeout, ParseOnWorker, source.MaxBytes, logFailures: false);
        Download = request;
        yield return request.WaitForCompletion;
        if (request.Result == HttpResultKind.Success && request.Parsed is ParsedCatalogue parsed)
        {
            if (parsed.Catalogue is { } downloaded)
            {
                gamesPromotion = downloaded;
                ShowingShippedCatalogue = false;
            }
            else
            {
                Analytics.Analytics.LogEvent(ErrorEvent, new AnalyticsParameter(ErrorMessageParameter, parsed.Error));
                UseShippedCatalogue($"the catalogue from {url.GetLeftPart(UriPartial.Path)} is malformed ({parsed.Error})");
            }
        }
        else
        {
            UseShippedCatalogue($"the catalogue could not be downloaded ({request.Error})");
        }
        ShowPromotions(gamesPromotion);
    }

    private static object ParseOnWorker(string text)
    {
        var catalogue = CrossPromotionCatalogue.Parse(text, out var error);
        return new ParsedCatalogue(catalogue, error);
    }

    /// <summary>The shipped catalogue replaces a failed download; the panel's pieces wobble to draw the eye back to it.</summary>
    private void UseShippedCatalogue(string? problem)
    {
        if (problem is not null)
        {
            Log.Warn(nameof(CrossPromotionController), $"Cross-promotion: {problem}; the games shipped with the game are shown.");
            foreach (var child in Transform.Children.ToList()) StartSequence(PromotionSlideAnimation(child));
        }
        var shipped = CrossPromotionCatalogue.Parse(jsonLocalFile, out var error);
        if (shipped is null)
        {
            Log.Warn(nameof(CrossPromotionController), $"Cross-promotion: the shipped catalogue cannot be read ({error}); no promotion is shown.");
            return;
        }
        gamesPromotion = shipped;
        ShowingShippedCatalogue = true;
    }

    /// <summary>Fills the panel from <paramref name="catalogue"/>: one weighted promotion, or the row's slots in order.</summary>
    public void ShowPromotions(GamesPromotion? catalogue)
    {
        var games = catalogue is null ? null : CrossPromotionCatalogue.TargetGames(catalogue, packageName);
        targetGames = games ?? new List<GameData>();
        if (targetGames.Count == 0)
        {
            // Nothing will ever finish loading: an indicator left running would promise otherwise.
            if (catalogue is not null) Log.Info(nameof(CrossPromotionController), games is null ? $"The catalogue has no promotions for {packageName}." : "The catalogue promotes no game with a store page.");
            StopLoading();
            return;
        }
        if (oneVideo)
        {
            ShowPromotion(targetGames, GameObject, GetNextByWeight());
            return;
        }
        targetGames = CrossPromotionCatalogue.InRowOrder(targetGames);
        var slots = Slots();
        for (var i = 0; i < slots.Count && i < targetGames.Count; i++)
        {
            ShowPromotion(targetGames, slots[i].GameObject, i);
            slots[i].GameObject.SetActive(true);
        }
    }

    /// <summary>The row's slots: this panel and its descendants that are slots, inactive ones included, in hierarchy order.</summary>
    public List<CrossPromotionSlot> Slots() => GameObject.GetComponentsInChildren<CrossPromotionSlot>(includeInactive: true);

    /// <summary>Shows game <paramref name="index"/> of <paramref name="games"/> in <paramref name="target"/>: title, button, then video or picture.</summary>
    public void ShowPromotion(List<GameData> games, GameObject target, int index)
    {
        var game = games[index];
        if (target.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = CrossPromotionCatalogue.ShownTitle(game.title);
        if (target.GetComponentInChildren<Button>(includeInactive: true) is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => ListenerPromoEvent(games, index));
        }
        var view = ViewOf(target);
        if (!string.IsNullOrEmpty(game.videoURL))
        {
            if (VideoPlayer.IsStreamable(game.videoURL, out _) && view.Player is not null)
            {
                StartSequence(StartVideo(games, index, view));
                return;
            }
            Log.Info(nameof(CrossPromotionController), $"The video of '{game.title}' is not an https address; its picture is shown.");
        }
        ShowPicture(view, game);
    }

    private void ShowPicture(View view, GameData game)
    {
        if (view.Picture is { } picture) picture.Sprite = pictures(game.imageURL);
        StopLoading();
        view.Player?.GameObject.SetActive(true);
        view.Picture?.GameObject.SetActive(true);
    }

    private IEnumerator StartVideo(List<GameData> games, int index, View view)
    {
        var game = games[index];
        var player = view.Player!;
        player.url = game.videoURL;
        player.GameObject.SetActive(true);
        player.Prepare();
        while (!player.isPrepared)
        {
            if (player.HasFailed)
            {
                // A video that can never play must not leave the promotion blank behind a busy bar.
                Log.Info(nameof(CrossPromotionController), $"The video of '{game.title}' cannot be played ({player.ErrorMessage}); its picture is shown.");
                ShowPicture(view, game);
                yield break;
            }
            yield return null;
        }
        player.Play();
        view.Screen?.GameObject.SetActive(true);
        yield return Wait.Seconds(VideoSettleSeconds);
        StopLoading();
    }

    private View ViewOf(GameObject target)
    {
        if (target != GameObject && target.GetComponent<CrossPromotionSlot>() is { } slot) return new View(slot.promoImage, slot.videoPlayer, slot.videoScreen);
        return new View(promoImage, videoPlayer, videoScreen);
    }

    private IEnumerable<View> Views()
    {
        yield return new View(promoImage, videoPlayer, videoScreen);
        foreach (var slot in Slots()) yield return new View(slot.promoImage, slot.videoPlayer, slot.videoScreen);
    }
}

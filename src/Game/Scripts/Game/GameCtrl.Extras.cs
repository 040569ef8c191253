/*
 * Holds the flight's side actions, mostly separate entry points: the gift button, the record
 * marker, pausing, the surprise egg, the review prompt and extra eggs. Two of them finish the
 * victory ending: getPrize counts down the numberOfTouchs that ActivaPremiosFinales filled and
 * pays on the last prize, then acceptNewGame restores the reactor and ends the flight through
 * ActivaEndFly. Changes to coins, eggs or reactor power are written to State and saved with
 * Guardar straight away.
 */
using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Sequences;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Services.Review;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class GameCtrl
{
    /// <summary>
    /// The counter lives in State, so it carries on between flights. From 0, the first call only
    /// counts, and the second shows the button and sets the counter back to 0.
    /// </summary>
    public void CheckActivateGiftButton()
    {
        var state = State;
        state.gamesCounter++;
        if (state.gamesCounter != 2 || giftButton is null) return;
        giftButton.GetComponent<Button>()?.OnClick.AddListener(GiftButtonClick);
        if (giftButton.GetComponent<Animator>() is { } anim) anim.Enabled = true;
        Scripts.Utils.Utils.SetActiveUI(giftButton, true);
        state.gamesCounter = 0;
    }

    public void GiftButtonClick()
    {
        FlightSounds.Play(FlightSounds.MenuButton, 0.7f);
        if (giftButton is not null)
        {
            Scripts.Utils.Utils.SetActiveUI(giftButton, false);
            if (giftButton.GetComponent<Animator>() is { } anim) anim.Enabled = false;
        }
        SceneManager.Current.LoadScene(SceneNames.CanvasGiftScene, LoadSceneMode.Additive);
    }

    public void SetMarcaRecord()
    {
        var best = State.mejorVuelo;
        // Written as a negated comparison so that NaN is turned away along with zero and negative
        // records. With the start marker at 12, a best flight of 340 puts the record at x 352.
        if (!(best > 0f) || marcaRecord is null) return;
        var t = marcaRecord.Transform;
        // Distances are measured from the start marker, so the record stands that far from it.
        t.Position = new System.Numerics.Vector2(inicioMedicion + best, t.Position.Y);
        if (t.Position.X > 10000f) marcaRecord.SetActive(false);
    }

    /// <summary>
    /// Toggles the pause. The overlay test applies only when pausing: a pause sets TimeScale to 0,
    /// which the test reads as a taken screen, so checking it on resume would lock the game in its
    /// own pause.
    /// </summary>
    public void pauseGame()
    {
        // A guide or the story has the screen and time: a pause taken now would be undone by its closing.
        if (!paused && ScreenTakenByOverlay()) return;
        if (paused)
        {
            Time.TimeScale = 1f;
            pausePanel?.SetActive(false);
            paused = false;
        }
        else
        {
            FlightServices.Ads.ShowInterestitial();
            Time.TimeScale = 0f;
            pausePanel?.SetActive(true);
            paused = true;
        }
    }

    private static bool ScreenTakenByOverlay()
    {
        var scenes = SceneManager.Current;
        // A guide freezes time the moment it is asked for, a frame before its scene is there.
        return Time.TimeScale <= 0f || scenes.IsLoaded(SceneNames.CanvasGuideScene) || scenes.IsLoaded(SceneNames.CanvasHistoryScene);
    }

    public void AdError() => SceneManager.Current.LoadScene(SceneNames.CanvasErrorScene, LoadSceneMode.Additive);

    public void HuevoSorpresaRecogido()
    {
        // Recorded before the null check, so the egg counts even when there is no icon to show.
        // ResetTemporalGameData clears it.
        State.gotHuevoSorpresa = true;
        if (huevoSorpresa is null) return;
        Scripts.Utils.Utils.SetActiveUI(huevoSorpresa, true);
        if (huevoSorpresa.GetComponent<Animator>() is { } anim) anim.Enabled = true;
    }

    public void InAppReview() => StartSequence(ShowInAppReview());

    /// <summary>
    /// Two steps, each awaited: the request yields the info object that the launch needs. A failed
    /// or empty request ends the sequence quietly, with no prompt and no retry.
    /// </summary>
    private IEnumerator ShowInAppReview()
    {
        var review = Cluckshot.Game.Scripts.Services.Review.InAppReview.Manager;
        _reviewManager = review;
        var request = review.RequestReviewFlow();
        yield return request.WaitForCompletion;
        if (request.Error != ReviewError.None || request.Result is null) yield break;
        _playReviewInfo = request.Result;
        var launch = review.LaunchReviewFlow(request.Result);
        yield return launch.WaitForCompletion;
        _playReviewInfo = null;
    }

    public void getPrize(GameObject prize)
    {
        // A prize already taken (a second click on its way out) pays nothing.
        if (!prize.ActiveSelf) return;
        if (efectoToque is not null) efectoToque(null).Transform.Position = prize.Transform.Position;
        FlightSounds.Play(coinJackpotSfx, 0.3f);
        // Deactivating the prize is also what marks it as taken for the check at the top, so it
        // must happen on each counted click.
        prize.SetActive(false);
        var wasLast = numberOfTouchs == 1;
        numberOfTouchs--;
        if (!wasLast) return;
        if (endingGroup is not null)
        {
            endingGroup.Transform.GetChild(2).GameObject.SetActive(false);
            endingGroup.Transform.GetChild(3).GameObject.SetActive(true);
        }
        var state = State;
        if (state.languageDetected != 0) endingTextEn?.SetActive(true);
        else endingTextEs?.SetActive(true);
        FlightSounds.Play(banjoWin, 1f);
        // Paid once, with the eighth prize, and straight into the total. It bypasses
        // coinsCollected, so SaveData's coin doubling does not apply to it.
        state.coinsActual = NumberRules.SaturatingAdd(state.coinsActual, 20000);
        state.Guardar();
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
    }

    public void acceptNewGame()
    {
        if (_newGameAccepted) return;
        _newGameAccepted = true;
        var state = State;
        // The victory saved a spent reactor, and with no power left FinalShooting's loop would not
        // fire a single volley. Without a bar the saved value stays as it is.
        state.reactorLifeStatus = reactorLifeBar?.MaxValue ?? state.reactorLifeStatus;
        state.Guardar();
        endingGroup?.SetActive(false);
        // Lets ActivaEndFly skip its test for a chicken at rest; it still waits its 1.5 s and
        // books the flight as usual.
        specialEnd = true;
        StartSequence(ActivaEndFly());
    }

    public void addEggs()
    {
        // The field leads and State is overwritten from it: 20 eggs become 1023 in both.
        // FinalShooting takes its ammunition from the field when it starts, so eggs added during
        // the battle do not join it.
        huevosActual += 1003;
        State.huevosActual = huevosActual;
        State.Guardar();
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
    }
}

using System.Collections;
using Cluckshot.Engine.Scenes;
using Cluckshot.Game.Scripts.Services;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class GameCtrl
{
    /// <summary>
    /// An end check: 1.5 s after a step at rest, the chicken must still be at rest, held up (by the
    /// ground or by anything else solid) and out of mud.
    /// </summary>
    public IEnumerator ActivaEndFly()
    {
        yield return _waitEndCheck;
        // Checks started on earlier steps may still be waiting: a flight is booked once.
        if (gameEnded) yield break;
        var ends = specialEnd || fellOutOfWorld
            || (chickenRigid is not null && AtRest(chickenRigid.Velocity) && jugando && HeldUp() && !enBarro);
        if (!ends) yield break;
        EndFly();
        CheckShowInterstitial();
        SaveData();
        FlightServices.Quests.SaveQuests();
        var scenes = SceneManager.Current;
        scenes.LoadScene(SceneNames.CanvasCoinsScene, LoadSceneMode.Additive);
        scenes.LoadScene(SceneNames.CanvasEndFlyScene, LoadSceneMode.Additive);
    }

    // A chicken at rest on an animal, a box or a platform is as done as one on the ground: with only the
    // ground counted it would wait there for ever.
    private bool HeldUp() => enSuelo || chickenController?.TouchesSolid(groundOnly: false) == true;

    /// <summary>
    /// The chicken dropped below the world's floor (through a gap, or ground that was not there): it
    /// would fall for ever and never be seen at rest, so the flight ends as it stands and is booked as usual.
    /// </summary>
    public void FellOutOfWorld()
    {
        fellOutOfWorld = true;
        Engine.Diagnostics.Log.Warn(nameof(GameCtrl), $"The chicken fell below the world's floor (y {worldFloorY}) at x {chickenTransform?.Position.X ?? 0f}; the flight ends there.");
        StartSequence(ActivaEndFly());
    }

    /// <summary>Raised once the flight's results are booked and saved (the built-in player starts the next flight from it).</summary>
    public event Action? FlightBooked;

    public void EndFly()
    {
        jugando = false;
        foreach (var group in new[] { buttonPause, buttonAlas, buttonTurbo, huevoSorpresa })
        {
            if (group is not null) Scripts.Utils.Utils.SetActiveUI(group, false);
        }
        chickenController?.PartidaTerminada();
        gameEnded = true;
    }

    public void CheckShowInterstitial()
    {
        var state = State;
        state.gamesCounterToInterstitial++;
        if (state.gamesCounterToInterstitial > 3)
        {
            FlightServices.Ads.ShowInterestitial();
            state.gamesCounterToInterstitial = 0;
        }
    }

    public void SaveData()
    {
        var state = State;
        state.endFly = true;
        state.distanciaFinalValue = (chickenTransform?.Position.X ?? 0f) - inicioMedicion;
        state.distanciaForQuest = NumberRules.RoundHalfEven(state.distanciaFinalValue);
        state.distanciaForAmount = NumberRules.ParseF0(state.distanciaFinalValue);
        state.prevDistanceObjective = Scripts.Utils.Utils.GetDistanceObjetive();
        state.prevDistanceAmountActual = state.distanceAmountActual;
        // Sums of what a save brought in saturate: a total near the top of an int stays there instead
        // of wrapping to a negative one the next flight would build on.
        state.coinsActual = NumberRules.SaturatingAdd(state.coinsActual, state.coinsCollected);
        if (state.doubleCoins)
        {
            state.doubleCoins = false;
            state.doubleCoinsTemp = true;
            state.coinsActual = NumberRules.SaturatingAdd(state.coinsActual, state.coinsCollected);
        }
        state.distanciaAcumulada = NumberRules.SaturatingAdd(state.distanciaAcumulada, state.distanciaForAmount);
        state.distanceAmountActual = NumberRules.SaturatingAdd(state.distanceAmountActual, state.distanciaForQuest);
        if (state.distanceAmountActual >= Scripts.Utils.Utils.GetDistanceObjetive())
        {
            state.levelUp = true;
            state.playerLevel = NumberRules.SaturatingAdd(state.playerLevel, 1);
            state.distanceAmountActual = NumberRules.SaturatingAdd(state.distanceAmountActual, -state.prevDistanceObjective);
        }
        if (state.distanciaFinalValue > state.mejorVuelo)
        {
            state.bestFly = true;
            state.mejorVuelo = state.distanciaFinalValue;
        }
        if (ThereIsAnEmptyEggWarmer())
        {
            var down = -state.distanciaForQuest;
            state.blueEggMeters = NumberRules.SaturatingAdd(state.blueEggMeters, down);
            state.yellowEggMeters = NumberRules.SaturatingAdd(state.yellowEggMeters, down);
            state.purpleEggMeters = NumberRules.SaturatingAdd(state.purpleEggMeters, down);
            state.burgundyEggMeters = NumberRules.SaturatingAdd(state.burgundyEggMeters, down);
        }
        state.Guardar();
        FlightBooked?.Invoke();
    }

    public bool ThereIsAnEmptyEggWarmer() => Array.IndexOf(State.eggWarmersEgg, -1) >= 0;

    public void ResetTemporalGameData()
    {
        var state = State;
        state.endFly = false;
        state.distanciaFinalValue = 0;
        state.distanciaForQuest = 0;
        state.distanciaForAmount = 0;
        state.coinsCollected = 0;
        state.prevDistanceObjective = 0;
        state.prevDistanceAmountActual = 0;
        state.gotHuevoSorpresa = false;
        state.levelUp = false;
        state.bestFly = false;
        state.doubleCoinsTemp = false;
    }
}

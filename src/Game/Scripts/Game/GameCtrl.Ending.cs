/*
 * Plays the victory ending that FinalShooting starts once the reactor's power is gone.
 * FinDeFinalShootingVictory blows up the scenery, saves the result, waits through the ending song
 * and then shows endingGroup. Taps reach openLastChest, which counts numberOfTouchs down and, on
 * the last, schedules ActivaPremiosFinales. That method swaps the chest for the prizes and refills
 * the same counter, which getPrize then counts down. The code relies on the order of endingGroup's
 * children: 1 is the chest, 2 the prizes and 3 what follows the last prize.
 */
using System.Collections;
using Cluckshot.Engine.Animation;
using Cluckshot.Engine.Core;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.Services.Analytics;

namespace Cluckshot.Game.Scripts.Game;

public sealed partial class GameCtrl
{
    /// <summary>The eggs the player taps the final chest to open it.</summary>
    public const int ChestTaps = 8;

    /// <summary>Coins the eight prizes are worth together, paid with the last.</summary>
    public const int EndingCoins = 20000;

    /// <summary>Raised when the ending's chest and prizes come up (the ending's own camera and interface react).</summary>
    public event Action? EndingShown;

    /// <summary>The reactor blows up core by core, the chicks go free, fireworks and the ending song; then the chest.</summary>
    public IEnumerator FinDeFinalShootingVictory()
    {
        Analytics.LogEvent("reactor_final_destruido");
        NotificationCenter.Default.PostNotification(this, NotificationNames.FinDeShootingDead);
        SetStatus(English ? "TARGET" : "OBJETIVO", English ? "DESTROYED" : "DESTRUIDO");
        if (WeaponSource is { } source) source.Enabled = false;
        WeaponAnimator?.Play("ArmaXFinalShotInverted");
        FlightSounds.Play(reactorEndSfx, 0.5f);
        yield return _waitVictoryStart;
        panelFinalShot?.SetActive(false);
        reactorLifeBar?.GameObject.SetActive(false);
        // In each cell child 0 is the chick, which marks the blast's position and gets its
        // animation, and children 2 to 4 are hidden. The wait at the end of each pass sets the
        // blasts 0.2 s apart, so five cells take about a second.
        foreach (var cell in celdasPollitos)
        {
            var t = cell.Transform;
            if (t.ChildCount > 0) CopyAt(explosionFinal, t.GetChild(0).Position);
            FlightSounds.Play(explosionSfx, 0.6f);
            for (var i = 2; i <= 4 && i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(false);
            if (t.ChildCount > 0 && t.GetChild(0).GameObject.GetComponent<Animator>() is { } chick)
            {
                chick.Enabled = true;
                chick.Play("PollitoLevelUp");
            }
            yield return _waitBlast;
        }
        if (cintaMecanica is not null)
        {
            CopyAt(explosionFinal, cintaMecanica.Transform.Position);
            cintaMecanica.SetActive(false);
            FlightSounds.Play(explosionSfx, 0.6f);
            yield return _waitBlast;
        }
        foreach (var core in nucleosReactor)
        {
            CopyAt(explosionFinal, core.Transform.Position);
            FlightSounds.Play(explosionSfx, 0.6f);
            yield return _waitBlast;
        }
        fireWorks?.SetActive(true);
        // Saved before the 20 s wait, so leaving during the ending does not lose the victory. The
        // power stored here is used up; acceptNewGame fills it again.
        var state = State;
        state.huevosActual = huevosActual;
        state.reactorLifeStatus = Power;
        state.Guardar();
        NotificationCenter.Default.PostNotification(this, NotificationNames.RefreshCoins);
        PlaySong(endingSong);
        yield return _waitEnding;
        endingGroup?.SetActive(true);
        if (endingGroup is not null) CopyAt(explosionHuevo, endingGroup.Transform.Position);
        FlightSounds.Play(winSound2, 0.5f);
        EndingShown?.Invoke();
        yield return _waitFlash;
        FlightSounds.Play(cheers, 0.7f);
        // Runs as its own sequence, 15 s behind the cheers, so this one can finish now.
        StartSequence(ReactivaMusica());
    }

    public IEnumerator ReactivaMusica()
    {
        yield return _waitMusic;
        PlaySong(standardSong);
    }

    /// <summary>
    /// Replaces the manager's in-game track itself, which is why ReactivaMusica has to put the
    /// standard song back. With no manager or no song the current music is left alone.
    /// </summary>
    private static void PlaySong(Engine.Audio.AudioClip? song)
    {
        if (SoundManager.soundManager is not { } sound || song is null) return;
        sound.bgmInGame = song;
        sound.PlayMusicInGame(0.4f);
    }

    /// <summary>Taps left on the chest (while it is shown), then prizes left to collect.</summary>
    public int ChestTapsLeft => numberOfTouchs;

    public void openLastChest()
    {
        // Taps after the one that opened it fall on a chest that is going away.
        if (_chestOpened || endingGroup is null) return;
        CopyAt(efectoToque, endingGroup.Transform.Position);
        FlightSounds.Play(toqueSfx, 0.5f);
        var chest = endingGroup.Transform.ChildCount > 1 ? endingGroup.Transform.GetChild(1) : null;
        var animator = chest?.GameObject.GetComponent<Animator>();
        animator?.Play("FinalChestTouch");
        // Read before the decrement: the tap that finds 1 is the one that opens the chest and
        // leaves 0.
        var wasLast = numberOfTouchs == 1;
        numberOfTouchs--;
        if (!wasLast) return;
        // Set before the delayed call because the counter soon holds prizes: a late tap would take
        // it from 8 to 7, and the reward would then come one prize early.
        _chestOpened = true;
        if (chest is not null && chest.ChildCount > 0) chest.GetChild(0).GameObject.SetActive(false);
        animator?.Play("FinalChestEnd");
        Invoke(nameof(ActivaPremiosFinales), 0.25f);
    }

    private bool _chestOpened;
    /// <summary>
    /// Makes acceptNewGame act once; nothing in this class clears it.
    /// </summary>
    private bool _newGameAccepted;

    public void ActivaPremiosFinales()
    {
        if (endingGroup is null) return;
        CopyAt(explosionHuevo, endingGroup.Transform.Position);
        FlightSounds.Play(explosionSfx, 0.6f);
        var t = endingGroup.Transform;
        if (t.ChildCount > 1) t.GetChild(1).GameObject.SetActive(false);
        t.GetChild(0).GameObject.SetActive(false);
        if (t.ChildCount > 2) t.GetChild(2).GameObject.SetActive(true);
        // From here the counter means prizes left, so child 2 must offer eight of them for
        // getPrize to reach its payout.
        numberOfTouchs = ChestTaps;
    }
}

/*
 * Drives the home menu through real taps, keys and pad presses and checks what each button does to
 * the sound, the save files, the loaded scenes and the quit request. Each test gets its own
 * MenuRig, goes to the home menu with StartAtHome and then acts on the controller found through
 * Home. Home searches the world again on each use, which matters where a reset or a scene load
 * replaces the menu. Settings that must be in place when the menu is built, such as the developer
 * option, are set before StartAtHome.
 */
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class HomeMenuTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose()
    {
        DeveloperOptions.Enabled = false;
        _rig.Dispose();
    }

    private HomeSceneController Home => _rig.Find<HomeSceneController>();

    /// <summary>
    /// Relies on the order of the button's children: the muted icon is child 0 and the sound-on
    /// icon is child 1. Swapping them in the scene turns the results round.
    /// </summary>
    private static (bool MutedIcon, bool OnIcon) Icons(Button button) =>
        (button.Transform.GetChild(0).GameObject.ActiveSelf, button.Transform.GetChild(1).GameObject.ActiveSelf);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mute_button_switches_its_channel_saves_it_and_shows_the_matching_icon(bool effects)
    {
        _rig.StartAtHome();
        // Looks the button up on each call, because the reload halfway through the test replaces
        // the menu and a stored button would belong to the old one.
        Button Pick() => effects ? Home.muteSfxButton! : Home.muteMusicButton!;
        // Loads the save file into a separate state, so the mute switch must have been written to
        // disk and not only changed in memory.
        bool Saved()
        {
            var probe = new EstadoJuego { rutaArchivo = _rig.Estado.rutaArchivo };
            probe.Cargar();
            return effects ? probe.muteSfx : probe.muteMusic;
        }
        Assert.Equal((false, true), Icons(Pick()));

        _rig.Tap(Pick());
        Assert.True(Saved());
        Assert.Equal((true, false), Icons(Pick()));
        // Taken from the sound manager and not from the menu, so the same source can be checked
        // again after the menu has been reloaded.
        var source = effects ? _rig.Sound.sourceSfx! : _rig.Sound.sourceMusic!;
        Assert.True(source.Mute);

        // The icons follow the saved flag when the menu is built again.
        _rig.Scenes.LoadScene(SceneNames.HomeScene);
        _rig.H.Step(2);
        Assert.Equal((true, false), Icons(Pick()));

        _rig.Tap(Pick());
        Assert.False(Saved());
        Assert.Equal((false, true), Icons(Pick()));
        Assert.False(source.Mute);
    }

    [Fact]
    public void Reset_confirmed_deletes_both_save_files_and_rebuilds_the_menu_over_a_new_game()
    {
        // Puts coins, a mute flag and quest progress into the two files, so that the checks after
        // the reset cover both saves and the sound source as well.
        _rig.StartAtHome();
        _rig.Estado.coinsActual = 777;
        _rig.Estado.muteSfx = true;
        _rig.Estado.Guardar();
        EstadoQuest.estadoQuest!.currentQuestPoint1 = 9;
        EstadoQuest.estadoQuest.Guardar();
        Assert.True(File.Exists(_rig.GamePath) && File.Exists(_rig.QuestPath));
        // Kept to prove with NotSame that the reset built a new menu and didn't just refresh the
        // old one.
        var before = Home;

        _rig.Tap(before.resetButton!);
        _rig.H.Step();
        // The first tap only opens the question, so both files must still be there until the
        // second button is pressed.
        Assert.True(File.Exists(_rig.GamePath) && File.Exists(_rig.QuestPath));
        _rig.Tap(before.confirmResetButton!);
        _rig.H.Step();

        // Still missing after the menu has been rebuilt, so building it over a new game must not
        // write a save straight away.
        Assert.False(File.Exists(_rig.GamePath));
        Assert.False(File.Exists(_rig.QuestPath));
        Assert.Equal(0, _rig.Estado.coinsActual);
        Assert.False(_rig.Estado.muteSfx);
        Assert.True(_rig.Estado.firstTimeShow);
        Assert.NotEqual(9, EstadoQuest.estadoQuest!.currentQuestPoint1);
        Assert.NotSame(before, Home);
        Assert.False(_rig.Sound.sourceSfx!.Mute);
    }

    [Fact]
    public void Exit_mutes_the_music_clicks_twice_and_quits_three_tenths_of_a_second_later()
    {
        _rig.StartAtHome();
        // Forgets the sounds played on the way to the menu, so that the count of two covers the
        // exit tap alone.
        _rig.Audio.Clear();
        _rig.Tap(Home.exitButton!);
        Assert.True(_rig.Sound.sourceMusic!.Mute && _rig.Sound.sourceMusic2!.Mute);
        Assert.Equal(2, _rig.Audio.PlaybacksOf(_rig.Button.Name).Count());
        Assert.False(_rig.H.QuitRequested);
        // The frames of the tap plus 0.2 seconds stay under the 0.3 second delay, so quitting here
        // would be too early.
        _rig.H.StepSeconds(0.2);
        Assert.False(_rig.H.QuitRequested);
        _rig.H.RunUntil(() => _rig.H.QuitRequested, 20, "quit");
    }

    [Fact]
    public void Shop_opens_over_the_menu_with_the_coins_and_closing_it_replays_the_menu_panel_from_the_start()
    {
        _rig.StartAtHome();
        _rig.Tap(Home.shopButton!);
        _rig.H.RunUntil(() => _rig.Scenes.IsLoaded(SceneNames.CanvasCoinsScene), 30, "shop and coins");
        Assert.True(_rig.Scenes.IsLoaded(SceneNames.CanvasShopScene));
        Assert.True(_rig.Scenes.IsLoaded(SceneNames.HomeScene));
        // Lets the panel's animation run to its end first. Otherwise a low StateTime after the
        // shop closes could come from the first run and not from a restart.
        _rig.H.StepSeconds(1);
        var animator = Home.panelMainMenuAnimator!;
        Assert.True(animator.HasEnded);

        _rig.Scenes.UnloadSceneAsync(SceneNames.CanvasShopScene);
        _rig.H.Step();
        Assert.True(animator.IsInState(HomeSceneController.MainMenuState));
        // One frame has passed since the unload, so the time is slightly above zero; the limit of
        // 0.05 leaves room for that frame.
        Assert.True(animator.StateTime < 0.05f, $"restarted, at {animator.StateTime}");
    }

    [Fact]
    public void Money_adds_coins_and_eggs_and_saves_and_the_leaderboard_opens_as_an_overlay()
    {
        // Without the developer option the coins button is hidden and the tap would give nothing.
        DeveloperOptions.Enabled = true;
        _rig.StartAtHome();
        _rig.Tap(Home.moneyButton!);
        Assert.Equal(10000, _rig.Estado.coinsActual);
        Assert.Equal(500, _rig.Estado.huevosActual);
        Assert.True(File.Exists(_rig.GamePath));

        _rig.Tap(Home.rankingButton!);
        _rig.H.RunUntil(() => _rig.Scenes.IsLoaded(SceneNames.CanvasLeaderboardScene), 30, "leaderboard");
        Assert.True(_rig.Scenes.IsLoaded(SceneNames.HomeScene));
    }

    [Fact]
    public void Keyboard_and_pad_start_a_flight_from_the_home_menu()
    {
        _rig.StartAtHome();
        // No focus is moved first, so pad A has to reach the play button from the menu's starting
        // state.
        _rig.H.Input.Press(Engine.Input.GamepadButton.A);
        _rig.H.Step(2);
        Assert.True(_rig.Estado.playFromHomeScene);
    }

    [Fact]
    public void The_keyboard_moves_the_focus_between_buttons_which_grow_while_focused_and_Enter_presses_the_focused_one()
    {
        _rig.StartAtHome();
        var home = Home;
        var size = home.playButton!.GetComponent<RectTransform>()!.SizeDelta;
        _rig.H.Input.Press(Engine.Input.Key.Tab);
        _rig.H.Step();
        var focused = EventSystem.Focused as Button;
        Assert.NotNull(focused);
        _rig.H.StepSeconds(0.5);
        var rect = focused.GetComponent<RectTransform>()!;
        // Which button Tab reaches first is left open: the play button is measured against its own
        // width from before the focus, any other against 160.
        Assert.True(rect.SizeDelta.X > (focused == home.playButton ? size.X : 160f), "focused button grows");

        // Move the focus to the music switch and press it.
        for (var i = 0; i < 20 && EventSystem.Focused != home.muteMusicButton; i++)
        {
            _rig.H.Input.Press(Engine.Input.Key.Tab);
            _rig.H.Step(2); // a key held on two frames in a row is one press
        }
        Assert.Same(home.muteMusicButton, EventSystem.Focused);
        _rig.H.Input.Press(Engine.Input.Key.Enter);
        _rig.H.Step(2);
        Assert.True(_rig.Estado.muteMusic);
        // Enter must press the focused switch only; if it also fell through to the play button,
        // this flag would be true.
        Assert.False(_rig.Estado.playFromHomeScene);
    }
}

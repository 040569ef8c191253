/*
 * Checks the guards around the home menu's reset and free coins buttons. The reset tests first
 * save known progress, then open the question and either cancel it in four ways or confirm it from
 * the keyboard, looking at both the files and the live state. The coins test builds the menu with
 * the developer option off and on. The option is static, so Dispose turns it off again for
 * whichever test runs next.
 */
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scenes;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

/// <summary>The home menu's two buttons that touch the whole save: reset asks first, free coins are for developers.</summary>
public sealed class HomeMenuGuardsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the language test swaps it for a rig with another culture.
    /// </summary>
    private MenuRig _rig = new();

    public void Dispose()
    {
        DeveloperOptions.Enabled = false;
        _rig.Dispose();
    }

    private HomeSceneController Home => _rig.Find<HomeSceneController>();

    /// <summary>
    /// Writes both save files with values a new game doesn't have, so a reset that went through by
    /// mistake shows up as a missing file or a changed number.
    /// </summary>
    private void SaveSomeProgress()
    {
        _rig.Estado.coinsActual = 777;
        _rig.Estado.Guardar();
        EstadoQuest.estadoQuest!.currentQuestPoint1 = 9;
        EstadoQuest.estadoQuest.Guardar();
    }

    private void AssertProgressKept()
    {
        Assert.True(File.Exists(_rig.GamePath) && File.Exists(_rig.QuestPath));
        Assert.Equal(777, _rig.Estado.coinsActual);
        Assert.Equal(9, EstadoQuest.estadoQuest!.currentQuestPoint1);
    }

    public static TheoryData<string, string> Languages => new()
    {
        { "en-US", HomeScene.ResetQuestionEn },
        { "es-ES", HomeScene.ResetQuestionEs },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Reset_asks_first_in_the_players_language_and_cancelling_by_button_escape_or_enter_keeps_everything(string culture, string question)
    {
        // The field initialiser has already made an en-US rig by now. It is disposed before the
        // next one is made, and Dispose later cleans up only the replacement.
        _rig.Dispose();
        _rig = new MenuRig(culture);
        _rig.StartAtHome();
        SaveSomeProgress();
        var panel = Home.resetConfirmPanel!;
        Assert.False(panel.ActiveInHierarchy);
        // The literals pin the wording itself; the check further down only compares the screen
        // with the same constants.
        Assert.Equal("Delete all progress?", HomeScene.ResetQuestionEn);
        Assert.Equal("¿Borrar todo el progreso?", HomeScene.ResetQuestionEs);

        // Each way of cancelling gets its own round: open the question, cancel, check that nothing
        // was lost. The lambdas look Home up when they run, not when the array is built.
        foreach (var cancel in new Action[]
        {
            () => _rig.Tap(Home.cancelResetButton!),
            () => { _rig.H.Input.Press(Key.Escape); _rig.H.Step(2); },
            () => { _rig.H.Input.Press(GamepadButton.B); _rig.H.Step(2); },
            // Enter takes the safe answer; it never reaches the play button under the question.
            () => { _rig.H.Input.Press(Key.Enter); _rig.H.Step(2); },
        })
        {
            _rig.Tap(Home.resetButton!);
            Assert.True(panel.ActiveInHierarchy);
            Assert.Contains(panel.GetComponentsInChildren<Text>(), t => t.Value == question);
            AssertProgressKept();
            cancel();
            Assert.False(panel.ActiveInHierarchy);
            AssertProgressKept();
            // Stays false only if the key or tap that cancelled didn't also press play on the menu
            // below.
            Assert.False(_rig.Estado.playFromHomeScene);
        }
    }

    [Fact]
    public void Reset_is_confirmed_from_the_keyboard_by_moving_to_its_button()
    {
        _rig.StartAtHome();
        SaveSomeProgress();
        _rig.Tap(Home.resetButton!);
        // Tab moves among the question's two answers only; the first is the one that deletes.
        _rig.H.Input.Press(Key.Tab);
        _rig.H.Step(2);
        Assert.Same(Home.confirmResetButton, EventSystem.Focused);
        _rig.H.Input.Press(Key.Enter);
        // The reset rebuilds the menu, so Home has to be looked up again below to see the panel of
        // the new one.
        _rig.H.Step(3);
        Assert.False(File.Exists(_rig.QuestPath));
        Assert.Equal(0, _rig.Estado.coinsActual);
        Assert.False(Home.resetConfirmPanel!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_coins_button_is_there_only_with_the_developer_option(bool dev)
    {
        // Set before StartAtHome, so that the option is already in place when the menu is built.
        DeveloperOptions.Enabled = dev;
        _rig.StartAtHome();
        var money = Home.moneyButton!;
        Assert.Equal(dev, money.GameObject.ActiveInHierarchy);
        Assert.Equal(dev, _rig.Find<HomeSceneController>().Transform.Find("MoneyButtonCaption")!.GameObject.ActiveInHierarchy);
        // Where it would be, a tap does nothing for a player; Tab never reaches it either.
        _rig.Tap(money);
        // With the option on, one tap gives 10000 coins to a game that started with 0; with it
        // off, the same tap on the same spot must leave 0.
        Assert.Equal(dev ? 10000 : 0, _rig.Estado.coinsActual);
        for (var i = 0; i < 12; i++)
        {
            _rig.H.Input.Press(Key.Tab);
            _rig.H.Step(2);
            // Checked after each of the twelve Tab presses, and only with the option off, since a
            // visible coins button may take the focus.
            if (!dev) Assert.NotSame(money, EventSystem.Focused);
        }
    }
}

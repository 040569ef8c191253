/*
 * Opens the guide overlay on top of the home menu and checks which panel it shows, that its end
 * button closes it, and what the save file holds afterwards. Open does the shared set-up: it
 * reaches the home menu, writes nextGuide, freezes time and only then loads the scene, because the
 * guide is chosen through nextGuide. The table in Guides drives the main test, which reaches
 * panels and flags by name through reflection. SavedFlag reads flags from disk, so the tests look
 * at what was saved and not at the live game state.
 */
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.Timing;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.Managers;
using Cluckshot.Game.Scripts.SceneControllers;
using GuideType = Cluckshot.Game.Scripts.Managers.EstadoJuego.GuideType;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class GuideSceneTests
{
    /// <summary>
    /// The panel column holds field names of GuideSceneController as plain strings, so renaming a
    /// panel breaks its row at run time, not at compile time. Two-language guides name their
    /// English panel because MenuRig runs in en-US unless told otherwise. The empty flag in the
    /// last row means that no flag is named for that guide; the test then checks that
    /// firstTimePresent keeps its value.
    /// </summary>
    public static TheoryData<GuideType, string, string, bool> Guides => new()
    {
        // guide, panel shown (English run), flag it records, value after closing
        { GuideType.HOW_TO_PLAY, "howToPlayEn", nameof(EstadoJuego.firstTimeShow), false },
        { GuideType.HOW_TO_DRIVE, "howToDriveEn", nameof(EstadoJuego.firstTimeVan), false },
        { GuideType.HOW_TO_FLY, "howToFlyEn", nameof(EstadoJuego.firstTimePlane), false },
        { GuideType.HOW_TO_ARMAX, "howToArmaXEn", nameof(EstadoJuego.firstTimeArmaX), false },
        { GuideType.HOW_TO_FINAL, "howToFinalEn", nameof(EstadoJuego.firstTimeFinalAtack), true },
        { GuideType.HOW_TO_EGGS, "howToEggs", nameof(EstadoJuego.firstTimeEggs), false },
        { GuideType.HOW_TO_FIRST_SHOP, "howToFirstShop", nameof(EstadoJuego.firstTimePresent), true },
        { GuideType.HOW_TO_FIRST_QUEST, "howToFirstQuest", "", false },
    };

    /// <summary>
    /// The test walks this whole list to prove that the other twelve panels are hidden while one is
    /// shown. A panel added to the controller goes unchecked until its name is added here.
    /// </summary>
    private static readonly string[] Panels =
        ["howToPlayEs", "howToPlayEn", "howToDriveEs", "howToDriveEn", "howToFlyEs", "howToFlyEn", "howToArmaXEs", "howToArmaXEn",
         "howToFinalEs", "howToFinalEn", "howToEggs", "howToFirstShop", "howToFirstQuest"];

    private static GuideSceneController Open(MenuRig rig, GuideType guide)
    {
        rig.StartAtHome();
        rig.Estado.nextGuide = guide;
        // Time is frozen before the guide loads, so a scale of 1 after closing shows that it was
        // set back while the guide was open or closing.
        Time.TimeScale = 0f;
        rig.Scenes.LoadScene(SceneNames.CanvasGuideScene, LoadSceneMode.Additive);
        rig.H.Step(2);
        return rig.Find<GuideSceneController>();
    }

    /// <summary>
    /// GetField without binding flags finds public fields only. A wrong name gives null and throws
    /// at GetValue, while a field of another type comes back as null through the cast.
    /// </summary>
    private static T? Field<T>(object target, string name) where T : class =>
        target.GetType().GetField(name)!.GetValue(target) as T;

    private static bool SavedFlag(MenuRig rig, string flag)
    {
        // A second EstadoJuego pointed at the same path loads the file afresh, so values that live
        // only in the rig's own state don't show up here.
        var probe = new EstadoJuego { rutaArchivo = rig.Estado.rutaArchivo };
        probe.Cargar();
        return (bool)typeof(EstadoJuego).GetField(flag)!.GetValue(probe)!;
    }

    [Theory]
    [MemberData(nameof(Guides))]
    public void Each_guide_shows_only_its_panel_and_closing_it_saves_its_flag_and_restores_game_speed(GuideType guide, string panel, string flag, bool after)
    {
        using var rig = new MenuRig();
        var controller = Open(rig, guide);
        Assert.Equal(guide, controller.Shown);
        foreach (var name in Panels) Assert.Equal(name == panel, Field<GameObject>(controller, name)!.ActiveSelf);
        // The shop and quest guides are the two that come without the wooden base, so the base
        // must be hidden for them and shown for the other six.
        var woodless = guide is GuideType.HOW_TO_FIRST_SHOP or GuideType.HOW_TO_FIRST_QUEST;
        Assert.Equal(!woodless, controller.baseMaderaGuide!.ActiveSelf);
        Assert.Equal(guide is GuideType.HOW_TO_DRIVE or GuideType.HOW_TO_FLY, controller.gasBarTuto!.ActiveSelf);
        Assert.Equal(guide == GuideType.HOW_TO_ARMAX, controller.buttonArmaXTuto!.ActiveSelf && controller.buttonArmaXTuto2!.ActiveSelf);
        // Read before the tap, to be compared with the saved value for the guide that names no
        // flag.
        var presentBefore = rig.Estado.firstTimePresent;

        // The end button sits inside the shown panel; a tap there closes the guide even with time frozen.
        var end = Field<GameObject>(controller, panel)!.GetComponentInChildren<Button>()!;
        rig.Tap(end);
        rig.H.Step();

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.Scenes.IsLoaded(SceneNames.CanvasGuideScene));
        // A guide can come back (the missions guide does after each flight): its picture is kept.
        Assert.False(PictureRelease.TryTake(out _));
        if (flag.Length > 0) Assert.Equal(after, SavedFlag(rig, flag));
        else Assert.Equal(presentBefore, SavedFlag(rig, nameof(EstadoJuego.firstTimePresent)));
    }

    [Theory]
    [InlineData("es-ES", "howToDriveEs")]
    [InlineData("en-GB", "howToDriveEn")]
    public void Two_language_guides_show_the_panel_of_the_run_language(string culture, string panel)
    {
        using var rig = new MenuRig(culture);
        var controller = Open(rig, GuideType.HOW_TO_DRIVE);
        Assert.True(Field<GameObject>(controller, panel)!.ActiveSelf);
        Assert.True(controller.manoLeftButtonTuto!.ActiveSelf);
        // Checking the expected panel alone would also pass with both languages on screen; Single
        // fails unless exactly one of the two is active.
        Assert.Single(new[] { controller.howToDriveEs!, controller.howToDriveEn! }, p => p.ActiveSelf);
    }

    [Fact]
    public void An_unknown_guide_number_shows_how_to_play_and_the_eggs_guide_opened_again_clears_a_cleared_flag()
    {
        using var rig = new MenuRig();
        // C# lets any integer be cast to an enum, so 42 reaches the controller as a value with no
        // name, and Shown must fall back to HOW_TO_PLAY.
        var controller = Open(rig, (GuideType)42);
        Assert.Equal(GuideType.HOW_TO_PLAY, controller.Shown);
        Assert.True(controller.howToPlayEn!.ActiveSelf);
        controller.endHowToPlayButtonEn!.Click();
        rig.H.Step(2);

        // The flag is already false before the guide opens. Closing must leave false in the file,
        // so code that flipped the flag instead of clearing it would save true and fail here.
        rig.Estado.firstTimeEggs = false;
        rig.Estado.nextGuide = GuideType.HOW_TO_EGGS;
        rig.Scenes.LoadScene(SceneNames.CanvasGuideScene, LoadSceneMode.Additive);
        rig.H.Step(2);
        var again = rig.Find<GuideSceneController>();
        Assert.True(again.howToEggs!.ActiveSelf);
        again.endHowToEggsButton!.Click();
        rig.H.Step(2);
        Assert.False(SavedFlag(rig, nameof(EstadoJuego.firstTimeEggs)));
        Assert.False(rig.Scenes.IsLoaded(SceneNames.CanvasGuideScene));
    }
}

/*
 * Checks that menu, overlay and flight buttons can be seen and tapped at wide, narrow and small
 * window sizes. Each test sets the screen size, lets the layout settle and compares each button's
 * WorldRect with the canvas size that CanvasScaler gives for that window. AssertInside tests the
 * bounds alone, while AssertLaidOut also tests that the main home buttons don't overlap and ends
 * by opening the shop with a tap. Bounds are in canvas units, so a rectangle must not be compared
 * with the window's pixels.
 */
using System.Numerics;
using Cluckshot.Engine.Scenes;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Scripts.SceneControllers;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Tests.Scenes;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    [InlineData(1024, 576)]
    [InlineData(640, 360)]
    public void Menu_and_overlay_buttons_stay_on_screen_apart_from_each_other_and_answer_taps_at_any_window_shape(int width, int height)
    {
        using var rig = new MenuRig();
        rig.H.SetScreenSize(width, height);
        rig.StartAtHome();
        rig.H.StepSeconds(1);
        AssertLaidOut(rig, width, height);

        // Both overlays are loaded additively, the gift first and the story after it, so the home
        // menu stays loaded and the story ends up in front.
        rig.Scenes.LoadScene(SceneNames.CanvasGiftScene, LoadSceneMode.Additive);
        rig.Scenes.LoadScene(SceneNames.CanvasHistoryScene, LoadSceneMode.Additive);
        rig.H.RunUntil(() => rig.Scenes.IsLoaded(SceneNames.CanvasHistoryScene), 30, "story over the gift screen");
        rig.H.Step();
        var story = rig.Find<HistorySceneController>();
        Assert.InRange(story.endHistoryButtonEn!.GetComponent<Image>()!.RectTransform.WorldRect.Y, 0, CanvasScaler.CanvasSize(new Vector2(width, height)).Y);
        // The story sits on top: its end button takes the tap, not the gift screen under it.
        rig.Tap(story.endHistoryButtonEn);
        rig.H.Step();
        Assert.False(rig.Scenes.IsLoaded(SceneNames.CanvasHistoryScene));
        Assert.True(rig.Scenes.IsLoaded(SceneNames.CanvasGiftScene));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 576)]
    [InlineData(640, 360)]
    [InlineData(720, 1280)]
    public void The_reset_question_and_the_flight_controls_stay_on_screen_at_any_window_shape(int width, int height)
    {
        // The block disposes the menu rig before the flight scope is created, so the two runs
        // never exist side by side.
        using (var rig = new MenuRig())
        {
            rig.H.SetScreenSize(width, height);
            rig.StartAtHome();
            var home = rig.Find<HomeSceneController>();
            rig.Tap(home.resetButton!);
            AssertInside([home.confirmResetButton!, home.cancelResetButton!], width, height);
            rig.Tap(home.cancelResetButton!);
            Assert.False(home.resetConfirmPanel!.ActiveInHierarchy);
        }
        using var f = new Game.FlightScope();
        // Here the size changes after the flight has been built, and the single step lets the
        // layout follow it.
        f.Host.SetScreenSize(width, height);
        f.Host.Step();
        // Starts from one known button and climbs to its canvas to collect all the buttons on it.
        // Inactive ones are included, so controls hidden at this moment must fit too.
        var canvas = f.Game.buttonAlas!.GetComponentInParent<Canvas>()!;
        AssertInside(canvas.GameObject.GetComponentsInChildren<Button>(includeInactive: true).ToArray(), width, height);
    }

    private static void AssertInside(Button[] buttons, int width, int height)
    {
        var canvas = CanvasScaler.CanvasSize(new Vector2(width, height));
        // An empty array would pass the loop without checking anything.
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
        {
            var r = b.GetComponent<Image>()!.RectTransform.WorldRect;
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Max.X <= canvas.X && r.Max.Y <= canvas.Y, $"{b.GameObject.Name} {r} inside {canvas}");
        }
    }

    private static void AssertLaidOut(MenuRig rig, int width, int height)
    {
        var canvas = CanvasScaler.CanvasSize(new Vector2(width, height));
        var home = rig.Find<HomeSceneController>();
        // The coins button is listed although it is hidden without the developer option, so its
        // place must stay free and on screen as well.
        Button[] buttons =
        [
            home.playButton!, home.shopButton!, home.rankingButton!, home.rateButton!, home.muteSfxButton!,
            home.muteMusicButton!, home.exitButton!, home.resetButton!, home.moneyButton!,
        ];
        var rects = buttons.Select(b => b.GetComponent<Image>()!.RectTransform.WorldRect).ToArray();
        foreach (var r in rects)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Max.X <= canvas.X && r.Max.Y <= canvas.Y, $"{r} inside {canvas}");
        }
        // Starting j at i + 1 compares each pair once and never a button with itself: nine buttons
        // make 36 pairs.
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
            {
                var a = rects[i];
                var b = rects[j];
                // Two rectangles are apart if one ends before the other starts on either axis.
                // Touching edges count as apart: a right edge at 100 and a left edge at 100 pass,
                // while 101 and 100 fail unless the buttons are clear of each other vertically.
                var apart = a.Max.X <= b.X || b.Max.X <= a.X || a.Max.Y <= b.Y || b.Max.Y <= a.Y;
                Assert.True(apart, $"{buttons[i].GameObject.Name} and {buttons[j].GameObject.Name} overlap");
            }
        rig.Tap(home.shopButton!);
        rig.H.RunUntil(() => rig.Scenes.IsLoaded(SceneNames.CanvasShopScene), 30, "shop from a tap");
    }
}

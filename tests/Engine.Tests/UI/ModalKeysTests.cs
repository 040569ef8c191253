using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

/// <summary>A modal canvas owns the keys pressed while it is shown, as a blocking element owns the pointer.</summary>
public class ModalKeysTests
{
    /// <summary>Records, each frame, what plain game code and code under a given canvas read.</summary>
    private sealed class KeyReader : Component
    {
        public Component? Reader { get; set; }
        public List<string> Seen { get; } = new();

        protected internal override void Awake() => InputMap.Rebind("Go", Key.Space, GamepadButton.X);

        protected internal override void Update()
        {
            if (Reader is null ? Engine.Input.Input.GetActionDown("Go") : Engine.Input.Input.GetActionDown("Go", Reader)) Seen.Add("down");
            if (Reader is null ? Engine.Input.Input.GetAction("Go") : Engine.Input.Input.GetAction("Go", Reader)) Seen.Add("held");
            if (Reader is null ? Engine.Input.Input.GetActionUp("Go") : Engine.Input.Input.GetActionUp("Go", Reader)) Seen.Add("up");
        }
    }

    [Fact]
    public void Keys_pressed_over_a_modal_canvas_are_hidden_from_the_world_until_let_go_and_seen_by_the_canvas_itself()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var below = UiFixture.Canvas("Below");
        var belowDefault = UiFixture.Button(below.Transform, "below", new Vector2(300, 300), new Vector2(100, 100), journal);
        belowDefault.IsDefault = true;
        var overlay = UiFixture.Canvas("Overlay", sortOrder: 10);
        overlay.Modal = true;
        var close = UiFixture.Button(overlay.Transform, "close", new Vector2(900, 500), new Vector2(100, 100), journal);
        close.Shortcuts.Add(Key.Space);
        var world = new GameObject("World").AddComponent<KeyReader>();
        var own = overlay.GameObject.AddComponent<KeyReader>();
        own.Reader = own;
        host.Step();

        // Held over three frames: the overlay's shortcut presses its button; the world sees no part of that press.
        host.Input.Hold(Key.Space);
        host.Step(3);
        overlay.GameObject.SetActive(false);
        host.Input.Release(Key.Space);
        host.Step(2);
        Assert.Equal(new[] { "close.click" }, journal);
        Assert.Empty(world.Seen);
        Assert.Equal(new[] { "down", "held", "held", "held" }, own.Seen);

        // The overlay gone, the next press is the world's again, and Enter goes to the canvas below.
        host.Input.Press(Key.Space);
        host.Input.Press(Key.Enter);
        host.Step(2);
        Assert.Equal(new[] { "down", "held", "up" }, world.Seen);
        Assert.Equal(new[] { "close.click", "below.click" }, journal);
    }

    [Fact]
    public void A_key_held_before_a_modal_canvas_opened_stays_the_worlds_and_Submit_never_reaches_below_a_modal_canvas()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var below = UiFixture.Canvas("Below");
        UiFixture.Button(below.Transform, "below", new Vector2(300, 300), new Vector2(100, 100), journal).IsDefault = true;
        var overlay = UiFixture.Canvas("Overlay", sortOrder: 10);
        overlay.Modal = true;
        overlay.GameObject.SetActive(false);
        var world = new GameObject("World").AddComponent<KeyReader>();
        host.Input.Hold(GamepadButton.X);
        host.Step(2);
        overlay.GameObject.SetActive(true);
        host.Step();
        host.Input.Release(GamepadButton.X);
        host.Step();
        Assert.Equal(new[] { "down", "held", "held", "held", "up" }, world.Seen);

        // The overlay has no button of its own: Enter presses nothing rather than the button under it.
        host.Input.Press(Key.Enter);
        host.Step(2);
        Assert.Empty(journal);
    }
}

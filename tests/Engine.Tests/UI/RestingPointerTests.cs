using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Input;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

/// <summary>
/// The pointer's answer is kept between frames while the pointer rests and the interface stays the
/// same: every kind of change under a resting pointer must still reach the hover state, the
/// "pointer over the interface" answer and the next tap. Keys are looked at only in frames where a
/// control went down, so every kind of control bound to an action must count.
/// </summary>
public class RestingPointerTests
{
    private static readonly Vector2 Centre = new(960, 540);
    private static readonly Vector2 Away = new(500, 0);

    /// <summary>A button under the resting pointer, inside a panel with a group, with a cover that does not yet cover it.</summary>
    private sealed class Scene
    {
        public required Canvas Canvas;
        public required Canvas Overlay;
        public required RectTransform Panel;
        public required CanvasGroup Group;
        public required GameObject Holder;
        public required Button Button;
        public required Image Cover;
        public required List<string> Journal;
    }

    private static Scene Build(string coverState)
    {
        var journal = new List<string>();
        var canvas = UiFixture.Canvas();
        var overlay = UiFixture.Canvas("Overlay", sortOrder: -1);
        var panelGo = new GameObject("panel", canvas.Transform);
        var panel = panelGo.AddComponent<RectTransform>();
        panel.Stretch();
        var group = panelGo.AddComponent<CanvasGroup>();
        var holder = new GameObject("holder", panel.Transform);
        var button = UiFixture.Button(holder.Transform, "button", Centre, new Vector2(200, 200), journal);
        // The cover starts out of the way in one of several manners, each undone by one change below.
        var cover = UiFixture.Box(coverState == "behind" ? canvas.Transform : coverState == "low" ? overlay.Transform : panel.Transform,
            "cover", Centre, new Vector2(300, 300));
        if (coverState == "behind") cover.Transform.SetSiblingIndex(0);
        switch (coverState)
        {
            case "inactive": cover.GameObject.SetActive(false); break;
            case "disabled": cover.Enabled = false; break;
            case "no-raycast": cover.RaycastTarget = false; break;
            case "away": cover.RectTransform.AnchoredPosition = Centre + Away; break;
        }
        return new Scene { Canvas = canvas, Overlay = overlay, Panel = panel, Group = group, Holder = holder, Button = button, Cover = cover, Journal = journal };
    }

    public static TheoryData<string, string, bool> Changes => new()
    {
        // cover's starting state, the change, whether the pointer is still over the interface
        { "away", "button moves away", false },
        { "away", "its panel moves away", false },
        { "away", "its panel stretches away", false },
        { "away", "its holder gains a rect", false },
        { "away", "it goes under a moved panel", false },
        { "away", "its group lets the pointer through", false },
        { "away", "it is destroyed", false },
        { "away", "its panel is switched off", false },
        { "away", "its image is switched off", false },
        { "away", "its image stops taking the pointer", false },
        { "away", "a new cover is added", true },
        { "away", "the cover moves over it", true },
        { "inactive", "the cover is switched on", true },
        { "disabled", "the cover is enabled", true },
        { "no-raycast", "the cover takes the pointer", true },
        { "behind", "the cover comes to the front", true },
        { "low", "the cover's canvas comes on top", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_resting_pointer_takes_the_hover_and_the_tap_from_the_button(string cover, string change, bool overInterface)
    {
        // Not drawn, as the game runs headless: drawing lays the interface out afresh every frame.
        using var host = new HeadlessHost { DrawFrames = false };
        var s = Build(cover);
        host.Input.MovePointerToCanvas(Centre);
        host.Step(3);
        Assert.True(s.Button.IsHovered);
        Assert.True(EventSystem.IsPointerOverGameObject());

        Apply(s, change);
        // Two frames: a destroyed object goes at the end of the frame it was destroyed in.
        host.Step(2);

        Assert.False(s.Button.IsHovered, change);
        Assert.Equal(overInterface, EventSystem.IsPointerOverGameObject());
        host.Input.TapCanvas(Centre);
        host.Step(2);
        Assert.Empty(s.Journal);
    }

    private static void Apply(Scene s, string change)
    {
        switch (change)
        {
            case "button moves away": s.Button.GetComponent<RectTransform>()!.AnchoredPosition = Centre + Away; break;
            case "its panel moves away": s.Panel.AnchoredPosition = Away; break;
            case "its panel stretches away": s.Panel.AnchorMin = new Vector2(0.5f, 0f); break;
            case "its holder gains a rect": s.Holder.AddComponent<RectTransform>(); break;
            case "it goes under a moved panel":
                var moved = new GameObject("moved", s.Canvas.Transform).AddComponent<RectTransform>();
                moved.Stretch();
                moved.AnchoredPosition = Away;
                s.Button.Transform.SetParent(moved.Transform, worldPositionStays: false);
                break;
            case "its group lets the pointer through": s.Group.BlocksRaycasts = false; break;
            case "it is destroyed": GameObject.Destroy(s.Button.GameObject); break;
            case "its panel is switched off": s.Panel.GameObject.SetActive(false); break;
            case "its image is switched off": s.Button.GetComponent<Image>()!.Enabled = false; break;
            case "its image stops taking the pointer": s.Button.GetComponent<Image>()!.RaycastTarget = false; break;
            case "a new cover is added": UiFixture.Box(s.Canvas.Transform, "new cover", Centre, new Vector2(50, 50)); break;
            case "the cover moves over it": s.Cover.RectTransform.AnchoredPosition = Centre; break;
            case "the cover is switched on": s.Cover.GameObject.SetActive(true); break;
            case "the cover is enabled": s.Cover.Enabled = true; break;
            case "the cover takes the pointer": s.Cover.RaycastTarget = true; break;
            case "the cover comes to the front": s.Cover.Transform.SetAsLastSibling(); break;
            case "the cover's canvas comes on top": s.Overlay.SortOrder = 1; break;
            default: throw new ArgumentException(change);
        }
    }

    [Fact]
    public void A_button_that_slides_under_a_resting_pointer_is_hovered_and_tapped_there()
    {
        // Not drawn, as the game runs headless: drawing lays the interface out afresh every frame.
        using var host = new HeadlessHost { DrawFrames = false };
        var s = Build("away");
        var rect = s.Button.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = Centre + Away;
        host.Input.MovePointerToCanvas(Centre);
        host.Step(2);
        Assert.False(s.Button.IsHovered);
        Assert.False(EventSystem.IsPointerOverGameObject());

        for (var i = 1; i <= 10; i++)
        {
            rect.AnchoredPosition = Centre + Away * (1f - i / 10f);
            host.Step();
        }

        Assert.True(s.Button.IsHovered);
        host.Input.TapCanvas(Centre);
        host.Step(2);
        Assert.Equal(new[] { "button.down", "button.click" }, s.Journal);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("mouse")]
    public void Submit_bound_to_any_kind_of_control_presses_the_default_button_when_that_control_goes_down(string kind)
    {
        using var host = new HeadlessHost { DrawFrames = false };
        InputBinding binding = kind switch { "key" => Key.F, "pad" => GamepadButton.Y, _ => MouseButton.Right };
        InputMap.Rebind("Submit", binding);
        var s = Build("away");
        s.Button.IsDefault = true;
        host.Input.MovePointerToCanvas(Centre + Away * 2);
        host.Step(3);

        switch (kind)
        {
            case "key": host.Input.Hold(Key.F); break;
            case "pad": host.Input.Hold(GamepadButton.Y); break;
            default: host.Input.Hold(MouseButton.Right); break;
        }
        host.Step(3);

        Assert.Equal(new[] { "button.click" }, s.Journal);
    }
}

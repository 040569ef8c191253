using System.Numerics;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;

namespace Cluckshot.Engine.Tests.UI;

public class TurnedElementTests
{
    [Fact]
    public void A_turned_element_turns_its_pictures_and_carries_its_texts_about_its_own_centre()
    {
        using var host = new HeadlessHost();
        host.SetScreenSize(1920, 1080);
        var canvas = UiFixture.Canvas();
        var card = UiFixture.Box(canvas.Transform, "card", new Vector2(500, 400), new Vector2(200, 100));
        // A picture and a label off to the card's right, inside it.
        UiFixture.Box(card.Transform, "picture", new Vector2(150, 50), new Vector2(20, 20));
        var label = new Engine.Core.GameObject("label", card.Transform);
        var rt = label.AddComponent<RectTransform>();
        rt.Anchor = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(150, 50);
        rt.SizeDelta = new Vector2(20, 20);
        label.AddComponent<Text>().Value = "x";

        host.Step();
        var upright = host.Recorder.Commands.ToList();
        card.Transform.LocalRotation = 90f;
        host.Step();
        var turned = host.Recorder.Commands.ToList();

        // The card keeps its centre; the picture 50 units right of it goes 50 units above it (y down on screen).
        Assert.Equal(Centre(upright[0].Points), Centre(turned[0].Points));
        var pictureCentre = Centre(turned[1].Points);
        Assert.Equal(500f, pictureCentre.X, 2);
        Assert.Equal(1080 - 450f, pictureCentre.Y, 2);
        // The text goes along with its rect's centre, still level.
        var text = turned.Single(c => c.Kind == DrawCommandKind.Text);
        var was = upright.Single(c => c.Kind == DrawCommandKind.Text);
        Assert.Equal(new Vector2(-50, -50), text.Position - was.Position);
        Assert.Equal(0f, text.Rotation);
    }

    private static Vector2 Centre(Vector2[] points) => points.Aggregate(Vector2.Zero, (a, p) => a + p) / points.Length;
}

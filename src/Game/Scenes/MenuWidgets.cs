using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.UI;
using Cluckshot.Game.Art;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Scenes;

/// <summary>The menu screens' recurring pieces, built on <see cref="UiBuilder"/>.</summary>
internal static class MenuWidgets
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color Ink = Color.FromHex(0x3B2314);
    public static readonly Color Cream = Color.FromHex(0xFFF4C2);

    /// <summary>True when the texts are Spanish (the game state's language is 0).</summary>
    public static bool Spanish => EstadoJuego.estadoJuego?.languageDetected == 0;

    private static void NoOp() { }

    public static string Say(string spanish, string english) => Spanish ? spanish : english;

    /// <summary>A round icon button with a caption under it; <paramref name="icons"/> become its children in order.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 position, uint rgb, string? caption, Action? onClick, params MenuIcon[] icons)
    {
        var button = UiBuilder.Button(parent, name, anchor, position, new Vector2(170, 170), MenuArt.RoundFace(rgb), null, onClick ?? NoOp);
        if (onClick is null) button.OnClick.RemoveAllListeners();
        button.GameObject.AddComponent<FocusPop>();
        foreach (var icon in icons) UiBuilder.Picture(button.Transform, icon.ToString(), Centre, new Vector2(0, 6), new Vector2(110, 110), MenuIcons.For(icon));
        if (caption is not null)
        {
            var label = UiBuilder.Label(parent, name + "Caption", anchor, position + new Vector2(0, -112), new Vector2(260, 56), 38, caption);
            label.OutlineWidth = 4;
        }
        return button;
    }

    /// <summary>A wide button with a big outlined label.</summary>
    public static Button PillButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, uint rgb, string label, Action? onClick, float fontSize = 72)
    {
        var button = UiBuilder.Button(parent, name, anchor, position, size, MenuArt.PillFace(rgb), label, onClick ?? NoOp, fontSize);
        // Buttons whose controller binds them itself get no listener here.
        if (onClick is null) button.OnClick.RemoveAllListeners();
        button.GameObject.AddComponent<FocusPop>();
        if (button.GetComponentInChildren<Text>() is { } text)
        {
            text.OutlineWidth = Math.Max(4, fontSize / 12);
            text.OutlineColor = Ink;
            text.RectTransform.AnchoredPosition = new Vector2(0, 8);
        }
        return button;
    }

    /// <summary>A full-screen shade that also keeps clicks from reaching the screen underneath.</summary>
    public static Image Shade(Transform parent, float alpha = 0.6f) =>
        Stretch(UiBuilder.Picture(parent, "Shade", Centre, Vector2.Zero, Vector2.Zero, null, Color.FromHex(0x1B1B2F, alpha), blocksPointer: true));

    public static Image Backdrop(Transform parent, Sprite sprite) =>
        Stretch(UiBuilder.Picture(parent, "Backdrop", Centre, Vector2.Zero, Vector2.Zero, sprite));

    private static Image Stretch(Image image)
    {
        image.RectTransform.Stretch();
        return image;
    }

    /// <summary>Dark text on paper or wood.</summary>
    public static Text Body(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, string value, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = UiBuilder.Label(parent, name, anchor, position, size, fontSize, value);
        text.Color = Ink;
        text.OutlineWidth = 0;
        text.Alignment = alignment;
        text.WordWrap = true;
        return text;
    }

    /// <summary>A bright title with a thick outline and a drop shadow.</summary>
    public static Text Title(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, string value, uint rgb = 0xFFE066)
    {
        var shadow = UiBuilder.Label(parent, name + "Shadow", anchor, position + new Vector2(6, -8), size, fontSize, value);
        shadow.Color = Ink;
        shadow.OutlineColor = Ink;
        shadow.OutlineWidth = fontSize / 9;
        var text = UiBuilder.Label(parent, name, anchor, position, size, fontSize, value);
        text.Color = Color.FromHex(rgb);
        text.OutlineColor = Ink;
        text.OutlineWidth = fontSize / 9;
        return text;
    }

    /// <summary>
    /// A row of controls: each name is drawn as a key cap, the mouse ("Mouse") or a pad button
    /// ("A", "B", "X", "RT", "RB"), left to right from <paramref name="position"/>; returns the row's width.
    /// </summary>
    public static float Keys(Transform parent, Vector2 anchor, Vector2 position, float height, bool spanish, params string[] keys)
    {
        var x = position.X;
        foreach (var key in keys)
        {
            var width = KeyWidth(key, height, spanish);
            var (sprite, label) = key switch
            {
                "Mouse" => (MenuArt.Mouse, (string?)null),
                "A" or "B" or "X" or "RT" or "RB" => (MenuArt.PadButton, key),
                "Right" => (MenuArt.KeyCap, null),
                _ => (MenuArt.KeyCap, CapLabel(key, spanish)),
            };
            var pic = UiBuilder.Picture(parent, "Key " + key, anchor, new Vector2(x + width / 2, position.Y), new Vector2(width, height), sprite);
            // The arrow key carries a pointing triangle rather than a glyph the font may lack.
            if (key == "Right") UiBuilder.Picture(pic.Transform, "Arrow", Centre, new Vector2(0, height * 0.06f), new Vector2(height * 0.75f, height * 0.75f), MenuIcons.For(MenuIcon.Play));
            if (label is not null)
            {
                var text = Body(pic.Transform, "Label", Centre, new Vector2(0, height * 0.06f), new Vector2(width, height), height * 0.42f, label);
                if (sprite == MenuArt.PadButton)
                {
                    text.Color = Color.White;
                    text.OutlineColor = Ink;
                    text.OutlineWidth = 3;
                }
            }
            x += width + 10;
        }
        return x - position.X;
    }

    /// <summary>How wide <see cref="Keys"/> draws this row.</summary>
    public static float KeysWidth(float height, bool spanish, string[] keys) => keys.Sum(k => KeyWidth(k, height, spanish) + 10);

    private static float KeyWidth(string key, float height, bool spanish) => key switch
    {
        "Mouse" => height * 0.7f,
        "A" or "B" or "X" or "RT" or "RB" => height,
        "Right" => height * 1.2f,
        _ => Math.Max(height * 1.2f, height * 0.26f * CapLabel(key, spanish).Length + height * 0.6f),
    };

    /// <summary>What the key's cap says on a keyboard of that language.</summary>
    private static string CapLabel(string key, bool spanish) => !spanish ? key : key switch
    {
        "Space" => "Espacio",
        "Enter" => "Intro",
        _ => key,
    };
}

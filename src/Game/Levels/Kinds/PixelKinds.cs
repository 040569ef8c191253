using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindParts;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The pixel land: pixel crates break and slow the chicken, the pixel spring bounces it (and jumps
/// when it does), the pixel watermelon is food.
/// </summary>
public static class PixelKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
        const string p = Regions.Pixel;
        registry.Add(Breakable(Tags.CajaPixel, p, PixelArt.CajaPixelSize, () => PixelArt.CajaPixel));
        var half = PixelArt.TrampolinPixelSize / 2;
        // The mat at rest: cells 5..6 of 16 from the top of a one-unit image.
        var matTop = half.Y - 5f / 16f;
        registry.Add(Bouncer(Tags.TrampolinPixel, p, PixelArt.TrampolinPixelSize, () => PixelArt.TrampolinRest,
            [new(-half.X + 0.05f, matTop - 0.1f), new(-half.X + 0.1f, matTop), new(half.X - 0.1f, matTop), new(half.X - 0.05f, matTop - 0.1f)],
            body: new Vector2(1.4f, 0.9f),
            dress: (root, renderer) => React(root, renderer, ReactionController("TrampolinPixel", "Boing", "Idle", 0.5f), "Boing", "Idle", PixelArt.TrampolinRest,
                [PixelArt.TrampolinRest, PixelArt.TrampolinDown, PixelArt.TrampolinDown, PixelArt.TrampolinUp, PixelArt.TrampolinUp, PixelArt.TrampolinRest])));
        registry.Add(Food(Tags.Sandia, p, PixelArt.SandiaSize, () => PixelArt.Sandia, FoodLook.NamedChildren));

        registry.Add(Decoration("PixelHill", p, new Vector2(8f, 4f), -11, () => PixelArt.Hill));
        registry.Add(Decoration("PixelCloud", p, new Vector2(4f, 2f), -9, () => PixelArt.Cloud));
        registry.Add(Decoration("PixelPipe", p, new Vector2(2f, 3f), -5, () => PixelArt.Pipe));
        registry.Add(Decoration("PixelBricks", p, new Vector2(3f, 1f), -5, () => PixelArt.Bricks));
        registry.Add(Decoration("PixelBush", p, new Vector2(3f, 1f), -4, () => PixelArt.Bush));
    }
}

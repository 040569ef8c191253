using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The castle land: skull knights shatter when the chicken flies through them, the monster bounces it
/// once, and the feast (roast thigh, monster arm, burger) is food.
/// </summary>
public static class CastleKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
        const string k = Regions.Castle;
        registry.Add(Breakable(Tags.SkullKnight, k, CastleArt.SkullKnightSize, () => CastleArt.SkullKnight, new Vector2(1.1f, 2.1f)));
        // Round the furry body's upper half, from the front foot over the top.
        registry.Add(Bouncer(Tags.Monster, k, CastleArt.MonsterSize, () => CastleArt.Monster,
            [new(-0.85f, -1.2f), new(-1f, -0.2f), new(-0.8f, 0.5f), new(-0.3f, 0.78f), new(0.3f, 0.78f), new(0.8f, 0.5f), new(1f, -0.2f)],
            body: new Vector2(2f, 2.4f)));
        registry.Add(Food(Tags.Muslo, k, CastleArt.MusloSize, () => CastleArt.Muslo, FoodLook.NamedChildren));
        registry.Add(Food(Tags.Brazo, k, CastleArt.BrazoSize, () => CastleArt.Brazo, FoodLook.NamedChildren));
        registry.Add(Food(Tags.Burguer, k, CastleArt.BurguerSize, () => CastleArt.Burguer, FoodLook.NamedChildren));

        registry.Add(Decoration("CastleTower", k, new Vector2(3f, 12f), -11, () => CastleArt.Tower));
        registry.Add(Decoration("CastleWall", k, new Vector2(6f, 5f), -10, () => CastleArt.Wall));
        registry.Add(Decoration("CastleBanner", k, new Vector2(1f, 3f), -5, () => CastleArt.Banner));
        registry.Add(Decoration("CastleTorch", k, new Vector2(0.5f, 1.75f), -4, () => CastleArt.Torch));
        registry.Add(Decoration("CastleArms", k, new Vector2(1.5f, 1.5f), -4, () => CastleArt.Arms));
    }
}

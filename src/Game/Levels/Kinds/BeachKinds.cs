using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The beach: beach balls burst when the chicken flies through them (the sprite sits on the tagged
/// root, which the chicken hides). Its sea pools are the shared water kind.
/// </summary>
public static class BeachKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
        const string b = Regions.Beach;
        registry.Add(Breakable(Tags.PelotaPlaya, b, BeachArt.PelotaPlayaSize, () => BeachArt.PelotaPlaya, new Vector2(0.9f, 0.9f)));

        registry.Add(Decoration("BeachLifeguardTower", b, new Vector2(4f, 6f), -9, () => BeachArt.LifeguardTower));
        registry.Add(Decoration("BeachPalm", b, new Vector2(4f, 7f), -8, () => BeachArt.Palm));
        registry.Add(Decoration("BeachUmbrella", b, new Vector2(2.5f, 2.75f), -5, () => BeachArt.Umbrella));
        registry.Add(Decoration("BeachSurfboard", b, new Vector2(0.75f, 2.5f), -5, () => BeachArt.Surfboard));
        registry.Add(Decoration("BeachSandCastle", b, new Vector2(2.5f, 2f), -4, () => BeachArt.SandCastle));
        registry.Add(Decoration("BeachShells", b, new Vector2(1.25f, 0.5f), -4, () => BeachArt.Shells));
    }
}

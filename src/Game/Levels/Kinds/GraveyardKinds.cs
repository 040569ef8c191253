using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// The graveyard: zombies, skeletons and ghosts bounce the chicken (zombies and skeletons fall apart
/// doing it), tombs, cauldrons and potions break, the monster ice cream is food.
/// </summary>
public static class GraveyardKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
        const string g = Regions.Graveyard;
        var zombi = GraveyardArt.ZombiSize / 2;
        // Outlines run up the front the chicken flies into, then over the top: the head and reaching arms.
        registry.Add(Bouncer(Tags.Zombi, g, GraveyardArt.ZombiSize, () => GraveyardArt.Zombi,
            [new(-0.4f, -zombi.Y), new(-0.58f, -0.15f), new(-0.58f, 0.15f), new(-0.25f, 0.35f), new(-0.3f, 0.75f), new(-0.1f, 0.92f), new(0.3f, 0.92f), new(0.45f, 0.6f), new(0.4f, -zombi.Y)],
            body: new Vector2(1.05f, 1.9f)));
        var skel = GraveyardArt.EsqueletoSize / 2;
        registry.Add(Bouncer(Tags.Esqueleto, g, GraveyardArt.EsqueletoSize, () => GraveyardArt.Esqueleto,
            [new(-skel.X + 0.1f, -skel.Y), new(-skel.X + 0.05f, 0.1f), new(-0.25f, skel.Y - 0.1f), new(0.25f, skel.Y - 0.1f), new(skel.X - 0.05f, 0.1f), new(skel.X - 0.1f, -skel.Y)],
            body: new Vector2(1f, 1.8f)));
        var ghost = GraveyardArt.FantasmaSize / 2;
        // Ghosts float: the outline closes underneath too, so a chicken skimming below also bounces off.
        registry.Add(Bouncer(Tags.Fantasma, g, GraveyardArt.FantasmaSize, () => GraveyardArt.Fantasma,
            [new(0.1f, -ghost.Y + 0.1f), new(-ghost.X + 0.15f, -ghost.Y + 0.3f), new(-ghost.X + 0.15f, 0.15f), new(-0.35f, ghost.Y - 0.1f), new(0.35f, ghost.Y - 0.1f), new(ghost.X - 0.15f, 0.15f), new(ghost.X - 0.15f, -ghost.Y + 0.3f), new(0.1f, -ghost.Y + 0.1f)],
            body: new Vector2(1.1f, 1.5f), hover: true));

        registry.Add(Breakable(Tags.Tumba, g, GraveyardArt.TumbaSize, () => GraveyardArt.Tumba, new Vector2(0.9f, 1.3f)));
        registry.Add(Breakable(Tags.Caldero, g, GraveyardArt.CalderoSize, () => GraveyardArt.Caldero, new Vector2(1.4f, 1.2f)));
        registry.Add(Breakable(Tags.Pocion, g, GraveyardArt.PocionSize, () => GraveyardArt.Pocion));
        registry.Add(Food(Tags.HeladoMonster, g, GraveyardArt.HeladoMonsterSize, () => GraveyardArt.HeladoMonster, FoodLook.NamedChildren));

        registry.Add(Decoration("GraveyardCrypt", g, new Vector2(5f, 6f), -11, () => GraveyardArt.Crypt));
        registry.Add(Decoration("GraveyardDeadTree", g, new Vector2(4f, 6f), -10, () => GraveyardArt.DeadTree));
        registry.Add(Decoration("GraveyardFence", g, new Vector2(4f, 1.5f), -6, () => GraveyardArt.Fence));
        registry.Add(Decoration("GraveyardLantern", g, new Vector2(0.75f, 2.5f), -5, () => GraveyardArt.Lantern));
        registry.Add(Decoration("GraveyardPumpkins", g, new Vector2(1.75f, 1f), -4, () => GraveyardArt.Pumpkins));
        registry.Add(Decoration("GraveyardCrow", g, new Vector2(1f, 0.75f), -4, () => GraveyardArt.Crow));
    }
}

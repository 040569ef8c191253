using System.Numerics;
using Cluckshot.Game.Art.Regions;
using static Cluckshot.Game.Levels.Kinds.KindShapes;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>The savanna: lions and elephants bounce the chicken once each; cotton candy is food.</summary>
public static class SavannaKinds
{
    public static void AddTo(WorldKindRegistry registry)
    {
        const string s = Regions.Savanna;
        // Up the mane, over the head and along the back; the chicken comes from the left.
        registry.Add(Bouncer(Tags.Leon, s, SavannaArt.LeonSize, () => SavannaArt.Leon,
            [new(-0.5f, -0.875f), new(-0.65f, -0.4f), new(-1.1f, -0.15f), new(-1.15f, 0.4f), new(-0.7f, 0.8f), new(-0.2f, 0.45f), new(0.3f, 0.25f), new(1f, 0.1f), new(1.15f, -0.3f)],
            body: new Vector2(2.3f, 1.6f)));
        // Up the trunk, over the forehead and the high back.
        registry.Add(Bouncer(Tags.Elefante, s, SavannaArt.ElefanteSize, () => SavannaArt.Elefante,
            [new(-1.2f, -1.1f), new(-1.65f, -0.6f), new(-1.55f, 0.5f), new(-0.85f, 1.15f), new(0.4f, 1.1f), new(1.3f, 0.8f), new(1.75f, 0.2f)],
            body: new Vector2(3.4f, 2.5f)));
        registry.Add(Food(Tags.Algodon, s, SavannaArt.AlgodonSize, () => SavannaArt.Algodon, FoodLook.NamedChildren));

        registry.Add(Decoration("SavannaBaobab", s, new Vector2(5f, 7f), -11, () => SavannaArt.Baobab));
        registry.Add(Decoration("SavannaAcacia", s, new Vector2(7f, 5f), -10, () => SavannaArt.Acacia));
        registry.Add(Decoration("SavannaTermiteMound", s, new Vector2(2f, 3f), -6, () => SavannaArt.TermiteMound));
        registry.Add(Decoration("SavannaRock", s, new Vector2(2f, 1.25f), -5, () => SavannaArt.Rock));
        registry.Add(Decoration("SavannaGrass", s, new Vector2(2f, 1f), -4, () => SavannaArt.Grass));
    }
}

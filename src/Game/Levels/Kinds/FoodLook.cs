namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// How a food kind's two children are named and how its art bobs. The regions were authored with two
/// looks, and the contacts, tests and saved pictures see the names, so each keeps its own.
/// </summary>
internal sealed record FoodLook(Func<string, string> ArtName, Func<string, string> BiteName, float BobHeight, float BobPeriod)
{
    /// <summary>"Art" and a bite named like the kind; a small, quick bob (farm, snow, desert).</summary>
    public static readonly FoodLook PlainChildren = new(_ => "Art", name => name, 0.08f, 1.4f);

    /// <summary>"&lt;kind&gt;Art" and "&lt;kind&gt;Bite"; a slightly wider, slower bob (graveyard, savanna, pixel land, castle).</summary>
    public static readonly FoodLook NamedChildren = new(name => name + "Art", name => name + "Bite", 0.1f, 1.6f);
}

using Cluckshot.Engine.Core;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Game.Scripts.Game.InteractionObjects;

/// <summary>The coin and ground tilemaps of one level block: every direct child of <see cref="tilemapsParent"/> but the ground one is a coin tilemap.</summary>
public sealed record CoinsTilemapsData
{
    public GameObject? tilemapsParent;
    public Tilemap? tilemapSuelo;
}

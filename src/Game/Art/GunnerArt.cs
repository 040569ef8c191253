using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The gunner who stands by each cannon (numbers 1 to 6), about 1.6 units tall, pivot at his feet.</summary>
public static class GunnerArt
{
    /// <summary>Standing ready, or the moment of pulling the cord (the firing pose).</summary>
    public static Sprite Gunner(int cannonNumber, bool firing) =>
        ArtSketch.Blob($"gunner-{cannonNumber}-{firing}", 0.8f, 1.6f, firing ? 0xE67E22u : 0x2E86C1u, new Vector2(0.5f, 0f), round: false);
}

using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>The gunner who stands by each cannon (numbers 1 to 6), about 1.6 units tall, pivot at his feet.</summary>
public static class GunnerArt
{
    /// <summary>Standing ready, or the moment of pulling the cord (the firing pose).</summary>
    public static Sprite Gunner(int cannonNumber, bool firing)
    {
        var n = Math.Clamp(cannonNumber, 1, CannonArt.Count);
        var name = firing ? $"gunner-{n}-firing" : $"gunner-{n}";
        return ArtCache.Get(name, () => Sprite.Create(name, GunnerDrawing.Width, GunnerDrawing.Height,
            c => GunnerDrawing.Draw(c, n, firing), 128f, new Vector2(0.5f, 0f)));
    }
}

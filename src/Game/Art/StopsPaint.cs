using System.Numerics;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Game.Art;

/// <summary>A gradient through several colours along one direction, so a bar can pass through a middle colour without a seam.</summary>
internal sealed class StopsPaint(Vector2 start, Vector2 end, params Color[] stops) : Paint
{
    public override Color At(Vector2 pixel)
    {
        var d = end - start;
        var len2 = d.LengthSquared();
        var t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(pixel - start, d) / len2, 0f, 1f);
        var scaled = t * (stops.Length - 1);
        var i = Math.Min((int)scaled, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], scaled - i);
    }
}

using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Cluckshot.Engine.Physics;

/// <summary>Aether has its own vector type; the engine speaks System.Numerics.</summary>
internal static class AetherConvert
{
    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;
}

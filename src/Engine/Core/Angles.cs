namespace Cluckshot.Engine.Core;

/// <summary>The two angle readings the game uses besides plain degrees.</summary>
public static class Angles
{
    /// <summary>An angle in degrees mapped into [0, 360).</summary>
    public static float Normalize360(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>The z component of the unit quaternion of a rotation of <paramref name="degrees"/> about z.</summary>
    public static float QuaternionZ(float degrees) => MathF.Sin(degrees * MathF.PI / 360f);
}

using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;

namespace Cluckshot.Game.Scripts.Game.Background;

/// <summary>Lives on a region's backdrop: while the backdrop is shown, the sky eases to the region's colour.</summary>
public sealed class BackdropSky : Component
{
    /// <summary>About how long the change of sky takes, in seconds.</summary>
    public const float Blend = 1.2f;

    public Camera? camera;
    public Vector4 sky = Vector4.One;

    protected override void Update()
    {
        if (camera is null) return;
        var t = Math.Clamp(Time.DeltaTime * 3f / Blend, 0f, 1f);
        camera.BackgroundColor = Vector4.Lerp(camera.BackgroundColor, sky, t);
    }
}

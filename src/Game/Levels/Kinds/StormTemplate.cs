using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art.Regions;
using Cluckshot.Game.Scripts.Game.View;
using static Cluckshot.Game.Levels.Kinds.KindParts;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Game.Levels.Kinds;

/// <summary>
/// One segment of the storm ceiling: a band of dark cloud with lightning flickering under it, the root
/// tagged "LimiteAltura" with a solid box along its underside. Copies laid side by side join seamlessly.
/// </summary>
internal static class StormTemplate
{
    public static readonly Vector2 Size = new(64f, 4f);

    /// <summary>The solid part: the lower band of the cloud, where its puffs hang down.</summary>
    public static readonly Vector2 BodySize = new(64f, 1.6f);
    public static readonly Vector2 BodyOffset = new(0f, -1.2f);

    private static readonly float[] FlashX = [-27f, -15.5f, -4f, 6.5f, 17f, 28.5f];

    public static GameObject Build(Transform? parent)
    {
        var root = Solid(parent);
        AddLook(root);
        return Done(root);
    }

    /// <summary>The segment without its look, switched on: the tagged root and its solid box, as <see cref="Build"/> makes them.</summary>
    public static GameObject BuildSolid(Transform? parent) => Done(Solid(parent));

    /// <summary>The segment's look, made as <see cref="Build"/> makes it: the cloud strips, the flashes and their flicker.</summary>
    public static StormFlicker AddLook(GameObject root)
    {
        var strips = (int)MathF.Round(Size.X / CommonArt.StormStripWidth);
        var clouds = new SpriteRenderer[strips];
        for (var i = 0; i < strips; i++)
        {
            var x = -Size.X / 2f + (i + 0.5f) * CommonArt.StormStripWidth;
            clouds[i] = Sprite(Node(root.Transform, $"Nube{i}", new Vector2(x, 0f)), CommonArt.Storm, 1);
        }
        var flashes = new SpriteRenderer[FlashX.Length];
        for (var i = 0; i < FlashX.Length; i++)
        {
            flashes[i] = Sprite(Node(root.Transform, $"Rayo{i}", new Vector2(FlashX[i], -0.9f)), CommonArt.StormFlash, 0);
        }
        var flicker = root.AddComponent<StormFlicker>();
        flicker.clouds = clouds;
        flicker.flashes = flashes;
        return flicker;
    }

    private static GameObject Solid(Transform? parent)
    {
        var root = Root("LimiteAltura", parent, Tags.LimiteAltura);
        Box(root, BodySize, trigger: false, BodyOffset);
        return root;
    }
}

using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Art;
using Cluckshot.Game.Levels;
using Cluckshot.Game.Levels.Kinds;
using Cluckshot.Game.Scripts.Game.Coins;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.Background;
using Cluckshot.Game.Scripts.Game.InteractionObjects;
using Cluckshot.Game.Scripts.Game.View;
using Cluckshot.Game.Scripts.Utils;
using System.Runtime.CompilerServices;
using Cluckshot.Engine.Hosting;

namespace Cluckshot.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>Length of the strip of ground laid when there is no world to load.</summary>
    public const float PlainGroundLength = 4000f;

    /// <summary>Height of the storm ceiling's underside.</summary>
    public const float StormCeilingY = 75f;

    /// <summary>The world file the scene loads; null builds a plain strip of ground (tests of the flight alone use it).</summary>
    public static string? WorldFile
    {
        get => WorldFileSlot.Value!.Value;
        set => WorldFileSlot.Value!.Value = value;
    }

    // The running host's choice; null (plain ground) is a choice too, hence the box.
    private static readonly HostLocal<StrongBox<string?>> WorldFileSlot = new(() => new StrongBox<string?>(WorldLoader.DefaultWorldFile));

    /// <summary>
    /// Whether blocks the chicken has not reached are built only when its scans reach them (a flight
    /// reaches a few of the 43). Off, every block is built with the scene, as a comparison for tests and benchmarks.
    /// </summary>
    public static bool WorldOnDemand
    {
        get => WorldOnDemandSlot.Value!.Value;
        set => WorldOnDemandSlot.Value!.Value = value;
    }

    private static readonly HostLocal<StrongBox<bool>> WorldOnDemandSlot = new(() => new StrongBox<bool>(true));

    /// <summary>
    /// The level blocks, the pools of their pooled kinds and the manager that walks them with the chicken.
    /// A world that cannot be read leaves a plain strip of ground, so a flight still works.
    /// </summary>
    private static LoadedWorld? BuildWorld(GameObject chicken)
    {
        var kinds = WorldKinds.Shared;
        var root = new GameObject("World");
        var world = WorldFile is null ? null : WorldLoader.TryLoad(WorldFile, kinds, root.Transform, lazy: WorldOnDemand);
        if (world is null)
        {
            BuildPlainGround();
            return null;
        }
        var pools = new GameObject("Pools", root.Transform);
        var manager = new InteractionsObjectsPoolsManager();
        foreach (var kind in kinds.All)
        {
            // A kind with no marker anywhere in the world would only hold idle copies.
            if (kind.Placement != KindPlacement.Pooled || !world.MarkerTiles.TryGetValue(kind.Name, out var tile)) continue;
            var template = kind.Template;
            manager.poolDataList.Add(new InteractionsObjectsPoolsManager.PoolData
            {
                tile = tile,
                template = parent => template(parent),
                parent = new GameObject(kind.Name + "Pool", pools.Transform).Transform,
                initialSize = kind.PoolSize,
                tag = kind.Name,
            });
        }
        pools.AddComponent(manager);
        root.AddComponent(new InteractionObjectsChickenManager
        {
            chicken = chicken.Transform,
            fases = world.Fases.ToArray(),
            tilemapsObjetos = world.TilemapsObjetos.ToArray(),
            tilemapsMonedasData = world.TilemapsMonedasData,
            buildBlock = world.WaitingCount == 0 ? null : b =>
            {
                var built = world.EnsureBuilt(b);
                return (built.Fase, built.Markers, built.Coins);
            },
        });
        // Coins the magnet pulls fly to the chicken; a hundred are made once, for the whole flight.
        var magnetCoins = new GameObject("MagnetCoins", root.Transform);
        root.AddComponent(new CtrlMagnetCoinsPool
        {
            magnetCoinsContainer = magnetCoins,
            magnetCoinTemplate = MagnetCoinTemplate.Build,
            target = chicken.Transform,
        });
        return world;
    }

    /// <summary>Far mountains and near hills of every region; over a region its own show and the sky eases to its colour.</summary>
    private static void BuildBackdrops(Camera camera, LoadedWorld? world)
    {
        var regions = new List<(string Region, float Left)>();
        foreach (var block in world?.Blocks ?? [(Regions.Farm, -32f)])
        {
            if (regions.Count == 0 || regions[^1].Region != block.Region) regions.Add(block);
        }
        var root = new GameObject("Fondos");
        var switcher = new RegionBackdrops { mainCamera = camera.Transform };
        foreach (var (region, left) in regions)
        {
            var backdrop = new GameObject($"Fondo_{region}", root.Transform);
            Layer(backdrop, camera.Transform, BackdropArt.Far(region), 0.93f, left, -14);
            Layer(backdrop, camera.Transform, BackdropArt.Near(region), 0.78f, left, -13);
            backdrop.AddComponent(new BackdropSky { camera = camera, sky = BackdropArt.Sky(region).ToVector() });
            switcher.regions.Add((left, backdrop));
        }
        root.AddComponent(switcher);
        if (regions.Count > 0) camera.BackgroundColor = BackdropArt.Sky(regions[0].Region).ToVector();
    }

    /// <summary>A parallax strip: copies of one picture side by side (placed for the camera when first shown).</summary>
    private static void Layer(GameObject backdrop, Transform camera, Sprite sprite, float parallax, float regionLeft, int order)
    {
        var layer = new GameObject(sprite.Name, backdrop.Transform);
        layer.Transform.Position = new Vector2(regionLeft * (1f - parallax), -0.5f);
        var width = sprite.WorldSize.X;
        foreach (var i in new[] { 0, -1, 1, -2, 2 })
        {
            var copy = new GameObject($"{sprite.Name}{i}", layer.Transform);
            copy.Transform.LocalPosition = new Vector2(i * width, 0f);
            var r = copy.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = order;
        }
        layer.AddComponent(new CtrlParallax { mainCamera = camera, parallaxEffect = parallax });
    }

    /// <summary>Clouds drift past the camera, faster as the chicken flies faster, and come back round from its right.</summary>
    private static void BuildClouds(Transform camera, GameCtrl game)
    {
        var origin = new GameObject("OrigenNubes", camera);
        origin.Transform.LocalPosition = new Vector2(34f, 0f);
        var end = new GameObject("DestinoNubes", camera) { Tag = Tags.DesNube };
        end.Transform.LocalPosition = new Vector2(-34f, 0f);
        (float X, float Y, float Scale)[] clouds = [(-20, 7, 1f), (-6, 10.5f, 1.4f), (8, 6.5f, 0.9f), (20, 12, 1.2f), (28, 17, 1.6f), (-14, 22, 1.3f), (2, 30, 1.8f)];
        foreach (var (x, y, scale) in clouds)
        {
            var go = new GameObject("Nube", camera);
            go.Transform.LocalPosition = new Vector2(x, 0f);
            go.Transform.Position = new Vector2(go.Transform.Position.X, y);
            go.Transform.LocalScale = new Vector2(scale, scale);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = WorldArt.Cloud;
            r.SortingOrder = -15;
            go.AddComponent(new CtrlNubes
            {
                gameCtrl = game, mainCamera = camera, origenNubes = origin.Transform, destinoNubes = end.Transform,
                size = new Vector2(0.5f, 0.5f), destinoSize = new Vector2(1f, 400f),
            });
        }
    }

    /// <summary>
    /// The storm over the whole world: copies of its segment side by side at <see cref="StormCeilingY"/>.
    /// It belongs to the world; plain ground has open sky (tests lift the chicken far up there).
    /// </summary>
    private static void BuildStormCeiling(LoadedWorld? world, Camera camera)
    {
        if (world is null) return;
        var root = new GameObject("Tormenta");
        var from = world.StartX - 64f;
        var to = world.EndX + 64f;
        if (WorldKinds.Shared.TryGet(Tags.LimiteAltura, out var kind) && kind.Size.X > 0f)
        {
            // Only the segments in sight flicker each frame; the others catch up as they come into view,
            // and get their clouds and flashes then (their solid boxes are there from the start).
            var ceiling = root.AddComponent(new StormCeiling { view = camera });
            for (var x = from + kind.Size.X / 2f; x < to; x += kind.Size.X)
            {
                var copy = StormTemplate.BuildSolid(root.Transform);
                copy.Transform.Position = new Vector2(x, StormCeilingY + kind.Size.Y / 2f);
                ceiling.AddWaiting(copy, StormTemplate.AddLook);
            }
            return;
        }
        var go = new GameObject("LimiteAltura", root.Transform) { Tag = Tags.LimiteAltura };
        go.Transform.Position = new Vector2((from + to) / 2f, StormCeilingY + 0.5f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(to - from, 1f);
    }

    /// <summary>What a flight stands on when the world's files cannot be read.</summary>
    private static void BuildPlainGround()
    {
        const float length = PlainGroundLength;
        var go = new GameObject("Ground") { Tag = Tags.Ground };
        go.Transform.Position = new Vector2(length / 2f - 20f, -0.5f);
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(length, 1f);
        box.SharedMaterial = WorldLoader.GroundMaterial;
        var tiles = new GameObject("GroundTiles").AddComponent<TiledStrip>();
        tiles.Sprite = WorldArt.GroundTile;
        tiles.Step = 1f;
        tiles.Y = -0.5f;
        tiles.StartX = -20f;
        tiles.EndX = length - 20f;
        tiles.SortingOrder = -2;
    }
}

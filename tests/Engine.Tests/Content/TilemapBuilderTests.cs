/*
 * Checks that a loaded map becomes live game objects: tilemaps with colliders and renderers, and
 * placed objects with their shapes and data. Tiled counts rows down and turns clockwise in pixels,
 * while the world has y up and one unit per tile, so most expected numbers are conversions between
 * the two. The second test lets physics run on the built level, and the last one breaks a copy of
 * the map to see that a failed build leaves nothing behind.
 */
using System.Numerics;
using Cluckshot.Engine.Content;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tests.Physics;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Tests.Content;

public class TilemapBuilderTests
{
    [Fact]
    public void Sample_level_builds_tilemaps_colliders_and_objects_in_world_units_y_up()
    {
        // The host comes first, since the objects built below live in it.
        using var host = new HeadlessHost(frameDelta: 0.02);
        var parent = new GameObject("level");
        var level = TilemapBuilder.Load(SampleLevel.Sandbox, parent.Transform);

        Assert.Same(parent.Transform, level.Root.Transform.Parent);
        var ground = level.GetTilemap("ground")!;
        // Row 8 from the top of a 12-row map is cell y = 3; row 11 (the bottom) is y = 0.
        Assert.Equal("ground", ground.GetTile(new Vector3Int(0, 3))!.Name); // the tile's class names it
        // The slope the loader reads at column 9, row 7 from the top lands at y = 12 - 1 - 7 = 4.
        Assert.Equal(TileColliderType.Shape, ground.GetTile(new Vector3Int(9, 4))!.ColliderType);
        Assert.Equal(-1f, ground.GetTransformMatrix(new Vector3Int(15, 4)).M11); // mirrored slope
        // The bounds span the filled cells, so the empty upper half of the 12 rows is left out and
        // the height is 6.
        Assert.Equal(new BoundsInt(new Vector3Int(0, 0, 0), new Vector3Int(40, 6, 1)), ground.CellBounds);
        Assert.NotNull(ground.GetComponent<TilemapCollider2D>());
        Assert.NotNull(ground.GetComponent<TilemapRenderer>());
        Assert.True(level.GetTilemap("coins")!.GetComponent<TilemapCollider2D>()!.ReportOnly);
        Assert.Null(level.GetTilemap("decor")!.GetComponent<TilemapCollider2D>()); // collider = false

        // The marker object carries a 30° rotation into its decor cell (flip flags cannot say 30°).
        var decor = level.GetTilemap("decor")!;
        Assert.Equal("barrel", decor.GetTile(new Vector3Int(29, 6))!.Name);
        // A clockwise angle turns negative once y points up.
        Assert.Equal(-30f, decor.GetCellRotation(new Vector3Int(29, 6)), 3);

        var start = level.FindObject("start")!;
        Assert.Equal(new Vector2(2, 7), start.Transform.LocalPosition);
        Assert.True(start.GetComponent<TiledObjectData>()!.Properties.GetBool("ball"));
        // A plain rectangle becomes a box collider, here one that works as a trigger.
        Assert.True(level.FindObject("finish")!.GetComponent<BoxCollider2D>()!.IsTrigger);
        var wall = level.FindObject("wall")!;
        Assert.Equal(-15f, wall.Transform.LocalRotation);
        Assert.Equal(new Vector2(0.5f, 2f), wall.GetComponent<BoxCollider2D>()!.Size);
        // A rectangle turns about its top-left corner (34, 5.75); its centre lies half a size down-right of it, turned.
        var wallCentre = new Vector2(34, 5.75f) + Vector2.Transform(new Vector2(0.25f, -1f), Matrix3x2.CreateRotation(-15f * MathF.PI / 180f));
        Assert.Equal(wallCentre, wall.Transform.LocalPosition, new Vector2Comparer(1e-4f));
        // The polygon keeps its three corners as collider points.
        Assert.Equal(3, level.FindObject("bump")!.GetComponent<PolygonCollider2D>()!.Points.Count);
        var barrel = level.FindObject("barrel")!;
        Assert.Equal(-30f, barrel.Transform.LocalRotation);
        Assert.Equal("barrel", barrel.GetComponent<TiledObjectData>()!.Tile!.Name);
        Assert.Equal(Vector2.One, barrel.GetComponent<TiledObjectData>()!.Size);
        // Tile objects turn about their bottom-left corner (22, 5): the centre is half a diagonal away.
        var expected = new Vector2(22, 5) + Vector2.Transform(new Vector2(0.5f, 0.5f), Matrix3x2.CreateRotation(-MathF.PI / 6));
        Assert.Equal(expected, barrel.Transform.LocalPosition, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void Ball_dropped_on_the_sample_level_comes_to_rest_on_its_ground_and_collects_coin_contacts_without_slowing()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var level = TilemapBuilder.Load(SampleLevel.Sandbox);
        var ball = PhysicsScene.Ball("ball", level.FindObject("start")!.Transform.Position);
        // Added before the first step so that no contact goes unheard.
        var probe = ball.GameObject.AddComponent<ContactProbe>();
        // 200 steps of 0.02 s give the ball 4 s to fall from y = 7 and settle.
        host.Step(200);
        // The ground cells in row y = 3 have their top at 4, and the ball's centre rests half a
        // unit above it.
        Assert.Equal(4.5f, ball.Transform.Position.Y, 1);
        Assert.Equal(2f, ball.Transform.Position.X, 1);

        // Thrown through the coin row at y = 6.5, it hears the coins but keeps its speed.
        ball.Transform.Position = new Vector2(3, 6.5f);
        // Without gravity nothing but a contact could change the velocity, so the speed check
        // below isolates the coins.
        ball.GravityScale = 0;
        ball.Velocity = new Vector2(5, 0);
        // 60 steps are 1.2 s, which at speed 5 carries the ball 6 units, from x = 3 to about 9.
        host.Step(60);
        Assert.Contains("CollisionEnter:coins", probe.Journal);
        // The coin collider is report-only: it raises contacts but does not push back.
        Assert.Equal(5f, ball.Velocity.X, 3);
    }

    [Fact]
    public void Object_pointing_at_a_missing_layer_builds_nothing_and_try_load_logs_the_place()
    {
        using var host = new HeadlessHost(frameDelta: 0.02);
        var dir = Path.Combine(Path.GetTempPath(), "cluckshot-build-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The map refers to its tileset by relative path, so without this copy the load would
            // stop at the missing tileset and not reach the bad layer name.
            File.Copy(SampleLevel.Path("sandbox", "ground.tsj"), Path.Combine(dir, "ground.tsj"));
            // The match depends on the spacing in the sample file; if that changes, nothing is
            // replaced and the map loads without an error.
            var text = File.ReadAllText(SampleLevel.Sandbox).Replace("\"value\": \"decor\"", "\"value\": \"nowhere\"");
            var path = Path.Combine(dir, "bad.tmj");
            File.WriteAllText(path, text);
            var log = Cluckshot.Engine.Diagnostics.RecordingLoggerProvider.Install();
            var parent = new GameObject("level");

            Assert.False(TilemapBuilder.TryLoad(path, parent.Transform, out var instance));
            Assert.Null(instance);
            // The parent must have no children, so a failed build leaves no half-made level in the
            // scene.
            Assert.Equal(0, parent.Transform.ChildCount);
            var record = Assert.Single(log.Records, r => r.Level == Microsoft.Extensions.Logging.LogLevel.Error);
            Assert.Contains("bad.tmj", record.Message);
            // The message has to lead to the faulty object by file, object id and layer, and name
            // the value that failed.
            Assert.Contains("object 6 in layer 'objects'", record.Message);
            Assert.Contains("cellLayer 'nowhere'", record.Message);
        }
        finally
        {
            // Runs after a failed assertion too, so the folder does not pile up in the temp
            // directory.
            Directory.Delete(dir, recursive: true);
        }
    }
}

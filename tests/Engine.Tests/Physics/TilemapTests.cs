/*
 * Covers tilemaps from cell storage and coordinate conversion to the colliders built from their
 * cells. Cell edits reach the physics when the host steps, so the collider tests edit, step, and
 * then look at fixtures, debug segments or the motion of a ball. The last test rolls a ball over
 * merged and unmerged ground and compares the speed changes, which shows whether seams between
 * tiles can be felt.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Tilemaps;

namespace Cluckshot.Engine.Tests.Physics;

public class TilemapTests
{
    /// <summary>
    /// One frame of 0.02 s is one fixed step, so step counts below convert directly to time: 50 are
    /// a second.
    /// </summary>
    private static HeadlessHost NewHost() => new(frameDelta: 0.02);

    [Fact]
    public void Cells_hold_tiles_and_matrices_bounds_grow_until_compressed()
    {
        using var host = NewHost();
        var map = new GameObject("map").AddComponent<Tilemap>();
        var stone = new Tile("stone");
        map.SetTile(new Vector3Int(-2, 1), stone);
        map.SetTile(new Vector3Int(3, -4), stone);
        map.SetTransformMatrix(new Vector3Int(3, -4), Matrix3x2.CreateRotation(MathF.PI / 6));
        Assert.Same(stone, map.GetTile(new Vector3Int(-2, 1)));
        Assert.Null(map.GetTile(new Vector3Int(0, 0)));
        // The matrix was built from π/6 radians, while the cell rotation is read in degrees.
        Assert.Equal(30f, map.GetCellRotation(new Vector3Int(3, -4)), 3);
        // A cell whose matrix was never set reads as the identity.
        Assert.Equal(Matrix3x2.Identity, map.GetTransformMatrix(new Vector3Int(-2, 1)));
        // The first vector is the lowest corner and the second a size that counts both end cells:
        // x from −2 to 3 gives 6, y from −4 to 1 gives 6.
        Assert.Equal(new BoundsInt(new Vector3Int(-2, -4, 0), new Vector3Int(6, 6, 1)), map.CellBounds);

        var visible = new List<TilemapCell>();
        // Covers x 0 to 4 and y −5 to −3, so the cell at (3, −4) is inside and the one at (−2, 1)
        // is not.
        map.GetCells(new BoundsInt(new Vector3Int(0, -5, 0), new Vector3Int(5, 3, 1)), visible);
        var only = Assert.Single(visible);
        Assert.Equal(new Vector3Int(3, -4), only.Position);
        Assert.Equal(map.GetTransformMatrix(only.Position), only.Matrix);

        map.SetTile(new Vector3Int(3, -4), null);
        Assert.False(map.HasTile(new Vector3Int(3, -4)));
        Assert.Equal(6, map.CellBounds.Size.X); // removal does not shrink the bounds...
        map.CompressBounds();
        Assert.Equal(new BoundsInt(new Vector3Int(-2, 1, 0), new Vector3Int(1, 1, 1)), map.CellBounds);
        Assert.Equal(1, map.TileCount);
    }

    /// <summary>
    /// Points are given relative to the grid's origin. The negative rows show rounding down and not
    /// towards zero: −0.01 lies in cell −1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0, 0)]
    [InlineData(-0.01f, 2.99f, -1, 2)]
    [InlineData(10f, -0.5f, 10, -1)]
    public void World_to_cell_and_back_follow_the_tilemap_transform(float x, float y, int cx, int cy)
    {
        using var host = NewHost();
        var grid = new GameObject("grid");
        grid.AddComponent<Grid>();
        grid.Transform.Position = new Vector2(100, 50);
        var map = new GameObject("map", grid.Transform).AddComponent<Tilemap>();
        var world = new Vector2(100 + x, 50 + y);
        var cell = map.WorldToCell(world);
        Assert.Equal(new Vector3Int(cx, cy), cell);
        // CellToWorld gives the cell's lower left corner; the centre is half a unit further on
        // both axes.
        Assert.Equal(new Vector2(100 + cx, 50 + cy), map.CellToWorld(cell));
        Assert.Equal(new Vector2(100.5f + cx, 50.5f + cy), map.GetCellCenterWorld(cell));
    }

    [Fact]
    public void Dropped_circle_comes_to_rest_on_tile_ground()
    {
        using var host = NewHost();
        PhysicsScene.Ground(20);
        var ball = PhysicsScene.Ball("ball", new Vector2(7.3f, 6));
        host.Step(300);
        // The ground's top at y = 1 plus the radius of 0.5.
        Assert.Equal(1.5f, ball.Transform.Position.Y, 1);
        Assert.True(ball.Velocity.Length() < 0.01f, $"still moving at {ball.Velocity}");
    }

    [Fact]
    public void Collider_rebuilds_when_cells_change_and_renderer_and_collider_are_enabled_separately()
    {
        using var host = NewHost();
        var map = PhysicsScene.Ground(10);
        var renderer = map.GameObject.AddComponent<TilemapRenderer>();
        var ball = PhysicsScene.Ball("ball", new Vector2(4.5f, 1.5f));
        host.Step(20);
        Assert.Equal(1.5f, ball.Transform.Position.Y, 1);

        renderer.Enabled = false;
        host.Step(20);
        Assert.Equal(1.5f, ball.Transform.Position.Y, 1); // hiding the tiles keeps them solid

        // The ball spans x = 4 to 5, so its own cell and both neighbours go, which leaves a gap
        // three units wide.
        map.SetTile(new Vector3Int(4, 0), null);
        map.SetTile(new Vector3Int(3, 0), null);
        map.SetTile(new Vector3Int(5, 0), null);
        // In 0.8 s the ball falls about 3 units, from 1.5 to below 0.
        host.Step(40);
        Assert.True(ball.Transform.Position.Y < 0, "the ball falls through the hole cut under it");
        // The cut splits the row into cells 0 to 2 and 6 to 9, one outline for either part.
        Assert.Equal(2, map.GetComponent<TilemapCollider2D>()!.ShapeCount);
    }

    [Fact]
    public void A_cell_taken_keeps_the_fixtures_of_the_outlines_it_does_not_change()
    {
        using var host = NewHost();
        var map = new GameObject("map").AddComponent<Tilemap>();
        var solid = new Tile("solid");
        // Three apart groups of cells: a row, a block with a hole to come, another row.
        for (var x = 0; x < 3; x++) map.SetTile(new Vector3Int(x, 0), solid);
        for (var x = 10; x < 13; x++)
        {
            for (var y = 0; y < 3; y++) map.SetTile(new Vector3Int(x, y), solid);
        }
        for (var x = 20; x < 23; x++) map.SetTile(new Vector3Int(x, 0), solid);
        var collider = map.GameObject.AddComponent<TilemapCollider2D>();
        host.Step();
        // Copied into a list, so the old fixtures can be compared with those present after the
        // edits.
        var before = collider.Fixtures.ToList();
        Assert.Equal(3, before.Count);

        // The block's middle cell: its outline stays and a hole's loop comes.
        map.SetTile(new Vector3Int(11, 1), null);
        host.Step();
        Assert.Equal(4, collider.Fixtures.Count);
        // Counts the old fixture objects still in use: all three survive, and the fourth is the
        // hole's new loop.
        Assert.Equal(3, collider.Fixtures.Count(before.Contains));

        // The first row's end cell: only that row's outline is made again.
        var kept = collider.Fixtures.Skip(1).ToList();
        map.SetTile(new Vector3Int(0, 0), null);
        host.Step();
        Assert.DoesNotContain(before[0], collider.Fixtures);
        Assert.Equal(kept, collider.Fixtures.Skip(1));

        // The fixtures are those, and in the order, a map built with the cells left gives.
        var fresh = new GameObject("fresh").AddComponent<Tilemap>();
        var cells = new List<TilemapCell>();
        map.GetCells(cells);
        foreach (var cell in cells) fresh.SetTile(cell.Position, solid);
        var freshCollider = fresh.GameObject.AddComponent<TilemapCollider2D>();
        // The fresh collider needs a step as well before its fixtures can be compared.
        host.Step();
        Assert.Equal(freshCollider.Fixtures.Select(Describe), collider.Fixtures.Select(Describe));
    }

    /// <summary>
    /// Writes a chain's points in round-trip form, so two texts match only if the coordinates and
    /// their order do. The cast fails on a fixture that is not a chain.
    /// </summary>
    private static string Describe(nkast.Aether.Physics2D.Dynamics.Fixture f) =>
        string.Join(' ', ((nkast.Aether.Physics2D.Collision.Shapes.ChainShape)f.Shape).Vertices.Select(v => $"{v.X:R},{v.Y:R}"));

    [Fact]
    public void Outlines_merge_full_cells_and_slopes_into_one_loop()
    {
        using var host = NewHost();
        var map = new GameObject("map").AddComponent<Tilemap>();
        var solid = new Tile("solid");
        var slope = new Tile("slope") { ColliderType = TileColliderType.Shape };
        // Shape points are relative to the cell's centre. In cell (1, 1), centred at (1.5, 1.5),
        // the triangle becomes (1, 1), (2, 1), (2, 2).
        slope.Shapes.Add(new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f) });
        var half = new Tile("half") { ColliderType = TileColliderType.Shape };
        half.Shapes.Add(new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0f), new Vector2(-0.5f, 0f) });
        for (var x = 0; x < 6; x++) map.SetTile(new Vector3Int(x, 0), solid);
        map.SetTile(new Vector3Int(1, 1), slope);
        map.SetTile(new Vector3Int(2, 1), solid);
        map.SetTile(new Vector3Int(3, 1), half);
        var collider = map.GameObject.AddComponent<TilemapCollider2D>();
        host.Step();

        // The stacked tiles share edges with the row below or with one another, and those vanish
        // in the merge, leaving a single loop.
        Assert.Equal(1, collider.ShapeCount);
        var geometry = new PhysicsDebugGeometry();
        Physics2D.For(host.World).CollectDebugGeometry(geometry);
        // Bottom, right side, top of x=4..5, half step (2 edges), side and top of the solid, slope, top of x=0, left side.
        Assert.Equal(10, geometry.Segments.Count);
        // The slope's long side, walked from its top to its foot: the outline runs
        // counter-clockwise, so upper edges go from right to left.
        Assert.Contains(geometry.Segments, s => s.From == new Vector2(2, 2) && s.To == new Vector2(1, 1));
    }

    /// <summary>Rolls a ball at 8 units/s along 200 cells; returns the largest one-step speed change, vertical speed and the end speed.</summary>
    private static (float MaxJump, float MaxVertical, float EndSpeed) RollAlong(bool merge)
    {
        using var host = NewHost();
        PhysicsScene.Ground(200, merge: merge);
        var ball = PhysicsScene.Ball("ball", new Vector2(2, 1.5f));
        ball.AngularDrag = 0;
        // Lets the ball settle on the ground before it is given its speed.
        host.Step(5);
        ball.Velocity = new Vector2(8, 0);
        // Rolling without sliding needs speed / radius = 16 rad/s, about 917 degrees/s, negative
        // because a ball moving right turns clockwise.
        ball.AngularVelocity = -8 / 0.5f * 180f / MathF.PI; // already rolling: no sliding phase
        // These steps are left out of the measurement, so the jolt of the sudden start does not
        // count as a jump.
        host.Step(5);
        var previous = ball.Velocity;
        var maxJump = 0f;
        var maxVertical = 0f;
        // Stops before the ground ends at x = 200. At 8 units/s the trip takes about 1200 steps,
        // so the limit of 2000 only ends a run where the ball is held up.
        while (ball.Transform.Position.X < 195 && host.FixedStepCount < 2000)
        {
            host.Step();
            var v = ball.Velocity;
            // Compares neighbouring steps, so a slow loss of speed stays small while a kick from a
            // seam stands out.
            maxJump = Math.Max(maxJump, Math.Abs(v.X - previous.X));
            maxVertical = Math.Max(maxVertical, Math.Abs(v.Y));
            previous = v;
        }
        return (maxJump, maxVertical, ball.Velocity.X);
    }

    [Fact]
    public void Circle_rolling_along_two_hundred_tiles_keeps_a_smooth_speed()
    {
        var (maxJump, maxVertical, endSpeed) = RollAlong(merge: true);
        Assert.True(maxJump < 0.01f, $"speed jumped by {maxJump} in one step");
        Assert.True(maxVertical < 0.01f, $"vertical speed reached {maxVertical} (a seam kicked the ball)");
        // Also catches a ball that stalled and left the loop through the step limit.
        Assert.InRange(endSpeed, 7.9f, 8.01f);

        // The same measurement on one polygon per cell sees the seams: it is sensitive to snagging.
        var perCell = RollAlong(merge: false);
        Assert.True(perCell.MaxJump > 0.05f, $"per-cell ground jumped only {perCell.MaxJump}");
    }
}

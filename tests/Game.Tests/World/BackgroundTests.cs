/*
 * Tests the scenery that follows the camera: parallax layers, drifting clouds, and the trigger
 * that swaps one block of the world for the next. The constructor prepares a headless host and a
 * bare camera transform, which the Layer and Clouds helpers wire into the components they build.
 * Tests then move the camera or set the cloud speed, step the host and read positions back.
 * Nothing reacts until a step has run, so the order of moves and steps matters.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Physics;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Timing;
using Cluckshot.Game.Scripts.Game;
using Cluckshot.Game.Scripts.Game.Background;
using Cluckshot.Game.Scripts.Managers;

namespace Cluckshot.Game.Tests.World;

public sealed class BackgroundTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Transform _camera;

    public BackgroundTests()
    {
        // The default centre is static and outlives a test, so it is dropped here and again in
        // Dispose to keep one test's observers from reaching the next.
        NotificationCenter.defaultCenter = null;
        // A frame lasts exactly one fixed step, so a drift given per step can be read off a single
        // Step call.
        _host = new HeadlessHost(frameDelta: Time.FixedStep) { DrawFrames = false };
        _camera = new GameObject("Camera").Transform;
    }

    public void Dispose()
    {
        _host.Dispose();
        NotificationCenter.defaultCenter = null;
    }

    /// <summary>
    /// At one pixel per unit the sprite's pixel width is the tile's width in world units, with a
    /// fraction cut off by the cast. The closing step runs with the camera wherever it stands, so
    /// lenght and startPos can be read as soon as the layer is returned.
    /// </summary>
    private CtrlParallax Layer(float effect, float tileWidth, Vector2 at)
    {
        var go = new GameObject("Layer");
        go.Transform.Position = at;
        var tile = new GameObject("Tile", go.Transform);
        tile.AddComponent<SpriteRenderer>().Sprite = Sprite.Create("tile", (int)tileWidth, 1, _ => { }, pixelsPerUnit: 1f);
        var layer = go.AddComponent(new CtrlParallax { mainCamera = _camera, parallaxEffect = effect });
        _host.Step();
        return layer;
    }

    /// <summary>
    /// Steps once after the move, so asserts that follow see the layers' answer to this position.
    /// </summary>
    private void CameraAt(float x, float y = 0f)
    {
        _camera.Position = new Vector2(x, y);
        _host.Step();
    }

    [Fact]
    public void A_layer_with_effect_1_moves_with_the_camera_and_keeps_its_anchor()
    {
        var layer = Layer(1f, 20f, new Vector2(5f, 2f));
        Assert.Equal(20f, layer.lenght);
        // With effect 1 the layer covers the camera's whole travel: at x = 333 it stands at 5 +
        // 333 = 338. Nothing is left over for temp, so no distance in either direction shifts the
        // anchor.
        foreach (var x in new[] { 10f, 333f, -90f })
        {
            CameraAt(x);
            Assert.Equal(5f + x, layer.Transform.Position.X, 3);
            Assert.Equal(0f, layer.temp);
            Assert.Equal(5f, layer.startPos);
        }
    }

    [Fact]
    public void With_effect_half_and_tiles_of_20_the_anchor_moves_20_for_every_further_40_of_camera()
    {
        var layer = Layer(0.5f, 20f, Vector2.Zero);
        // temp = x / 2 must pass startPos + 20: beyond x = 40, then beyond 80, ...
        var anchors = new List<float>();
        // At x = 40 temp is 20, which only equals the limit, so the anchor stays at 0. At 50 temp
        // is 25 and the anchor becomes 20, which holds until temp passes 40 at x = 90.
        for (var x = 0f; x <= 200f; x += 10f)
        {
            CameraAt(x);
            anchors.Add(layer.startPos);
        }
        Assert.Equal(new float[] { 0, 0, 0, 0, 0, 20, 20, 20, 20, 40, 40, 40, 40, 60, 60, 60, 60, 80, 80, 80, 80 }, anchors);
        // Layer x = anchor + x / 2, with the anchor of the frame before.
        Assert.Equal(80f + 100f, layer.Transform.Position.X, 3);

        // Going back, the anchor drops one tile per frame. At 100 temp is 50, below 80 - 20,
        // giving 60; at 60 temp is 30, below 60 - 20, giving 40.
        CameraAt(100f);
        CameraAt(60f);
        Assert.Equal(40f, layer.startPos);
    }

    [Fact]
    public void A_camera_300_above_the_origin_lowers_the_layers_and_the_clouds_by_3()
    {
        var layer = Layer(0.3f, 10f, new Vector2(0f, 8f));
        // The end stands 40 units to the left, out of reach of the default drift in these few
        // frames, so no restart disturbs the heights.
        var (clouds, end, _) = Clouds(new Vector2(0f, 6f), new Vector2(-30f, 0f), new Vector2(-40f, 4f));
        _host.Step();
        CameraAt(0f, 300f);
        Assert.Equal(5f, layer.Transform.Position.Y, 4);
        Assert.Equal(3f, clouds.Transform.Position.Y, 4);
        Assert.Equal(1f, end.Position.Y, 4);
    }

    /// <summary>
    /// Hands back the game controller so that a test can set nubesSpeed itself; being inactive, the
    /// controller does not overwrite it between steps.
    /// </summary>
    private (CtrlNubes Clouds, Transform End, GameCtrl Game) Clouds(Vector2 at, Vector2 restart, Vector2 endAt)
    {
        // The flight controller only supplies the speed here: kept inactive so it runs nothing of its own.
        var gameObject = new GameObject("GameCtrl");
        gameObject.SetActive(false);
        var game = gameObject.AddComponent<GameCtrl>();
        var origen = new GameObject("Origen").Transform;
        origen.Position = restart;
        // As the game scene builds them: the end tagged "DesNube", the clouds' and the end's boxes on the clouds.
        var end = new GameObject("Destino") { Tag = "DesNube" };
        end.Transform.Position = endAt;
        var go = new GameObject("Nubes");
        go.Transform.Position = at;
        var clouds = go.AddComponent(new CtrlNubes
        {
            gameCtrl = game, mainCamera = _camera, origenNubes = origen, destinoNubes = end.Transform,
            size = new Vector2(0.5f, 0.5f), destinoSize = new Vector2(1f, 400f),
        });
        return (clouds, end.Transform, game);
    }

    [Fact]
    public void Clouds_drift_by_the_flight_speed_per_step_and_restart_at_the_end_trigger()
    {
        var (clouds, _, game) = Clouds(new Vector2(0f, 6f), new Vector2(30f, 0f), new Vector2(-10f, 6f));
        Assert.Equal(0.001f, game.nubesSpeed);
        // What the flight controller writes for a chicken flying right at 20 units per second.
        game.nubesSpeed = 20f / 100f + 0.01f;
        // One step passes under the new speed before x0 is taken, so the measured frame holds a
        // full drift of 20 / 100 + 0.01 = 0.21 to the left.
        _host.Step();
        var x0 = clouds.Transform.Position.X;
        _host.Step();
        Assert.Equal(0.21f, x0 - clouds.Transform.Position.X, 4);
        Assert.Equal(0.21f, clouds.speed, 5);

        game.nubesSpeed = 1f;
        _host.RunUntil(() => clouds.Transform.Position.X > 20f, 100, "the clouds to restart");
        // The clouds may already have drifted one step of 1 from the restart point at 30. Their
        // height stays 6 although that point lies at 0, so the restart takes over only x.
        Assert.InRange(clouds.Transform.Position.X, 29f, 30f);
        Assert.Equal(6f, clouds.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(4f)] // each step longer than the cloud's and the end's boxes together: it would jump over the end
    public void Clouds_restart_once_they_reach_the_end_however_fast_they_drift(float perStep)
    {
        var (clouds, _, game) = Clouds(new Vector2(0f, 6f), new Vector2(30f, 0f), new Vector2(-10f, 6f));
        game.nubesSpeed = perStep;
        // Sampled after each frame inside the condition below, since the final position no longer
        // shows how far left the clouds got. In steps of 4 from 0 they would stand at -8 and then
        // -12, and their box, 0.5 wide, would touch the end's box from -10.5 to -9.5 at neither
        // place.
        var lowest = float.PositiveInfinity;
        _host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, clouds.Transform.Position.X);
            return clouds.Transform.Position.X > 20f;
        }, 200, "the clouds to restart");
        // Never drawn more than a step's drift beyond the end's far side.
        Assert.True(lowest > -10.5f - perStep, $"the clouds reached x = {lowest}");
    }

    [Fact]
    public void Crossing_a_block_switch_twice_switches_the_blocks_once()
    {
        var behind = new GameObject("Anterior");
        var ahead = new GameObject("Posterior");
        ahead.SetActive(false);
        var trigger = new GameObject("Fase");
        var box = trigger.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1f, 20f);
        trigger.AddComponent(new CtrlFases { bloqueAnterior = behind, bloquePosterior = ahead });
        var chicken = new GameObject("Chicken") { Tag = "Chicken" };
        chicken.Transform.Position = new Vector2(-5f, 0f);
        // Without gravity the chicken stays where the test puts it, so it enters the trigger only
        // when moved there.
        chicken.AddComponent<Rigidbody2D>().GravityScale = 0f;
        chicken.AddComponent<CircleCollider2D>();
        _host.Step();

        chicken.Transform.Position = Vector2.Zero;
        _host.RunUntil(() => !behind.ActiveSelf, 5, "the block behind to go");
        // The swap takes two frames: the block behind goes and the trigger's box is disabled
        // first, and the block ahead comes on with the next step.
        Assert.False(box.Enabled);
        Assert.False(ahead.ActiveSelf);
        _host.Step();
        Assert.True(ahead.ActiveSelf);

        // Back out and in again: the switch has fired and the blocks stay as they are.
        behind.SetActive(true);
        chicken.Transform.Position = new Vector2(-5f, 0f);
        _host.Step(2);
        chicken.Transform.Position = Vector2.Zero;
        _host.Step(3);
        // The block behind was switched on again by hand, so a second firing would show here by
        // turning it off.
        Assert.True(behind.ActiveSelf);
        Assert.True(ahead.ActiveSelf);
    }
}

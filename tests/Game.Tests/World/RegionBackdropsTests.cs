/*
 * Checks that the backdrop switcher shows only the region under the camera, and that a backdrop
 * switched on after a long jump is already in place. The constructor builds four regions, each a
 * backdrop object with one parallax layer, and adds the switcher once its list is filled. Tests
 * then place the camera through CameraAt and read the result after the frames it steps.
 */
using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Scripts.Game.Background;

namespace Cluckshot.Game.Tests.World;

public sealed class RegionBackdropsTests : IDisposable
{
    private const float Tile = 20f, Effect = 0.8f;
    private readonly HeadlessHost _host = new() { DrawFrames = false };
    private readonly Transform _camera = new GameObject("Camera").Transform;
    private readonly RegionBackdrops _switcher;
    private readonly List<CtrlParallax> _layers = new();

    public RegionBackdropsTests()
    {
        _switcher = new RegionBackdrops { mainCamera = _camera };
        // Left edges in ascending order. A region runs up to the next edge and includes its own:
        // 999 gives index 0, 1000 gives index 1.
        foreach (var left in new[] { -50f, 1000f, 2000f, 3000f })
        {
            var backdrop = new GameObject($"Fondo{left}");
            var layer = new GameObject("Layer", backdrop.Transform);
            // 20 pixels at 1 pixel per unit make a tile 20 units wide.
            new GameObject("Tile", layer.Transform).AddComponent<SpriteRenderer>().Sprite = Sprite.Create("tile", (int)Tile, 1, _ => { }, pixelsPerUnit: 1f);
            _layers.Add(layer.AddComponent(new CtrlParallax { mainCamera = _camera, parallaxEffect = Effect }));
            _switcher.regions.Add((left, backdrop));
        }
        new GameObject("Fondos").AddComponent(_switcher);
    }

    public void Dispose() => _host.Dispose();

    private void CameraAt(float x, int frames = 2)
    {
        _camera.Position = new Vector2(x, 0f);
        _host.Step(frames);
    }

    [Theory]
    [InlineData(new[] { 0f, 999f }, 0)]
    [InlineData(new[] { 1000f }, 1)]
    [InlineData(new[] { 1500f, 2500f, 3900f }, 3)]
    [InlineData(new[] { 2500f, 1999f }, 1)]
    [InlineData(new[] { 3500f, 10f }, 0)]
    public void The_region_under_the_camera_alone_shows_however_the_camera_got_there(float[] path, int expected)
    {
        foreach (var x in path) CameraAt(x);

        Assert.Equal(expected, _switcher.Current);
        // Read through the hierarchy, because a layer also counts as hidden when its parent
        // backdrop is off.
        for (var i = 0; i < _layers.Count; i++) Assert.Equal(i == expected, _layers[i].GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(2600f)]
    [InlineData(1200f)]
    public void A_backdrop_shown_far_from_where_it_was_covers_the_camera_on_its_first_frame(float x)
    {
        CameraAt(3500f);
        CameraAt(x, frames: 1);
        CameraAt(x, frames: 1);

        var layer = _layers[_switcher.Current];
        // The copy nearest the camera is within one tile of it: the strip is on screen, not catching up.
        var offset = layer.Transform.Position.X - x;
        // For x = 2600 the layer must stand between 2580 and 2620.
        Assert.InRange(offset, -Tile, Tile);
    }
}

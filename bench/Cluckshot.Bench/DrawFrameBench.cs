using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;
using Cluckshot.Game.Sandbox;
using Cluckshot.Game.Scripts.Utils;

namespace Cluckshot.Bench;

/// <summary>
/// The engine's share of a frame's drawing: sorting and culling a world of pooled-size sprite counts
/// (most off screen) and laying out the sandbox's interface, against the recording renderer.
/// </summary>
[MemoryDiagnoser]
public class DrawFrameBench
{
    private HeadlessHost _host = null!;

    [Params(500, 5000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.World.Scenes.Register(new SandboxScene());
        _host.World.Scenes.LoadScene(SceneNames.SandboxScene);
        _host.Step();
        var sprite = SandboxArt.Dot;
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s");
            go.Transform.Position = new Vector2(i * 0.37f % 400f - 20f, i % 7);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = i % 5;
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        return _host.Recorder.Commands.Count;
    }
}

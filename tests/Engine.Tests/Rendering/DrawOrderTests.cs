using System.Numerics;
using Cluckshot.Engine.Core;
using Cluckshot.Engine.Hosting;
using Cluckshot.Engine.Rendering;

namespace Cluckshot.Engine.Tests.Rendering;

/// <summary>The painter keeps its sorted order between frames: every change that moves a renderer must show in the next frame.</summary>
public class DrawOrderTests
{
    private static SpriteRenderer Put(string name, int layer = 0, int order = 0)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(name, 4, 4, c => c.Clear(Color.White));
        r.SortingLayer = layer;
        r.SortingOrder = order;
        return r;
    }

    private static string[] Frame(HeadlessHost host)
    {
        host.Step();
        return host.Recorder.Commands.Select(c => c.Sprite!.Name).ToArray();
    }

    [Fact]
    public void Changes_of_keys_membership_and_activity_between_frames_reorder_the_next_frame()
    {
        using var host = new HeadlessHost();
        new GameObject("cam").AddComponent<Camera>();
        var a = Put("a", order: 1);
        var b = Put("b", order: 2);
        var c = Put("c", order: 3);
        Assert.Equal(new[] { "a", "b", "c" }, Frame(host));
        Assert.Equal(new[] { "a", "b", "c" }, Frame(host));

        c.SortingOrder = 0;
        Assert.Equal(new[] { "c", "a", "b" }, Frame(host));
        a.SortingLayer = 1;
        Assert.Equal(new[] { "c", "b", "a" }, Frame(host));

        b.Enabled = false;
        Assert.Equal(new[] { "c", "a" }, Frame(host));
        // Keys changed while out of the list count once it is back.
        b.SortingLayer = 2;
        b.Enabled = true;
        Assert.Equal(new[] { "c", "a", "b" }, Frame(host));

        c.GameObject.SetActive(false);
        Put("d", order: 0);
        Assert.Equal(new[] { "d", "a", "b" }, Frame(host));
        c.GameObject.SetActive(true);
        // Equal keys keep the order of creation.
        Assert.Equal(new[] { "c", "d", "a", "b" }, Frame(host));
    }
}

using Cluckshot.Engine.Core;
using Cluckshot.Engine.Rendering;
using Cluckshot.Engine.Scenes;

namespace Cluckshot.Game.Tests.Scenes;

/// <summary>A scene another part of the game provides, reduced to a named object (and a camera for full-screen ones).</summary>
internal sealed class StandInScene(string name, bool withCamera = false) : SceneDefinition
{
    public override string Name => name;

    public int Builds { get; private set; }

    public override void Build(Scene scene)
    {
        Builds++;
        var go = new GameObject(name + " stand-in");
        if (withCamera) go.AddComponent<Camera>();
    }
}

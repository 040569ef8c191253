namespace Cluckshot.Engine.Scenes;

/// <summary>
/// A scene written in code: <see cref="Build"/> creates its objects top to bottom. Every object
/// created while it runs (without a parent) becomes a root of the scene being loaded.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    public abstract void Build(Scene scene);
}

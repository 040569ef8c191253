/*
 * Keeps one scene's root objects for SceneManager to destroy or search; the manager clears
 * IsLoaded once they are destroyed.
 */
using Cluckshot.Engine.Core;

namespace Cluckshot.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects, in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go)
    {
        // A repeated add keeps the root's first position, but the object is still moved to this
        // scene.
        if (!_roots.Contains(go)) _roots.Add(go);
        go.MoveToScene(this);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    public override string ToString() => Name;
}

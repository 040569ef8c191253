using Cluckshot.Engine.Core;
using Cluckshot.Engine.Diagnostics;

namespace Cluckshot.Engine.Scenes;

/// <summary>
/// Scenes by name. Loads and unloads are queued and carried out in order at the end of a frame
/// (after destruction), so a scene never changes under a running Update. A held asynchronous load
/// keeps the operations queued behind it waiting, which is what lets a loading screen queue its
/// overlays to open over the scene it is about to activate.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds the objects kept across single loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>How much an asynchronous load's progress advances per frame before it reaches 0.9.</summary>
    public const float AsyncProgressPerFrame = 0.3f;

    private readonly World _world;
    private readonly Dictionary<string, SceneDefinition> _registry = new();
    private readonly List<Scene> _loaded = new();
    private readonly Queue<SceneOperation> _queue = new();
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        Persistent = new Scene(PersistentSceneName);
        ActiveScene = new Scene("Untitled");
        _loaded.Add(ActiveScene);
    }

    /// <summary>The scene manager of the current world (shorthand for game code).</summary>
    public static SceneManager Current => (World.Current ?? throw new InvalidOperationException("No world.")).Scenes;

    public Scene ActiveScene { get; private set; }
    public Scene Persistent { get; }
    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public int PendingOperationCount => _queue.Count;

    /// <summary>When set, a single load ends with a sweep of the garbage the scenes before it left (a window's host sets one).</summary>
    public GarbageAfterLoads? Garbage { get; set; }

    /// <summary>Raised after a scene's objects are destroyed by an unload or a single load.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised after a scene has been built and is live.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    public void Register(SceneDefinition definition) => _registry[definition.Name] = definition;

    public bool IsRegistered(string name) => _registry.ContainsKey(name);

    public Scene? GetSceneByName(string name)
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            if (_loaded[i].Name == name) return _loaded[i];
        }
        return null;
    }

    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    /// <summary>Loads at the end of this frame (or as soon as the operations queued before it are done).</summary>
    public SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name, mode, isUnload: false) { Progress = 0.9f };
        _queue.Enqueue(op);
        return op;
    }

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name, mode, isUnload: false);
        _queue.Enqueue(op);
        return op;
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name, LoadSceneMode.Additive, isUnload: true);
        _queue.Enqueue(op);
        return op;
    }

    public void SetActiveScene(Scene scene)
    {
        if (_loaded.Contains(scene)) ActiveScene = scene;
    }

    /// <summary>Carries out queued operations; called by the host once per frame, at its end.</summary>
    internal void ProcessOperations()
    {
        while (_queue.Count > 0)
        {
            var op = _queue.Peek();
            if (!op.IsUnload && !IsRegistered(op.SceneName))
            {
                Log.Warn(nameof(SceneManager), $"Scene '{op.SceneName}' is not registered; load ignored.");
                _queue.Dequeue();
                op.Failed = true;
                op.Complete();
                continue;
            }
            if (!op.IsUnload && op.Progress < 0.9f)
            {
                op.Progress = Math.Min(0.9f, op.Progress + AsyncProgressPerFrame);
                return;
            }
            if (!op.IsUnload && !op.AllowSceneActivation) return;
            _queue.Dequeue();
            if (op.IsUnload) Unload(op);
            else Load(op);
        }
    }

    private void Load(SceneOperation op)
    {
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (var scene in _loaded.ToArray()) DestroyScene(scene);
            _loaded.Clear();
        }
        var created = new Scene(op.SceneName);
        _loaded.Add(created);
        if (op.Mode == LoadSceneMode.Single || _loaded.Count == 1) ActiveScene = created;
        var previous = _building;
        _building = created;
        try
        {
            _registry[op.SceneName].Build(created);
        }
        finally
        {
            _building = previous;
        }
        SceneLoaded?.Invoke(created, op.Mode);
        op.Complete();
        if (op.Mode == LoadSceneMode.Single) Garbage?.AfterLoad(op.SceneName);
    }

    private void Unload(SceneOperation op)
    {
        var scene = GetSceneByName(op.SceneName);
        if (scene is null)
        {
            Log.Warn(nameof(SceneManager), $"Scene '{op.SceneName}' is not loaded; unload ignored.");
            op.Failed = true;
            op.Complete();
            return;
        }
        DestroyScene(scene);
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : new Scene("Untitled");
            if (_loaded.Count == 0) _loaded.Add(ActiveScene);
        }
        op.Complete();
    }

    private void DestroyScene(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) _world.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Destroys every object of every scene, the kept ones too (the host shutting down).</summary>
    internal void DestroyEverything()
    {
        _queue.Clear();
        foreach (var scene in _loaded.ToArray()) DestroyScene(scene);
        DestroyScene(Persistent);
        _loaded.Clear();
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    internal IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
    }

    internal GameObject? FindObject(Func<GameObject, bool> match)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, match);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveInHierarchy) return null;
        if (match(go)) return go;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i).GameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    internal T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }
}

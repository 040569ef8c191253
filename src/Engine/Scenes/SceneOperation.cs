namespace Cluckshot.Engine.Scenes;

/// <summary>
/// An asynchronous scene load or unload. A load's <see cref="Progress"/> climbs to 0.9 over a few
/// frames while the scene "loads"; with <see cref="AllowSceneActivation"/> cleared it holds there,
/// and activation (building the scene's objects) waits until it is set again. Progress is 1 and
/// <see cref="IsDone"/> set once the scene is live.
/// </summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public bool IsUnload { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Set when the scene named is not registered (the operation finishes without loading anything).</summary>
    public bool Failed { get; internal set; }

    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

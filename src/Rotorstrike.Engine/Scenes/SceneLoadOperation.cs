namespace Rotorstrike.Engine.Scenes;

/// <summary>A scene being loaded in the background: progress rises over a few frames, then it opens.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While false the load stops at 0.9, ready to open when allowed.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}

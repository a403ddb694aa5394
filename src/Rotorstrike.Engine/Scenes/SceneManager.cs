using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Scenes;

/// <summary>
/// The build list and the open scene. Loads take effect at the end of the frame in
/// which they were asked for; background loads rise in progress over a few frames first.
/// </summary>
public sealed class SceneManager
{
    private const float BackgroundStep = 0.3f;

    private readonly List<(string Name, Action<GameHost> Build)> _buildList = new();
    private readonly GameHost _host;
    private readonly Log _log;
    private int _pendingIndex = -1;
    private SceneLoadOperation? _background;

    internal SceneManager(GameHost host, Log log)
    {
        _host = host;
        _log = log;
    }

    public string ActiveName { get; private set; } = "";
    public int ActiveIndex { get; private set; } = -1;
    public int Count => _buildList.Count;

    /// <summary>The name of the scene whose builder is running, while one runs.</summary>
    public string? LoadingSceneName { get; private set; }

    /// <summary>True while the open scene's objects are being removed for the next, so a removal hook can tell a scene change from a removal in play.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Raised after a scene was built and its objects created: name, then build index.</summary>
    public event Action<string, int>? SceneLoaded;

    public void Register(string name, Action<GameHost> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is already in the build list");
        _buildList.Add((name, build));
    }

    public string NameOf(int index) => index >= 0 && index < _buildList.Count ? _buildList[index].Name : "";

    /// <summary>Build index of a scene name in any letter case, or -1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < _buildList.Count; i++)
            if (string.Equals(_buildList[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    public void Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _log.Error($"scene '{name}' is not in the build list");
            return;
        }
        _pendingIndex = index;
    }

    public void Load(int index)
    {
        if (index < 0 || index >= _buildList.Count)
        {
            _log.Error($"scene index {index} is not in the build list (0..{_buildList.Count - 1})");
            return;
        }
        _pendingIndex = index;
    }

    public SceneLoadOperation? LoadAsync(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _log.Error($"scene '{name}' is not in the build list");
            return null;
        }
        _background = new SceneLoadOperation(index);
        return _background;
    }

    /// <summary>Opens a scene at once, for start-up and tests.</summary>
    public void LoadNow(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _log.Error($"scene '{name}' is not in the build list");
            return;
        }
        Open(index);
    }

    internal void EndOfFrame()
    {
        if (_background != null)
        {
            var op = _background;
            float cap = op.AllowSceneActivation ? 1f : 0.9f;
            op.Progress = MathF.Min(op.Progress + BackgroundStep, cap);
            if (op.Progress >= 0.9f && op.AllowSceneActivation)
            {
                _background = null;
                _pendingIndex = -1;
                Open(op.BuildIndex);
                op.Progress = 1f;
                op.IsDone = true;
                return;
            }
        }
        if (_pendingIndex >= 0)
        {
            int index = _pendingIndex;
            _pendingIndex = -1;
            Open(index);
        }
    }

    private void Open(int index)
    {
        var (name, build) = _buildList[index];
        IsClosing = true;
        try
        {
            _host.CloseOpenScene();
        }
        finally
        {
            IsClosing = false;
        }
        LoadingSceneName = name;
        ActiveName = name;
        ActiveIndex = index;
        _host.Lifecycle.BeginBuild();
        // A failed build is the caller's to report, once.
        try
        {
            build(_host);
        }
        finally
        {
            LoadingSceneName = null;
            _host.Lifecycle.EndBuild();
        }
        // The running time tells, in a headless run's log, how much game time each step took.
        _log.Info($"------ scene '{name}' loaded (index {index}) at {_host.Time.RealTime.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} s");
        SceneLoaded?.Invoke(name, index);
    }
}

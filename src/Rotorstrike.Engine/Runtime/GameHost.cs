using System.Numerics;
using Rotorstrike.Engine.Ads;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Device;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Scenes;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// One running game: its clock, scenes, objects, input, physics, store and log. There are
/// no engine statics; every test makes its own host. A frame runs: input, the ad networks, first-frame hooks,
/// UI events, physics steps, frame hooks, invocations, routines, tweens, late hooks, destruction, scene loads, audio.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly bool _ownsPrefs;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Options = options;
        Log = new Log(options.DataFolder, options.EchoLogToConsole) { ConsoleLevel = options.ConsoleLogLevel };
        Time = new GameClock();
        Lifecycle = new Lifecycle(this, Log);
        Scenes = new SceneManager(this, Log);
        Invocations = new InvocationScheduler(Time, Log);
        Routines = new RoutineScheduler(Time, Log);
        Input = new InputState();
        Screen = new ScreenInfo();
        Cameras = new CameraRegistry();
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem(this);
        UI = new UISystem(this);
        Ads = new AdNetworks(Time, Audio, Log);
        if (options.Prefs != null) Prefs = options.Prefs;
        else
        {
            Prefs = options.DataFolder == null ? PrefsStore.InMemory() : PrefsStore.Open(options.DataFolder, Log.Error);
            _ownsPrefs = true;
        }
        Device = new DeviceServices(Log, Path.Combine(options.DataFolder ?? Path.GetTempPath(), "cache"));
    }

    public HostOptions Options { get; }
    public Log Log { get; }
    public GameClock Time { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public CameraRegistry Cameras { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }
    public UISystem UI { get; }
    public PrefsStore Prefs { get; }
    public DeviceServices Device { get; }
    public AdNetworks Ads { get; }
    public InvocationScheduler Invocations { get; }
    public RoutineScheduler Routines { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Raised at the very end of every frame, after scene loads.</summary>
    public event Action? FrameEnded;

    public IReadOnlyList<GameObject> AllObjects => Lifecycle.Objects;

    // ---- objects ----

    public GameObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    public GameObject CreateObject(string name, Vector3 localPosition, Transform? parent = null)
    {
        var o = new GameObject(this, name, parent);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>
    /// Builds a prefab's tree at a position and rotation and names its root "name(Clone)"; a reusable
    /// prefab wakes a sleeping instance instead when it has one.
    /// </summary>
    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (prefab.Reusable && Lifecycle.TryWake(prefab, position, rotation, parent, out var reused)) return reused;
        Lifecycle.BeginBuild();
        try
        {
            var root = prefab.Build(this);
            root.Name = prefab.CloneName;
            if (prefab.Reusable) Lifecycle.Adopt(prefab, root);
            if (parent != null) root.Transform.SetParent(parent, false);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            return root;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>
    /// Builds, asleep, as many instances of a reusable prefab as are missing for the host to have
    /// the number the prefab declares, so the instantiations that follow build nothing.
    /// </summary>
    public void Prepare(Prefab prefab) => Lifecycle.Prepare(prefab, prefab.Prepared);

    /// <summary>Groups object creation so creation hooks run once the whole tree exists.</summary>
    public void BeginBuild() => Lifecycle.BeginBuild();
    public void EndBuild() => Lifecycle.EndBuild();

    /// <summary>Destroys at the end of this frame, or after a delay of game time; an instance of a reusable prefab goes to sleep instead.</summary>
    public void Destroy(GameObject obj, float delay = 0f) => Lifecycle.Destroy(obj, delay);

    public void Destroy(Component component) => Lifecycle.Destroy(component);

    public void KeepAcrossLoads(GameObject obj)
    {
        obj.Transform.Root.GameObject.KeptAcrossLoads = true;
    }

    // The look-ups walk by index: a foreach over the read-only lists would box their enumerators.
    public GameObject? Find(string name)
    {
        var objects = Lifecycle.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        var objects = Lifecycle.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in Lifecycle.Objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var components = Lifecycle.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.IsGone && (includeInactive || c.IsActiveAndEnabled)) return t;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in Lifecycle.Components)
            if (c is T t && !c.IsGone && (includeInactive || c.IsActiveAndEnabled)) list.Add(t);
        return list;
    }

    // ---- frames ----

    /// <summary>Runs one frame of the given length in seconds of real time.</summary>
    public void Step(float frameSeconds)
    {
        Time.Advance(frameSeconds);
        Input.BeginFrame();
        Ads.Tick();
        Lifecycle.RunFirstFrames();
        UI.ProcessInput();
        Time.FixedAccumulator += Time.ScaledFrameTime;
        while (Time.FixedAccumulator >= GameClock.FixedStep - 1e-6f)
        {
            Time.FixedAccumulator -= GameClock.FixedStep;
            Time.InPhysicsStep = true;
            Lifecycle.RunPhysicsStep();
            Physics.Step(GameClock.FixedStep);
            Time.InPhysicsStep = false;
        }
        Lifecycle.RunFrame();
        Invocations.Tick();
        Routines.Tick();
        Tweens.Tick();
        FrameUpdated?.Invoke();
        Lifecycle.RunLateFrame();
        Lifecycle.FlushDestroys();
        Scenes.EndOfFrame();
        Audio.Tick();
        FrameEnded?.Invoke();
    }

    /// <summary>Hook for engine services that tick after routines (tweens, audio, particles).</summary>
    internal event Action? FrameUpdated;

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step(Options.FixedFrameTime);
    }

    public void RunSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Options.FixedFrameTime - 1e-4f);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds (true) or the game seconds run out (false).</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        double end = Time.RealTime + maxSeconds;
        while (!condition())
        {
            if (Time.RealTime >= end) return false;
            Step(Options.FixedFrameTime);
        }
        return true;
    }

    internal void CloseOpenScene() => Lifecycle.DestroySceneObjects();

    public void Dispose()
    {
        Physics.Dispose();
        if (_ownsPrefs) Prefs.Dispose();
        Log.Dispose();
    }
}

using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Engine.Runtime;

/// <summary>
/// Keeps every object and component of the host and calls their hooks in the documented
/// order. Lists only grow during a frame; destroyed entries are removed at its end. Instances
/// of reusable prefabs leave the lists the same way when they go to sleep, and come back into
/// them when woken (see <see cref="Prefab"/>).
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _frame = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _physics = new();
    private readonly List<Component> _startPending = new();
    private readonly List<Component> _createPending = new();
    // Room for a busy fight's destroys within one frame, so it does not grow during one.
    private readonly List<GameObject> _destroyQueue = new(64);
    private readonly List<Component> _componentDestroyQueue = new();
    // Sized for a busy fight (every shot, effect and body waiting for its end), so it does not grow during one.
    private readonly List<(GameObject Obj, double Due)> _delayedDestroys = new(256);
    private readonly PrefabPool _pool = new();
    private readonly GameHost _host;
    private readonly Log _log;
    private int _buildDepth;
    private int _compactions;
    private bool _anyDestroyed;

    public Lifecycle(GameHost host, Log log)
    {
        _host = host;
        _log = log;
    }

    public IReadOnlyList<GameObject> Objects => _objects;
    public IReadOnlyList<Component> Components => _components;

    public void Register(GameObject obj)
    {
        obj.SceneName = _host.Scenes.LoadingSceneName ?? _host.Scenes.ActiveName;
        _objects.Add(obj);
    }

    /// <summary>While building, creation hooks wait until the whole tree exists.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        int asleep = 0;
        for (int i = 0; i < _createPending.Count; i++)
        {
            var c = _createPending[i];
            if (c.Created || c.IsDestroyed) continue;
            if (c.GameObject.ActiveInHierarchy) Create(c);
            else
            {
                // A part built inactive gets its physics made now, so switching it on later costs nothing.
                _host.Physics.PrepareAhead(c);
                asleep++;
            }
        }
        _createPending.Clear();
        // Nor does its first frame: an area switched on lists all its components for it at once.
        _startPending.EnsureCapacity(_startPending.Count + asleep);
    }

    public void OnComponentAdded(Component c)
    {
        c.Hooks = HookTable.For(c.GetType());
        List(c);
        if (_buildDepth > 0) _createPending.Add(c);
        else if (c.GameObject.ActiveInHierarchy) Create(c);
    }

    private void List(Component c)
    {
        _components.Add(c);
        if ((c.Hooks & HookMask.Frame) != 0) _frame.Add(c);
        if ((c.Hooks & HookMask.LateFrame) != 0) _late.Add(c);
        if ((c.Hooks & HookMask.PhysicsStep) != 0) _physics.Add(c);
    }

    private void Create(Component c)
    {
        c.Created = true;
        Guard(c, "created", static x => x.RunOnCreated());
        if (!c.IsDestroyed && c.IsActiveAndEnabled && !c.EnabledCalled) Enable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        if (!c.Started) _startPending.Add(c);
        Guard(c, "enabled", static x => x.RunOnEnabled());
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        Guard(c, "disabled", static x => x.RunOnDisabled());
    }

    public void OnBehaviourEnabledChanged(Behaviour b, bool enabled)
    {
        if (enabled && !b.EnabledCalled && b.IsActiveAndEnabled) Enable(b);
        else if (!enabled && b.EnabledCalled) Disable(b);
    }

    public void OnActivationChanged(GameObject root, bool active)
    {
        if (!active) _host.Routines.StopAllOf(root);
        // By index: a foreach over the read-only lists would box their enumerators.
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (active)
            {
                if (!c.Created)
                {
                    if (_buildDepth > 0) { if (!_createPending.Contains(c)) _createPending.Add(c); }
                    else Create(c);
                }
                else if (!c.EnabledCalled && c.IsActiveAndEnabled) Enable(c);
            }
            else if (c.EnabledCalled) Disable(c);
        }
        var t = root.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf) OnActivationChanged(child, active);
        }
    }

    public void RunFirstFrames()
    {
        for (int i = 0; i < _startPending.Count; i++)
        {
            var c = _startPending[i];
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, "first frame", static x => x.RunOnFirstFrame());
        }
        _startPending.RemoveAll(static c => c.Started || c.IsGone);
    }

    public void RunPhysicsStep() => RunList(_physics, 2);
    public void RunFrame() => RunList(_frame, 0);
    public void RunLateFrame() => RunList(_late, 1);

    private void RunList(List<Component> list, int hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case 0: c.RunOnFrame(); break;
                    case 1: c.RunOnLateFrame(); break;
                    default: c.RunOnPhysicsStep(); break;
                }
            }
            catch (Exception ex)
            {
                _log.Error($"{c} failed in its frame hook: {ex}");
            }
        }
    }

    public void Destroy(GameObject obj, float delay)
    {
        if (obj.IsDestroyed || obj.IsAsleep) return;
        if (delay > 0f) _delayedDestroys.Add((obj, _host.Time.Time + delay));
        else if (!_destroyQueue.Contains(obj)) _destroyQueue.Add(obj);
    }

    public void Destroy(Component c)
    {
        if (c is Transform) { Destroy(c.GameObject, 0f); return; }
        if (!c.IsGone && !_componentDestroyQueue.Contains(c)) _componentDestroyQueue.Add(c);
    }

    /// <summary>End of frame: due delayed destroys, then everything queued this frame.</summary>
    public void FlushDestroys()
    {
        double now = _host.Time.Time;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due > now) continue;
            var obj = _delayedDestroys[i].Obj;
            _delayedDestroys.RemoveAt(i);
            if (!_destroyQueue.Contains(obj)) _destroyQueue.Add(obj);
        }
        for (int i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponentNow(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            // Queued twice, or asleep since it was queued: already out of play.
            if (obj.IsAsleep) continue;
            var reusable = _pool.AwakeInstanceOf(obj);
            if (reusable != null) Sleep(reusable);
            else DestroyNow(obj);
        }
        _destroyQueue.Clear();
        Compact();
    }

    /// <summary>Destroys every object of the closing scene at once, except those kept across loads.</summary>
    public void DestroySceneObjects()
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Transform.Parent == null && !o.KeptAcrossLoads && !o.IsDestroyed && !o.IsAsleep) DestroyNow(o);
        }
        while (_pool.TryTakeSleeper(out var sleeper)) EndSleeper(sleeper.Root);
        _delayedDestroys.RemoveAll(static d => d.Obj.IsDestroyed);
        Compact();
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(obj.Transform.GetChild(i).GameObject);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c.EnabledCalled) Disable(c);
            End(c);
            c.IsDestroyed = true;
        }
        obj.IsDestroyed = true;
        obj.Transform.DetachFromParentSilently();
        _pool.Forget(obj);
        _anyDestroyed = true;
    }

    // ---- reusable prefabs ----

    /// <summary>Called while a reusable prefab's fresh tree is still being built, before any of its hooks.</summary>
    public void Adopt(Prefab prefab, GameObject root) => _pool.Adopt(prefab, root);

    /// <summary>
    /// Builds sleeping instances of a reusable prefab until the host has <paramref name="count"/> of it.
    /// Each is created (OnCreated, while inactive) but not enabled: its first life starts when it is woken.
    /// </summary>
    public void Prepare(Prefab prefab, int count)
    {
        if (!prefab.Reusable) throw new ArgumentException($"prefab '{prefab.Name}' is not reusable", nameof(prefab));
        while (_pool.CountOf(prefab) < count)
        {
            ReusableInstance instance;
            BeginBuild();
            try
            {
                var root = prefab.Build(_host);
                root.Name = prefab.CloneName;
                instance = _pool.Adopt(prefab, root);
                // Inactive, the tree is created below without being enabled.
                root.SetActive(false);
            }
            finally
            {
                EndBuild();
            }
            CreateAll(instance.Root);
            Sleep(instance);
        }
    }

    private void CreateAll(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].Created) Create(components[i]);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) CreateAll(t.GetChild(i).GameObject);
    }

    /// <summary>Wakes a sleeping instance of the prefab at the pose and parent asked for; false when none sleeps.</summary>
    public bool TryWake(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent, out GameObject root)
    {
        if (!_pool.TryWake(prefab, out var instance))
        {
            root = null!;
            return false;
        }
        root = instance.Root;
        instance.RestoreBuiltState();
        // Prepared earlier in this frame, it is still in the lists: the end of the frame takes out only what is gone.
        Revive(root, instance.SleptAt != _compactions);
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        Wake(root);
        if (root.ActiveInHierarchy) OnActivationChanged(root, true);
        return true;
    }

    /// <summary>
    /// Ends a life without destroying: every component is disabled, hears OnSleep and leaves the lists,
    /// its routines, invocations, tweens and pending destroys are dropped, and the tree leaves its parent.
    /// </summary>
    private void Sleep(ReusableInstance instance)
    {
        var root = instance.Root;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            if (_delayedDestroys[i].Obj.Transform.IsChildOf(root.Transform)) _delayedDestroys.RemoveAt(i);
        Retire(root);
        root.Transform.DetachFromParentSilently();
        root.KeptAcrossLoads = false;
        instance.SleptAt = _compactions;
        _pool.PutToSleep(instance);
        _anyDestroyed = true;
    }

    private void Retire(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--) Retire(obj.Transform.GetChild(i).GameObject);
        _host.Routines.StopAllOf(obj);
        _host.Tweens.Stop(obj);
        // Marked first, so what switches off here sees its object out of play (a collider does not fall back to a static body).
        obj.IsAsleep = true;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c.EnabledCalled) Disable(c);
            _host.Invocations.CancelAll(c);
            if (c.Created) Guard(c, "put to sleep", static x => x.RunOnSleep());
            c.Started = false;
        }
    }

    /// <summary>Brings a sleeping tree back for the open scene, into the lists unless it is still in them.</summary>
    private void Revive(GameObject obj, bool relist)
    {
        obj.IsAsleep = false;
        obj.SceneName = _host.Scenes.LoadingSceneName ?? _host.Scenes.ActiveName;
        if (relist) _objects.Add(obj);
        if (relist)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++) List(components[i]);
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Revive(t.GetChild(i).GameObject, relist);
    }

    /// <summary>Each component of a woken tree hears of its new life, before it is enabled.</summary>
    private void Wake(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].Created) Guard(components[i], "woken", static x => x.RunOnWake());
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) Wake(t.GetChild(i).GameObject);
    }

    /// <summary>The real end of a sleeping instance: its components hear that they are destroyed.</summary>
    private void EndSleeper(GameObject obj)
    {
        var t = obj.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--) EndSleeper(t.GetChild(i).GameObject);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            End(components[i]);
            components[i].IsDestroyed = true;
        }
        obj.IsAsleep = false;
        obj.IsDestroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) Disable(c);
        End(c);
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        _anyDestroyed = true;
    }

    /// <summary>A component's end: its destroyed hook, or for one never created what was made ahead for it.</summary>
    private void End(Component c)
    {
        if (c.Created) Guard(c, "destroyed", static x => x.RunOnDestroyed());
        else _host.Physics.DiscardAhead(c);
    }

    private void Compact()
    {
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _compactions++;
        _objects.RemoveAll(static o => o.IsDestroyed || o.IsAsleep);
        _components.RemoveAll(static c => c.IsGone);
        _frame.RemoveAll(static c => c.IsGone);
        _late.RemoveAll(static c => c.IsGone);
        _physics.RemoveAll(static c => c.IsGone);
        _startPending.RemoveAll(static c => c.IsGone);
    }

    private void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            _log.Error($"{c} failed when {hook}: {ex}");
        }
    }
}

using System.Collections;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Core;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="Core.GameObject"/>.
/// Hooks, called by the runtime in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the object is first active (after the whole scene or prefab is built);</item>
/// <item><see cref="OnEnabled"/> each time the component becomes enabled and its object active;</item>
/// <item><see cref="OnFirstFrame"/> once, at the start of the first frame in which it is enabled;</item>
/// <item><see cref="OnPhysicsStep"/> every fixed step of 0.02 s of game time, before the frame's update;</item>
/// <item><see cref="OnFrame"/> every frame, then <see cref="OnLateFrame"/> after every frame update, routines and tweens;</item>
/// <item><see cref="OnTriggerEnter"/> / <see cref="OnTriggerExit"/> on trigger contact;</item>
/// <item><see cref="OnDisabled"/> when disabled or deactivated, <see cref="OnDestroyed"/> when destroyed.</item>
/// </list>
/// A disabled behaviour or an inactive object gets no per-frame calls.
/// <para>
/// On an instance of a reusable prefab (see <see cref="Prefab"/>) a life ends with OnDisabled and then
/// <see cref="OnSleep"/> instead of OnDestroyed; the next life begins with <see cref="OnWake"/>, at the new
/// pose, then OnEnabled and OnFirstFrame again. OnCreated runs once for all lives, OnDestroyed once at the real end.
/// </para>
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public GameHost Host => GameObject.Host;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Its object sleeps between two lives of a reusable prefab's instance.</summary>
    public bool IsAsleep => _gameObject?.IsAsleep == true;

    /// <summary>Out of play: destroyed or asleep.</summary>
    internal bool IsGone => IsDestroyed || IsAsleep;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal HookMask Hooks { get; set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Whether per-frame hooks run: components that are not behaviours are always on.</summary>
    public virtual bool IsActiveAndEnabled => !IsGone && GameObject.ActiveInHierarchy;

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnTriggerEnter(Physics.Collider other) { }
    protected virtual void OnTriggerExit(Physics.Collider other) { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    /// <summary>A life of a reused instance has ended (after OnDisabled): let go of what belonged to it.</summary>
    protected virtual void OnSleep() { }

    /// <summary>A reused instance starts a new life at its new pose (before OnEnabled): set what each life starts from.</summary>
    protected virtual void OnWake() { }

    // The runtime calls the hooks through these, so games override plain protected members.
    internal void RunOnCreated() => OnCreated();
    internal void RunOnEnabled() => OnEnabled();
    internal void RunOnFirstFrame() => OnFirstFrame();
    internal void RunOnFrame() => OnFrame();
    internal void RunOnLateFrame() => OnLateFrame();
    internal void RunOnPhysicsStep() => OnPhysicsStep();
    internal void RunOnDisabled() => OnDisabled();
    internal void RunOnDestroyed() => OnDestroyed();
    internal void RunOnSleep() => OnSleep();
    internal void RunOnWake() => OnWake();
    internal void RunOnTriggerEnter(Physics.Collider other) => OnTriggerEnter(other);
    internal void RunOnTriggerExit(Physics.Collider other) => OnTriggerExit(other);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Calls the named operation of this component after a delay of game time.</summary>
    public void Invoke(string operation, float delay) => Host.Invocations.Schedule(this, operation, delay, -1f);

    public void InvokeRepeating(string operation, float delay, float rate) => Host.Invocations.Schedule(this, operation, delay, rate);

    public void CancelInvoke(string operation) => Host.Invocations.Cancel(this, operation);

    public void CancelInvoke() => Host.Invocations.CancelAll(this);

    public bool IsInvoking(string operation) => Host.Invocations.IsInvoking(this, operation);

    /// <summary>
    /// Starts a step-wise routine; it may yield null (one frame), <see cref="Wait"/>, <see cref="WaitReal"/>,
    /// another IEnumerator (run to its end first) or a <see cref="Routine"/> (waited for).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null) => Host.Routines.Start(this, routine, name);

    /// <summary>
    /// Starts the routine returned by the named operation, so it can later be stopped by that name. A routine
    /// started this way runs on the enumerator of an ended start when there is one, so starting it again and
    /// again allocates nothing; an enumerator handed in by the caller is made by the caller at each start.
    /// </summary>
    public Routine StartRoutine(string operation) => Host.Routines.StartByName(this, operation);

    public void StopRoutine(string name) => Host.Routines.Stop(this, name);

    public void StopRoutine(Routine routine) => Host.Routines.Stop(routine);

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>From inside a routine: stops this component's other routines of that name, the asking one going on.</summary>
    public void StopOtherRoutines(string name) => Host.Routines.StopOthers(this, name);

    /// <summary>How many routines of this component run under that name.</summary>
    public int CountRoutines(string name) => Host.Routines.Count(this, name);

    /// <summary>For a routine to yield at once: wait seconds of game time. Nothing is allocated.</summary>
    protected WaitSeconds Wait(float seconds) => Host.Routines.Seconds(seconds);

    /// <summary>For a routine to yield at once: wait seconds of real time, which runs on while paused.</summary>
    protected WaitRealSeconds WaitReal(float seconds) => Host.Routines.RealSeconds(seconds);

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name ?? "(detached)"}";
}

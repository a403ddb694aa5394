using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Animation;

/// <summary>
/// Plays a controller's states on a model. Each frame the state's time moves on (game time,
/// so a paused game freezes it), its events are called, transitions are followed (a new state
/// starts at time 0), and the pose is written; while a cross-fade runs, the previous state
/// keeps moving and the joints blend from its pose to the new one, so poses never snap.
/// Joints are found by name under the animator's object once, when a controller is first played.
/// </summary>
public sealed class Animator : Behaviour
{
    // Room for a model's few parameters and triggers from the start, so the first ones set in play add no storage.
    private readonly Dictionary<string, int> _ints = new(4);
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new(8);
    private readonly PoseWriter _pose = new();
    private readonly PoseWriter _fadingPose = new();
    private AnimatorController? _controller;
    private AnimatorController? _boundTo;
    private Transform?[] _joints = [];
    private AnimatorState? _state;
    private float _time;
    private bool _justEntered;
    private AnimatorState? _fadingFrom;
    private float _fadingFromTime;
    private float _fadeSeconds;
    private float _fadeElapsed;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            _state = null;
            _fadingFrom = null;
        }
    }

    /// <summary>Multiplies the speed of every state and of cross-fades.</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentStateName => _state?.Name ?? "";

    public bool IsInState(string name) => _state != null && _state.Name == name;

    /// <summary>0..1 over the state's length; beyond 1 it counts the loops of a looping state.</summary>
    public float NormalizedTime => _state == null ? 0f : _time / _state.Length;

    public bool IsCrossFading => _fadingFrom != null;

    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Stays set until a transition on it fires or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Jumps to a state at once, without a cross-fade; an unknown state is ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = _controller?.Find(stateName);
        if (s == null) return;
        _fadingFrom = null;
        Enter(s, normalizedTime * s.Length);
    }

    /// <summary>Blends into a state over some seconds; the state already playing goes on undisturbed.</summary>
    public void CrossFade(string stateName, float duration)
    {
        var s = _controller?.Find(stateName);
        if (s == null || s == _state) return;
        FadeInto(s, duration);
    }

    protected override void OnFrame()
    {
        if (_controller == null) return;
        if (_boundTo != _controller) Bind(_controller);
        if (_state == null)
        {
            if (_controller.States.Count == 0) return;
            Enter(_controller.States[0], 0f);
        }
        float dt = Host.Time.DeltaTime * Speed;
        Advance(_state!, dt);
        if (_fadingFrom != null)
        {
            _fadeElapsed += dt;
            _fadingFromTime += dt * _fadingFrom.Speed;
            if (_fadeElapsed >= _fadeSeconds) _fadingFrom = null;
        }
        FollowTransitions(_controller);
        WritePose();
    }

    /// <summary>Finds the controller's joints now rather than at the first frame, for a model built well before it is shown.</summary>
    public void BindJoints()
    {
        if (_controller != null && _boundTo != _controller) Bind(_controller);
    }

    private void Bind(AnimatorController controller)
    {
        _boundTo = controller;
        _joints = new Transform?[controller.JointNames.Length];
        for (int i = 0; i < _joints.Length; i++) _joints[i] = Transform.Find(controller.JointNames[i]);
        _pose.Bind(_joints);
        _fadingPose.Bind(_joints);
    }

    private void Enter(AnimatorState s, float time)
    {
        _state = s;
        _time = time;
        _justEntered = true;
    }

    private void FadeInto(AnimatorState s, float duration)
    {
        if (_state != null && duration > 0f)
        {
            _fadingFrom = _state;
            _fadingFromTime = _time;
            _fadeSeconds = duration;
            _fadeElapsed = 0f;
        }
        else _fadingFrom = null;
        Enter(s, 0f);
    }

    private void Advance(AnimatorState s, float dt)
    {
        float before = _time / s.Length;
        _time += dt * s.Speed;
        if (!s.Loop && _time > s.Length) _time = s.Length;
        bool inclusive = _justEntered;
        _justEntered = false;
        RunEvents(s, before, _time / s.Length, inclusive);
    }

    /// <summary>Calls each event whose time lies in (before, after], or [before, after] on the state's first frame, once per loop passed.</summary>
    private void RunEvents(AnimatorState s, float before, float after, bool inclusive)
    {
        var events = s.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].At;
            int times;
            if (s.Loop)
            {
                float first = inclusive ? MathF.Ceiling(before - at) : MathF.Floor(before - at) + 1f;
                times = (int)(MathF.Floor(after - at) - MathF.Max(first, 0f) + 1f);
            }
            else times = (inclusive ? before <= at : before < at) && at <= after ? 1 : 0;
            for (int n = 0; n < times; n++)
            {
                GameObject.SendMessage(events[i].Operation);
                if (_state != s) return;
            }
        }
    }

    private void FollowTransitions(AnimatorController controller)
    {
        var state = _state!;
        foreach (var t in controller.AnyStateTransitions)
        {
            if (t.Condition != TransitionCondition.Trigger && t.To == state.Name) continue;
            if (Holds(t, state)) { Take(t, controller); return; }
        }
        foreach (var t in controller.Transitions)
            if (t.From == state.Name && Holds(t, state)) { Take(t, controller); return; }
    }

    private bool Holds(AnimatorTransition t, AnimatorState state) => t.Condition switch
    {
        TransitionCondition.IntEquals => GetInteger(t.Parameter) == t.Value,
        TransitionCondition.IntGreater => GetInteger(t.Parameter) > t.Value,
        TransitionCondition.IntLess => GetInteger(t.Parameter) < t.Value,
        TransitionCondition.BoolTrue => GetBool(t.Parameter),
        TransitionCondition.Trigger => _triggers.Contains(t.Parameter),
        TransitionCondition.AtEnd => _time >= state.Length,
        _ => false,
    };

    private void Take(AnimatorTransition t, AnimatorController controller)
    {
        if (t.Condition == TransitionCondition.Trigger) _triggers.Remove(t.Parameter);
        var next = controller.Find(t.To);
        if (next != null) FadeInto(next, t.FadeSeconds);
    }

    private void WritePose()
    {
        if (_joints.Length == 0) return;
        Sample(_state!, _time, _pose);
        float w = 1f;
        if (_fadingFrom != null)
        {
            Sample(_fadingFrom, _fadingFromTime, _fadingPose);
            w = Math.Clamp(_fadeElapsed / _fadeSeconds, 0f, 1f);
        }
        for (int i = 0; i < _joints.Length; i++)
        {
            var j = _joints[i];
            if (j == null) continue;
            if (w >= 1f)
            {
                j.LocalRotation = _pose.Rotations[i];
                j.LocalPosition = _pose.Positions[i];
            }
            else
            {
                j.LocalRotation = Quaternion.Slerp(_fadingPose.Rotations[i], _pose.Rotations[i], w);
                j.LocalPosition = Vector3.Lerp(_fadingPose.Positions[i], _pose.Positions[i], w);
            }
        }
    }

    private static void Sample(AnimatorState s, float time, PoseWriter pose)
    {
        pose.Reset();
        if (s.Pose == null) return;
        if (s.Loop)
        {
            float n = time / s.Length;
            float inLoop = n - MathF.Floor(n);
            s.Pose(pose, inLoop * s.Length, inLoop);
        }
        else
        {
            float t = MathF.Min(time, s.Length);
            s.Pose(pose, t, t / s.Length);
        }
    }
}

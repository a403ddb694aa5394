using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Animation;

/// <summary>
/// Plays a controller's states on a model: integer, float and bool parameters and triggers
/// move it between states, poses cross-fade instead of snapping, and state events call
/// operations by name. Runs on game time, so a paused game freezes it.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly HashSet<string> _triggers = new();
    private readonly PoseWriter _current = new();
    private readonly PoseWriter _previous = new();
    private Transform?[] _joints = [];
    private AnimatorState? _state;
    private AnimatorState? _fadingFrom;
    private float _fadingFromTime;
    private float _fadeSeconds;
    private float _fadeElapsed;
    private float _time;

    public AnimatorController? Controller { get; set; }
    public float Speed { get; set; } = 1f;

    public string CurrentStateName => _state?.Name ?? "";
    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>0..1 over the state's length; beyond 1 it counts loops of a looping state.</summary>
    public float NormalizedTime => _state == null ? 0f : _time / _state.Length;

    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetBool(string name, bool value) => _ints[name] = value ? 1 : 0;
    public bool GetBool(string name) => GetInteger(name) != 0;
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void Play(string state, float normalizedTime = 0f)
    {
        var s = Controller?.Find(state);
        if (s == null) return;
        _fadingFrom = null;
        _state = s;
        _time = normalizedTime * s.Length;
    }

    public void CrossFade(string state, float seconds)
    {
        var s = Controller?.Find(state);
        if (s == null || s == _state) return;
        _fadingFrom = _state;
        _fadingFromTime = _time;
        _fadeSeconds = MathF.Max(seconds, 1e-3f);
        _fadeElapsed = 0f;
        _state = s;
        _time = 0f;
    }

    protected override void OnFirstFrame()
    {
        if (Controller == null) return;
        _joints = new Transform?[Controller.JointNames.Length];
        for (int i = 0; i < _joints.Length; i++) _joints[i] = Transform.Find(Controller.JointNames[i]);
        _current.Init(_joints);
        _previous.Init(_joints);
        if (_state == null && Controller.States.Count > 0) _state = Controller.States[0];
    }

    protected override void OnFrame()
    {
        if (Controller == null || _state == null) return;
        float dt = Host.Time.DeltaTime * Speed;
        FollowTransitions();
        float before = _time / _state.Length;
        _time += dt * _state.Speed;
        RunEvents(_state, before, _time / _state.Length);
        if (_fadingFrom != null)
        {
            _fadeElapsed += dt;
            _fadingFromTime += dt * _fadingFrom.Speed;
            if (_fadeElapsed >= _fadeSeconds) _fadingFrom = null;
        }
        WritePose();
    }

    private void FollowTransitions()
    {
        foreach (var t in Controller!.Transitions)
        {
            if (t.From != null && t.From != _state!.Name) continue;
            if (t.To == _state!.Name && t.Condition != TransitionCondition.Trigger) continue;
            if (!Holds(t)) continue;
            if (t.Condition == TransitionCondition.Trigger) _triggers.Remove(t.Parameter);
            CrossFade(t.To, t.FadeSeconds);
            return;
        }
    }

    private bool Holds(AnimatorTransition t) => t.Condition switch
    {
        TransitionCondition.IntEquals => GetInteger(t.Parameter) == t.Value,
        TransitionCondition.IntGreater => GetInteger(t.Parameter) > t.Value,
        TransitionCondition.IntLess => GetInteger(t.Parameter) < t.Value,
        TransitionCondition.BoolTrue => GetInteger(t.Parameter) != 0,
        TransitionCondition.Trigger => _triggers.Contains(t.Parameter),
        TransitionCondition.AtEnd => _time >= _state!.Length,
        _ => false,
    };

    private void RunEvents(AnimatorState s, float before, float after)
    {
        foreach (var (at, op) in s.Events)
        {
            float b = s.Loop ? before - MathF.Floor(before) : before;
            float a = s.Loop ? b + (after - before) : after;
            if ((b < at && a >= at) || (s.Loop && a >= 1f && at <= a - 1f)) GameObject.SendMessage(op);
        }
    }

    private void WritePose()
    {
        if (_joints.Length == 0) return;
        Evaluate(_state!, _time, _current);
        float w = 1f;
        if (_fadingFrom != null)
        {
            Evaluate(_fadingFrom, _fadingFromTime, _previous);
            w = Math.Clamp(_fadeElapsed / _fadeSeconds, 0f, 1f);
        }
        for (int i = 0; i < _joints.Length; i++)
        {
            var j = _joints[i];
            if (j == null) continue;
            if (w >= 1f)
            {
                j.LocalRotation = _current.Rotations[i];
                j.LocalPosition = _current.Positions[i];
            }
            else
            {
                j.LocalRotation = System.Numerics.Quaternion.Slerp(_previous.Rotations[i], _current.Rotations[i], w);
                j.LocalPosition = System.Numerics.Vector3.Lerp(_previous.Positions[i], _current.Positions[i], w);
            }
        }
    }

    private static void Evaluate(AnimatorState s, float time, PoseWriter pose)
    {
        pose.Reset();
        if (s.Pose == null) return;
        float n = time / s.Length;
        float normalized = s.Loop ? n - MathF.Floor(n) : MathF.Min(n, 1f);
        s.Pose(pose, s.Loop ? normalized * s.Length : MathF.Min(time, s.Length), normalized);
    }
}

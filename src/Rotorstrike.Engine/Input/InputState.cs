using System.Numerics;

namespace Rotorstrike.Engine.Input;

/// <summary>
/// Pointer, touch and key input for one frame. The backend (or a test) sets the raw
/// state; at the start of each frame the host turns it into presses, releases and
/// deltas. Screen positions are pixels with the origin at the bottom left. While no
/// real finger is down, a held left mouse button is touch 0. A button or key pressed and let go
/// again before a frame began still counts: it is down for that one frame and up the next.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.RightAlt + 1;
    private const int MaxTouches = 10;
    /// <summary>Pixels of mouse movement per unit of the "Mouse X" and "Mouse Y" axes.</summary>
    private const float AxisPerPixel = 0.1f;

    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _keyPressedSince = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _prevKeys = new bool[KeyCount];
    private readonly bool[] _rawButtons = new bool[3];
    private readonly bool[] _buttonPressedSince = new bool[3];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _prevButtons = new bool[3];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly (int Id, Vector2 Pos)[] _rawTouches = new (int, Vector2)[MaxTouches];
    private readonly (int Id, Vector2 Pos)[] _prevRawTouches = new (int, Vector2)[MaxTouches];
    private int _rawTouchCount;
    private int _prevRawTouchCount;
    private int _touchCount;
    private Vector2 _rawPointer;
    private Vector2 _prevPointer;
    private bool _hasPointer;
    private float _rawScroll;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float ScrollDelta { get; private set; }
    public int TouchCount => _touchCount;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>True when input comes from real fingers rather than the mouse.</summary>
    public bool TouchesFromScreen { get; private set; }

    public bool GetKey(Key key) => _keys[(int)key];
    public bool GetKeyDown(Key key) => _keys[(int)key] && !_prevKeys[(int)key];
    public bool GetKeyUp(Key key) => !_keys[(int)key] && _prevKeys[(int)key];
    public bool GetMouseButton(PointerButton b) => _buttons[(int)b];
    public bool GetMouseButtonDown(PointerButton b) => _buttons[(int)b] && !_prevButtons[(int)b];
    public bool GetMouseButtonUp(PointerButton b) => !_buttons[(int)b] && _prevButtons[(int)b];

    /// <summary>The back key of a phone is Escape on the desktop.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>"Mouse X" and "Mouse Y": pointer movement of this frame; anything else reads 0.</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => MouseDelta.X * AxisPerPixel,
        "Mouse Y" => MouseDelta.Y * AxisPerPixel,
        "Mouse ScrollWheel" => ScrollDelta,
        _ => 0f,
    };

    // ---- raw state, set by the backend or a test before the frame runs ----

    public void SetPointer(Vector2 position)
    {
        _rawPointer = position;
        if (!_hasPointer) { _prevPointer = position; _hasPointer = true; }
    }

    public void SetButton(PointerButton button, bool down)
    {
        _rawButtons[(int)button] = down;
        if (down) _buttonPressedSince[(int)button] = true;
    }

    /// <summary>
    /// The button's state now, and whether another source saw it pressed and let go again since the
    /// last frame. A window library that reports buttons only as their state once a frame never
    /// shows such a press (a touchpad tap); it counts as pressed since the last frame, which is
    /// ignored when the button was already down then.
    /// </summary>
    public void SetButton(PointerButton button, bool down, bool tappedSinceLastFrame)
    {
        if (tappedSinceLastFrame) SetButton(button, true);
        SetButton(button, down);
    }

    public void SetKey(Key key, bool down)
    {
        _rawKeys[(int)key] = down;
        if (down) _keyPressedSince[(int)key] = true;
    }
    public void AddScroll(float amount) => _rawScroll += amount;

    /// <summary>Real fingers this frame (id and position); replaces the previous set.</summary>
    public void SetTouches(ReadOnlySpan<(int Id, Vector2 Position)> touches)
    {
        _rawTouchCount = Math.Min(touches.Length, MaxTouches);
        for (int i = 0; i < _rawTouchCount; i++) _rawTouches[i] = touches[i];
    }

    /// <summary>Lets go of everything, e.g. when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_rawKeys);
        Array.Clear(_rawButtons);
        Array.Clear(_keyPressedSince);
        Array.Clear(_buttonPressedSince);
        _rawTouchCount = 0;
    }

    internal void BeginFrame()
    {
        Array.Copy(_keys, _prevKeys, KeyCount);
        Latch(_rawKeys, _keyPressedSince, _prevKeys, _keys);
        Array.Copy(_buttons, _prevButtons, 3);
        Latch(_rawButtons, _buttonPressedSince, _prevButtons, _buttons);
        MouseDelta = _rawPointer - _prevPointer;
        _prevPointer = _rawPointer;
        MousePosition = _rawPointer;
        ScrollDelta = _rawScroll;
        _rawScroll = 0f;
        BuildTouches();
    }

    /// <summary>Held now, or pressed since the last frame while it was up: a press shorter than a frame is not lost.</summary>
    private static void Latch(bool[] raw, bool[] pressedSince, bool[] previous, bool[] current)
    {
        for (int i = 0; i < raw.Length; i++)
        {
            current[i] = raw[i] || (pressedSince[i] && !previous[i]);
            pressedSince[i] = false;
        }
    }

    private void BuildTouches()
    {
        _touchCount = 0;
        TouchesFromScreen = _rawTouchCount > 0 || _prevRawTouchCount > 0;
        if (TouchesFromScreen)
        {
            for (int i = 0; i < _rawTouchCount; i++)
            {
                var (id, pos) = _rawTouches[i];
                int prev = FindPrev(id);
                if (prev < 0) _touches[_touchCount++] = new Touch(id, pos, Vector2.Zero, TouchPhase.Began);
                else
                {
                    var d = pos - _prevRawTouches[prev].Pos;
                    _touches[_touchCount++] = new Touch(id, pos, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
                }
            }
            for (int i = 0; i < _prevRawTouchCount && _touchCount < MaxTouches; i++)
            {
                var (id, pos) = _prevRawTouches[i];
                if (!StillDown(id)) _touches[_touchCount++] = new Touch(id, pos, Vector2.Zero, TouchPhase.Ended);
            }
            Array.Copy(_rawTouches, _prevRawTouches, _rawTouchCount);
            _prevRawTouchCount = _rawTouchCount;
            return;
        }
        bool down = _buttons[0];
        bool was = _prevButtons[0];
        if (down && !was) _touches[_touchCount++] = new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began);
        else if (down) _touches[_touchCount++] = new Touch(0, MousePosition, MouseDelta, MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        else if (was) _touches[_touchCount++] = new Touch(0, MousePosition, MouseDelta, TouchPhase.Ended);
    }

    private int FindPrev(int id)
    {
        for (int i = 0; i < _prevRawTouchCount; i++) if (_prevRawTouches[i].Id == id) return i;
        return -1;
    }

    private bool StillDown(int id)
    {
        for (int i = 0; i < _rawTouchCount; i++) if (_rawTouches[i].Id == id) return true;
        return false;
    }
}

using System.Numerics;
using Raylib_cs;
using Rotorstrike.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>Copies the window's mouse, keys, wheel and touches into the host's input each frame.</summary>
internal sealed class InputMapper
{
    private const int MaxTouches = 10;

    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.A, Key.A), (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.D, Key.D),
        (KeyboardKey.E, Key.E), (KeyboardKey.F, Key.F), (KeyboardKey.G, Key.G), (KeyboardKey.H, Key.H),
        (KeyboardKey.I, Key.I), (KeyboardKey.J, Key.J), (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L),
        (KeyboardKey.M, Key.M), (KeyboardKey.N, Key.N), (KeyboardKey.O, Key.O), (KeyboardKey.P, Key.P),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.R, Key.R), (KeyboardKey.S, Key.S), (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U), (KeyboardKey.V, Key.V), (KeyboardKey.W, Key.W), (KeyboardKey.X, Key.X),
        (KeyboardKey.Y, Key.Y), (KeyboardKey.Z, Key.Z),
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
        (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
    ];

    private readonly (int Id, Vector2 Position)[] _touches = new (int, Vector2)[MaxTouches];

    /// <summary>
    /// <paramref name="tappedButtons"/>: the buttons the display saw pressed and let go since the last
    /// frame (one bit per <see cref="PointerButton"/>), so a tap within one frame is not lost.
    /// </summary>
    public void Read(InputState input, int screenHeight, int tappedButtons)
    {
        var mouse = RL.GetMousePosition();
        input.SetPointer(new Vector2(mouse.X, screenHeight - mouse.Y));
        // A tap elsewhere on the display is no click on this window.
        if (!RL.IsCursorOnScreen()) tappedButtons = 0;
        SetButton(input, PointerButton.Left, MouseButton.Left, tappedButtons);
        SetButton(input, PointerButton.Right, MouseButton.Right, tappedButtons);
        SetButton(input, PointerButton.Middle, MouseButton.Middle, tappedButtons);
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel);
        ReadTappedKeys(input);
        for (int i = 0; i < Keys.Length; i++) input.SetKey(Keys[i].To, RL.IsKeyDown(Keys[i].From));
        ReadTouches(input, screenHeight);
    }

    private static void SetButton(InputState input, PointerButton button, MouseButton from, int tappedButtons) =>
        input.SetButton(button, RL.IsMouseButtonDown(from), (tappedButtons & (1 << (int)button)) != 0);

    /// <summary>
    /// Raylib queues every key pressed since the last frame, also one let go again before the frame
    /// began (a quick tap): reported as pressed, the host keeps it down for a frame.
    /// </summary>
    private static void ReadTappedKeys(InputState input)
    {
        for (int key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            for (int i = 0; i < Keys.Length; i++)
            {
                if ((int)Keys[i].From != key) continue;
                input.SetKey(Keys[i].To, true);
                break;
            }
        }
    }

    private void ReadTouches(InputState input, int screenHeight)
    {
        int count = Math.Min(RL.GetTouchPointCount(), MaxTouches);
        // On a desktop Raylib reports the held mouse as one touch; the engine already treats the mouse as touch 0.
        if (count == 1 && RL.IsMouseButtonDown(MouseButton.Left) && RL.GetTouchPosition(0) == RL.GetMousePosition()) count = 0;
        for (int i = 0; i < count; i++)
        {
            var p = RL.GetTouchPosition(i);
            _touches[i] = (RL.GetTouchPointId(i), new Vector2(p.X, screenHeight - p.Y));
        }
        input.SetTouches(_touches.AsSpan(0, count));
    }
}

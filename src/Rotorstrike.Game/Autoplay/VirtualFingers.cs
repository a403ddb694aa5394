using System.Numerics;
using Rotorstrike.Engine.Input;

namespace Rotorstrike.Game.Autoplay;

/// <summary>
/// The built-in player's fingers on the screen: one that drags the aim, one that holds the fire
/// button and one that taps the other buttons. Written as real touches, the way a phone reports them.
/// </summary>
public sealed class VirtualFingers
{
    public const int AimFinger = 0;
    public const int FireFinger = 1;
    public const int TapFinger = 2;

    private readonly (int Id, Vector2 Position)[] _touches = new (int, Vector2)[3];
    private bool _tapDown;
    private Vector2 _tapAt;

    public bool AimDown { get; private set; }
    public Vector2 AimAt { get; private set; }

    /// <summary>Where the aim controller's trailing point should be now (it closes half the gap each frame).</summary>
    public Vector2 AimTrail { get; private set; }

    public bool FireDown { get; private set; }
    public Vector2 FireAt { get; private set; }

    /// <summary>A tap lands for one frame and lifts on the next.</summary>
    public bool Tapping => _tapDown;

    public void LandAim(Vector2 at)
    {
        AimDown = true;
        AimAt = AimTrail = at;
    }

    public void MoveAim(Vector2 by)
    {
        // The controller closed half the gap on the frame that just ran.
        AimTrail = Vector2.Lerp(AimTrail, AimAt, 0.5f);
        AimAt += by;
    }

    public void LiftAim() => AimDown = false;

    public void HoldFire(Vector2 at)
    {
        FireDown = true;
        FireAt = at;
    }

    public void LiftFire() => FireDown = false;

    public void Tap(Vector2 at)
    {
        _tapDown = true;
        _tapAt = at;
    }

    /// <summary>Hands this frame's fingers to the input; the host reads them when the next frame starts.</summary>
    public void WriteTo(InputState input)
    {
        int n = 0;
        if (AimDown) _touches[n++] = (AimFinger, AimAt);
        if (FireDown) _touches[n++] = (FireFinger, FireAt);
        if (_tapDown)
        {
            _touches[n++] = (TapFinger, _tapAt);
            _tapDown = false;
        }
        input.SetTouches(_touches.AsSpan(0, n));
    }

    public void LiftAll(InputState input)
    {
        AimDown = FireDown = _tapDown = false;
        input.SetTouches([]);
    }
}

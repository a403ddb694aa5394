using System.Numerics;

namespace Rotorstrike.Game.Autoplay;

/// <summary>
/// How far the aim finger moves this frame to bring the aim onto a point. The aim controller turns
/// every pixel of finger travel into two pixels of drag (its trailing point closes half the gap per
/// frame), and keeps part of each drag queued in its smoothing; both are subtracted so the loop
/// settles instead of overshooting.
/// </summary>
public static class AimSteering
{
    /// <summary>Share of the remaining turn taken per frame: a steady hand, not a snap.</summary>
    public const float Gain = 0.5f;

    /// <summary>A few pixels of finger travel per frame, as a thumb would move.</summary>
    public const float MaxStepPixels = 10f;

    /// <summary>
    /// Finger step in pixels (y up) for an aim error in degrees, given the turn the controller still
    /// has queued (degrees), the finger's lead over its trailing point (pixels) and the controller's
    /// degrees of turn per pixel of drag.
    /// </summary>
    public static Vector2 FingerStep(Vector2 errorDegrees, Vector2 queuedDegrees, Vector2 trailGapPixels, Vector2 degreesPerPixel)
    {
        var perFingerPixel = 2f * degreesPerPixel;
        if (perFingerPixel.X <= 0f || perFingerPixel.Y <= 0f) return Vector2.Zero;
        var wanted = errorDegrees - queuedDegrees - trailGapPixels * perFingerPixel;
        var step = Gain * wanted / perFingerPixel;
        float length = step.Length();
        return length > MaxStepPixels ? step * (MaxStepPixels / length) : step;
    }

    /// <summary>Degrees between the view's centre and a screen point, for a view of this height and field of view.</summary>
    public static Vector2 ScreenErrorDegrees(Vector2 screenPoint, Vector2 screenSize, float fieldOfViewDegrees)
    {
        float focal = screenSize.Y * 0.5f / MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f);
        var offset = screenPoint - screenSize * 0.5f;
        const float toDegrees = 180f / MathF.PI;
        return new Vector2(MathF.Atan2(offset.X, focal) * toDegrees, MathF.Atan2(offset.Y, focal) * toDegrees);
    }
}

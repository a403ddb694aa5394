/*
 * Replays a short outward flight on each enable: OnEnabled rewinds the age, OnFrame advances it,
 * and Place turns it into position and alpha.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>One spark of a star's burst: flung out from the star and fading away each time the burst shows.</summary>
public sealed class BurstSpark : Behaviour
{
    public const float Seconds = 0.7f;
    public const float Reach = 120f;

    public Vector2 direction;
    private float _age;
    private UIRect? _rect;
    private UIImage? _image;

    protected override void OnEnabled()
    {
        _age = 0f;
        _rect ??= GetComponent<UIRect>();
        _image ??= GetComponent<UIImage>();
        Place();
    }

    protected override void OnFrame()
    {
        if (_age >= Seconds) return;
        _age += Host.Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        // At 0.35 s, t is 0.5 and eased is 0.75, so the spark is already 90 units out at half
        // alpha; the clamp keeps the last step from passing Reach.
        float t = MathF.Min(1f, _age / Seconds);
        float eased = 1f - (1f - t) * (1f - t);
        if (_rect != null) _rect.AnchoredPosition = direction * (Reach * eased);
        if (_image != null) _image.Alpha = 1f - t;
    }
}

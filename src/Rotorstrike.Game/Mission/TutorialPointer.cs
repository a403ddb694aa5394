using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>Nudges a prompt's arrow back and forth along the way it points, so the eye finds it.</summary>
public sealed class TutorialPointer : Behaviour
{
    public Vector2 restPosition;
    public Vector2 direction = Vector2.UnitX;
    public float reach = 12f;
    public float cyclesPerSecond = 1.4f;

    private UIRect? rect;

    protected override void OnEnabled() => rect = GetComponent<UIRect>();

    protected override void OnFrame()
    {
        if (rect == null) return;
        // Real time, so the arrow keeps moving over a paused game.
        float wave = 0.5f - 0.5f * MathF.Cos((float)Host.Time.RealTime * cyclesPerSecond * MathF.Tau);
        rect.AnchoredPosition = restPosition + direction * (reach * wave);
    }
}

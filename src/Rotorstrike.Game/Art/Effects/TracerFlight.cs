using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>Carries a tracer streak along its forward at bullet speed and removes it where the shot ends.</summary>
public sealed class TracerFlight : Behaviour
{
    public const float Speed = 320f;
    public const float DefaultRange = 300f;

    /// <summary>Metres to fly before it is gone: up to what the shot hits; set it after each instantiation.</summary>
    public float Range = DefaultRange;

    private float flown;

    protected override void OnEnabled()
    {
        flown = 0f;
        Range = DefaultRange;
    }

    protected override void OnFrame()
    {
        float step = Speed * Host.Time.DeltaTime;
        flown += step;
        Transform.Position += Transform.Forward * step;
        if (flown < Range) return;
        Host.Destroy(GameObject);
        Enabled = false;
    }
}

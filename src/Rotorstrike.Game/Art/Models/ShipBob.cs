using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Models;

/// <summary>Rocks a boat's model on the swell: a slow heave, a roll and a little pitch, each on its own period.</summary>
public sealed class ShipBob : Behaviour
{
    public float Heave = 0.25f;
    public float RollDegrees = 3f;
    public float PitchDegrees = 1.2f;

    private float phase;

    protected override void OnFrame()
    {
        phase += Host.Time.DeltaTime;
        Transform.LocalPosition = new Vector3(0f, Heave * MathF.Sin(phase * 0.9f), 0f);
        Transform.LocalEulerAngles = new Vector3(PitchDegrees * MathF.Sin(phase * 0.7f + 1f), 0f, RollDegrees * MathF.Sin(phase * 0.55f));
    }
}

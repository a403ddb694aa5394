using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>Rolls its object to a random angle about its forward each time it shows, so no two flashes look alike.</summary>
public sealed class RandomRoll : Behaviour
{
    public const float MaxDegrees = 90f;

    protected override void OnEnabled() => Transform.LocalEulerAngles = new Vector3(0f, 0f, Random.Shared.NextSingle() * MaxDegrees);
}

using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Combat;

/// <summary>Uniformly random orientations, for tumbling casings and effects.</summary>
public static class RandomRotation
{
    public static Quaternion Next()
    {
        var random = Random.Shared;
        return MathUtil.Euler(random.NextSingle() * 360f, random.NextSingle() * 360f, random.NextSingle() * 360f);
    }
}

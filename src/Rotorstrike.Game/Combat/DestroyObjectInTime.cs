using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Combat;

/// <summary>Removes its object a set time after it starts, for effects and other short-lived objects.</summary>
public sealed class DestroyObjectInTime : Behaviour
{
    public float time;

    protected override void OnFirstFrame() => Host.Destroy(GameObject, time);
}

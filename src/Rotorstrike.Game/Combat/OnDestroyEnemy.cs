using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Combat;

/// <summary>On a soldier riding the enemy train: its removal counts toward the train's own area target.</summary>
public sealed class OnDestroyEnemy : Behaviour
{
    /// <summary>The mission's train, handed over by the builder; none outside train missions.</summary>
    public TrainMovement? train;

    protected override void OnDestroyed()
    {
        TrainMovement.enemyCount += 1;
        // A scene closing removes every soldier still alive: that is no kill to act on.
        if (Host.Scenes.IsClosing) return;
        train?.CheckTargets();
    }
}

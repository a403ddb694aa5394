using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Combat;

/// <summary>On a soldier riding the enemy train: its removal counts for the train's own target.</summary>
public sealed class OnDestroyEnemy : Behaviour
{
    /// <summary>Soldiers of the train removed so far; the train's controller reads and resets it.</summary>
    public static int TrainEnemyCount;

    protected override void OnDestroyed()
    {
        TrainEnemyCount += 1;
        Host.FindWithTag(CombatTags.EnemiesTrain)?.SendMessage("CheckTargets");
    }
}

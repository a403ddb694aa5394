namespace Rotorstrike.Game.Combat;

/// <summary>A soldier behaviour that answers a body hit; <see cref="DamageManager"/> runs the one of its soldier's kind.</summary>
public interface IHurtReaction
{
    EnemyKind Kind { get; }

    void HurtAndShootAgain();
}

namespace Rotorstrike.Game.Combat;

/// <summary>A target that a rocket hurts by touching it, before or without a ray hit.</summary>
public interface IProjectileContact
{
    void OnProjectileContact();
}

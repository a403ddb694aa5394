namespace Rotorstrike.Game.Combat;

/// <summary>A target destroyed whole once its hits are taken: a vehicle or an explosive charge.</summary>
public interface IBlastTarget
{
    /// <summary>Destroyed already: further hits change nothing that counts.</summary>
    bool IsBlasted { get; }
}

namespace Rotorstrike.Game.Art.Effects;

/// <summary>How an effect turns itself before it plays.</summary>
public enum EffectFacing
{
    /// <summary>As spawned: forward is where the shot went or where the muzzle points.</summary>
    AsSpawned,

    /// <summary>Forward back at the player: sparks and dust fly off the face that was hit.</summary>
    TowardsCamera,

    /// <summary>Forward along +Z, up along +Y: fire and smoke rise whatever was struck.</summary>
    Upright,
}

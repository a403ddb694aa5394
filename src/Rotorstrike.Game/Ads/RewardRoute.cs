namespace Rotorstrike.Game.Ads;

/// <summary>The screens a rewarded video can pay through.</summary>
public enum RewardRoute
{
    None,
    Store,
    Energy,
    LevelSelection,
    GunSelection,
}

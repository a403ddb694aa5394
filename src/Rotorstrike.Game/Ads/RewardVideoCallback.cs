namespace Rotorstrike.Game.Ads;

/// <summary>Told once how a rewarded video ended: watched to its end or not.</summary>
public delegate void RewardVideoCallback(bool rewarded);

using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Player;

/// <summary>The player's body: starts in the rifle-ready pose.</summary>
public sealed class Player : Behaviour
{
    protected override void OnFirstFrame() => PlayerPose.Set(PlayerPose.Of(GameObject), WeaponCatalogue.RifleReadyPose);
}

namespace Rotorstrike.Game.Player;

/// <summary>Which of the HUD's three crosshairs a weapon shows.</summary>
public enum Crosshair { Rifle = 1, Launcher = 2, Heavy = 3 }

/// <summary>
/// The tunables of one weapon slot. <see cref="Magazine"/> becomes the gun's Clip and ClipSize and
/// the weapon set's totalGunBullets; <see cref="FireInterval"/> is the least time between shots.
/// Poses are values of the player animator's "playerCount"; -1 means the slot has none.
/// </summary>
public sealed record WeaponSpec(
    string Kind,
    int Magazine,
    float FireInterval,
    bool SemiAuto,
    int AmmoIn,
    int AmmoPack,
    float[] ZoomFOVLists,
    Crosshair Crosshair,
    int IdlePose,
    int FiringPose,
    int ReloadPose);

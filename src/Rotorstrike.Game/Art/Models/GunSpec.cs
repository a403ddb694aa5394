using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

public enum StockShape { None, Solid, Skeleton, Tube }

public enum MagazineShape { None, Curved, Box, Drum, Tube }

public enum SightShape { Iron, RedDot, Scope, BigScope }

/// <summary>
/// The few measures that tell one gun from another (metres, in the gun's own frame: the
/// hand on the grip at the origin, barrel along +Z, up along +Y). Soldiers' guns and the
/// player's first-person guns are both drawn from these.
/// </summary>
public sealed record GunSpec(
    float ReceiverLength,
    float BarrelLength,
    float BarrelRadius,
    float HandguardLength,
    StockShape Stock,
    MagazineShape Magazine,
    SightShape Sight,
    Color32 Body,
    Color32 Furniture,
    bool Bipod = false,
    bool MuzzleBrake = false,
    bool CarryHandle = false);

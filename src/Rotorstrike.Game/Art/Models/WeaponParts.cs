using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// A first-person gun in the player's hands. The root goes under the camera (it is already
/// offset to the lower right); <see cref="Muzzle"/> points along the barrel (+Z), where shots
/// and flashes start; <see cref="CasingPort"/> is where spent casings (or a launcher's
/// back-blast) come out.
/// </summary>
public sealed record WeaponParts(GameObject Root, Transform Muzzle, Transform CasingPort);

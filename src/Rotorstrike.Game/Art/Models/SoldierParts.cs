using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// A built soldier: the root (at the feet, facing +Z), the object tagged "Head" with the
/// head's sphere collider, the object tagged "Enemy" with the body's capsule, the rifle's
/// muzzle (pointing along the barrel, +Z) and the joints the poses turn.
/// </summary>
public sealed record SoldierParts(GameObject Root, GameObject HeadZone, GameObject BodyZone, Transform Muzzle, SoldierJoints Joints);

using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// A built soldier: the root (at the feet, facing +Z), the object tagged "Head" with the
/// head's sphere collider, the object tagged "Enemy" with the body's capsule, the rifle's
/// muzzle (pointing along the barrel, +Z), the joints, and the animator playing
/// <see cref="SoldierPoses"/> (set its "state" integer to change pose).
/// </summary>
public sealed record SoldierParts(GameObject Root, GameObject HeadZone, GameObject BodyZone, Transform Muzzle, SoldierJoints Joints, Animator Animator);

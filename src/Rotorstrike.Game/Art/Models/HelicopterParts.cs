using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The built player's helicopter. <see cref="FanTop"/> and <see cref="FanBehind"/> both spin
/// about their own local Y axis. <see cref="Interior"/> holds the cabin seen by the
/// first-person camera; <see cref="CameraMount"/> is the seated eye at the open door,
/// looking along the helicopter's +Z.
/// </summary>
public sealed record HelicopterParts(GameObject Root, GameObject FanTop, GameObject FanBehind, GameObject Interior, Transform CameraMount);

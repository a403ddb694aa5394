using System.Numerics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>Local rotations of both arms' joints (shoulder and elbow, left and right).</summary>
public readonly record struct ArmTurns(Quaternion UpperL, Quaternion LowerL, Quaternion UpperR, Quaternion LowerR);

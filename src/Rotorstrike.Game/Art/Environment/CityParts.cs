using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>The built city: its root, every building's bounds (for placing things and aiming) and the ground's height.</summary>
public sealed record CityParts(GameObject Root, IReadOnlyList<AxisBox> Buildings, float GroundHeight);

using System.Numerics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>A building a mission wants at a fixed place: <paramref name="Foot"/> is the centre of its base.</summary>
public sealed record CityBuilding(Vector3 Foot, Vector3 Size, BuildingStyle Style)
{
    public AxisBox Bounds => AxisBox.Standing(Foot, Size);
}

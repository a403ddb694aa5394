using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// What a mission asks of its city: a grid of <see cref="BlocksX"/> by <see cref="BlocksZ"/>
/// square blocks around <see cref="Centre"/>, streets between and around them, buildings
/// drawn from <see cref="Seed"/> within the height range, nothing generated inside the
/// keep-clear boxes (where the mission puts its own things), and any explicit buildings.
/// </summary>
public sealed record CityLayout
{
    public int Seed { get; init; } = 1;
    public Vector3 Centre { get; init; }
    public int BlocksX { get; init; } = 3;
    public int BlocksZ { get; init; } = 3;
    public float BlockSize { get; init; } = 40f;
    public float StreetWidth { get; init; } = 14f;
    public float MinHeight { get; init; } = 8f;
    public float MaxHeight { get; init; } = 30f;
    public IReadOnlyList<AxisBox> KeepClear { get; init; } = [];
    public IReadOnlyList<CityBuilding> Buildings { get; init; } = [];

    /// <summary>Share of windows lit from inside: a few by day, most by night.</summary>
    public float LitWindowChance { get; init; } = 0.14f;

    /// <summary>The colour of the air far off, which the outskirts' distant layers fade towards.</summary>
    public Color32 Haze { get; init; } = Palette.Fog;

    /// <summary>The mission's own static structures (barriers, parked cars), merged with the city.</summary>
    public IReadOnlyList<SiteProp> Props { get; init; } = [];

    /// <summary>Width (X) and depth (Z) of the whole grid, outer streets included.</summary>
    public Vector2 Extent => new(BlocksX * BlockSize + (BlocksX + 1) * StreetWidth, BlocksZ * BlockSize + (BlocksZ + 1) * StreetWidth);

    /// <summary>The centre of a block's ground, block (0, 0) at the grid's -X, -Z corner.</summary>
    public Vector3 BlockCentre(int x, int z)
    {
        var extent = Extent;
        var step = BlockSize + StreetWidth;
        return Centre + new Vector3(-extent.X * 0.5f + StreetWidth + BlockSize * 0.5f + x * step, 0f, -extent.Y * 0.5f + StreetWidth + BlockSize * 0.5f + z * step);
    }

    public bool IsKeptClear(AxisBox box)
    {
        foreach (var clear in KeepClear)
            if (clear.OverlapsFootprint(box)) return true;
        return false;
    }
}

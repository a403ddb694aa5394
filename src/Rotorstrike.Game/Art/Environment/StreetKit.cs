using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// The ground a city stands on: a wide ground plane, asphalt with dashed lane marks, raised
/// pavements round each block and street lights along them. Reusable for any grid of blocks.
/// </summary>
public static class StreetKit
{
    public const float KerbHeight = 0.18f;
    public const float GroundSize = 2400f;
    private const float DashLength = 3f;
    private const float DashGap = 4f;
    private const float LightSpacing = 20f;

    public static void AddGround(SceneryMeshes s, Vector3 centre) =>
        s.Lit.AddPlane(new Vector2(GroundSize, GroundSize), Palette.Ground, PartTransform.At(centre));

    public static void AddAsphalt(SceneryMeshes s, CityLayout layout)
    {
        var extent = layout.Extent;
        s.Lit.AddPlane(extent + new Vector2(8f, 8f), Palette.Asphalt, PartTransform.At(layout.Centre + new Vector3(0f, 0.02f, 0f)));
        var step = layout.BlockSize + layout.StreetWidth;
        var start = layout.Centre - new Vector3(extent.X, 0f, extent.Y) * 0.5f + new Vector3(layout.StreetWidth * 0.5f, 0.04f, layout.StreetWidth * 0.5f);
        for (var i = 0; i <= layout.BlocksX; i++)
            AddDashes(s, start + new Vector3(i * step, 0f, 0f), Vector3.UnitZ, extent.Y - layout.StreetWidth, step, layout.StreetWidth);
        for (var k = 0; k <= layout.BlocksZ; k++)
            AddDashes(s, start + new Vector3(0f, 0f, k * step), Vector3.UnitX, extent.X - layout.StreetWidth, step, layout.StreetWidth);
    }

    /// <summary>A raised pavement covering the block, with a lighter kerb line and lights along its edge.</summary>
    public static void AddPavement(SceneryMeshes s, Vector3 blockCentre, float blockSize)
    {
        s.Lit.AddBox(new Vector3(blockSize, KerbHeight, blockSize), blockCentre + new Vector3(0f, KerbHeight * 0.5f, 0f), Palette.Concrete);
        var kerbY = KerbHeight * 0.5f + 0.02f;
        foreach (var side in Facade.Normals)
        {
            var length = Vector3.Abs(new Vector3(side.Z, 0f, side.X)) * (blockSize + 0.3f);
            s.Lit.AddBox(length + new Vector3(0.3f, KerbHeight + 0.04f, 0.3f) - Vector3.Abs(new Vector3(side.Z, 0f, side.X)) * 0.3f,
                blockCentre + side * (blockSize * 0.5f) + new Vector3(0f, kerbY, 0f), Palette.ConcreteLight);
        }
        var half = blockSize * 0.5f - 0.6f;
        var count = Math.Max(1, (int)(blockSize / LightSpacing));
        for (var i = 0; i < count; i++)
        {
            var t = (i + 0.5f) / count * 2f - 1f;
            AddStreetLight(s, blockCentre + new Vector3(t * half, KerbHeight, half), Vector3.UnitZ);
            AddStreetLight(s, blockCentre + new Vector3(t * half, KerbHeight, -half), -Vector3.UnitZ);
            AddStreetLight(s, blockCentre + new Vector3(half, KerbHeight, t * half), Vector3.UnitX);
            AddStreetLight(s, blockCentre + new Vector3(-half, KerbHeight, t * half), -Vector3.UnitX);
        }
    }

    public static void AddStreetLight(SceneryMeshes s, Vector3 foot, Vector3 towardsStreet)
    {
        const float height = 6f;
        s.Lit.AddBox(new Vector3(0.2f, height, 0.2f), foot + new Vector3(0f, height * 0.5f, 0f), Palette.MetalDark);
        var arm = foot + new Vector3(0f, height, 0f) + towardsStreet * 0.8f;
        s.Lit.AddBox(new Vector3(0.1f, 0.1f, 0.1f) + Vector3.Abs(towardsStreet) * 1.5f, arm, Palette.MetalDark);
        s.Glow.AddBox(new Vector3(0.35f, 0.12f, 0.35f), arm + towardsStreet * 0.7f - new Vector3(0f, 0.1f, 0f), Palette.Sun);
    }

    /// <summary>Dashes along one street's centre line, leaving the crossings bare.</summary>
    private static void AddDashes(SceneryMeshes s, Vector3 start, Vector3 direction, float length, float crossingStep, float streetWidth)
    {
        var size = new Vector3(0.25f, 0.02f, 0.25f) + direction * (DashLength - 0.25f);
        for (var d = streetWidth * 0.5f; d + DashLength < length; d += DashLength + DashGap)
        {
            var intoBlock = (d + streetWidth * 0.5f) % crossingStep;
            if (intoBlock < streetWidth || intoBlock + DashLength > crossingStep) continue;
            s.Lit.AddBox(size, start + direction * (d + DashLength * 0.5f), Palette.RoadMarking);
        }
    }
}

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
    private const float DashWidth = 0.25f;
    /// <summary>The paint's height over the lane marks' lift.</summary>
    private const float PaintHeight = 0.01f;
    private const float LightSpacing = 20f;
    public const float AsphaltLift = 0.05f;
    private const float MarkingLift = 0.08f;

    public static void AddGround(SceneryMeshes s, Vector3 centre) =>
        s.Lit.AddPlane(new Vector2(GroundSize, GroundSize), Palette.Ground, PartTransform.At(centre));

    public static void AddAsphalt(SceneryMeshes s, CityLayout layout)
    {
        var extent = layout.Extent;
        // Lifted clear of the ground plane under it, and the lane marks clear of it, so far away the
        // depth buffer still tells them apart whichever is drawn first.
        s.Lit.AddPlane(extent + new Vector2(8f, 8f), Palette.Asphalt, PartTransform.At(layout.Centre + new Vector3(0f, AsphaltLift, 0f)));
        var step = layout.BlockSize + layout.StreetWidth;
        var start = layout.Centre - new Vector3(extent.X, 0f, extent.Y) * 0.5f + new Vector3(layout.StreetWidth * 0.5f, MarkingLift, layout.StreetWidth * 0.5f);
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

    /// <summary>
    /// A pole with an arm over the street, ending in a dark lamp head with its glowing lens under it:
    /// the lens sits inside the head's outline, so from the helicopter it reads as a lit lamp on its arm
    /// rather than a pale square floating past the arm's end.
    /// </summary>
    public static void AddStreetLight(SceneryMeshes s, Vector3 foot, Vector3 towardsStreet)
    {
        s.Lit.AddBox(new Vector3(0.2f, LightHeight, 0.2f), foot + new Vector3(0f, LightHeight * 0.5f, 0f), Palette.MetalDark);
        var along = Vector3.Abs(towardsStreet);
        var across = Vector3.One - along - Vector3.UnitY;
        var top = foot + new Vector3(0f, LightHeight, 0f);
        s.Lit.AddBox(new Vector3(0.1f, 0.1f, 0.1f) + along * (LightArmReach - 0.1f), top + towardsStreet * (LightArmReach * 0.5f), Palette.MetalDark);
        var head = top + towardsStreet * (LightArmReach - LampHeadLength * 0.5f + 0.05f);
        s.Lit.AddBox(along * LampHeadLength + across * LampHeadWidth + new Vector3(0f, LampHeadHeight, 0f), head, Palette.MetalDark);
        const float inset = 0.02f;
        var lensSize = along * (LampHeadLength - inset * 2f) + across * (LampHeadWidth - inset * 2f) + new Vector3(0f, LampLensHeight, 0f);
        s.Glow.AddBox(lensSize, head - new Vector3(0f, (LampHeadHeight + LampLensHeight) * 0.5f, 0f), Palette.Sun);
    }

    public const float LightHeight = 6f;
    public const float LightArmReach = 1.6f;
    public const float LampHeadLength = 0.55f;
    public const float LampHeadWidth = 0.3f;
    public const float LampHeadHeight = 0.14f;
    public const float LampLensHeight = 0.07f;

    /// <summary>
    /// Dashes along one street's centre line, leaving the crossings bare: flat paint, as the
    /// sides of a mark a couple of centimetres high are never seen from the air.
    /// </summary>
    private static void AddDashes(SceneryMeshes s, Vector3 start, Vector3 direction, float length, float crossingStep, float streetWidth)
    {
        var size = new Vector2(DashWidth + Math.Abs(direction.X) * (DashLength - DashWidth), DashWidth + Math.Abs(direction.Z) * (DashLength - DashWidth));
        var lift = new Vector3(0f, PaintHeight, 0f);
        for (var d = streetWidth * 0.5f; d + DashLength < length; d += DashLength + DashGap)
        {
            var intoBlock = (d + streetWidth * 0.5f) % crossingStep;
            if (intoBlock < streetWidth || intoBlock + DashLength > crossingStep) continue;
            s.Lit.AddPlane(size, Palette.RoadMarking, PartTransform.At(start + direction * (d + DashLength * 0.5f) + lift));
        }
    }
}

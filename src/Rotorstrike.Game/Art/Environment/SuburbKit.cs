using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art.Environment.Worlds;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// The low-rise edge of a city: gabled houses in their gardens, yards of parked cars and the plain
/// far-off blocks, towers and chimneys that stand in the haze between the suburbs and the hills.
/// </summary>
public static class SuburbKit
{
    private static readonly Color32[] RoofColours = [Palette.RoofTile, Palette.RoofTile.Shade(0.8f), Palette.Roof, new(92, 98, 104)];
    private static readonly Color32[] HouseWalls = [Palette.WallPlaster, Palette.WallSand, Palette.WallBrick, new(184, 190, 176)];

    /// <summary>A house with a pitched roof, ridge along its length (+Z of its turn), a door and a few windows, some lit from inside.</summary>
    public static void AddHouse(SceneryMeshes s, Vector3 foot, float yaw, Random rng, float litChance)
    {
        var p = new Placed(s, foot, yaw);
        var size = new Vector3(7f + rng.NextSingle() * 3f, 3.2f + (rng.NextSingle() < 0.4f ? BuildingKit.FloorHeight : 0f), 8f + rng.NextSingle() * 4f);
        var wall = HouseWalls[rng.Next(HouseWalls.Length)];
        p.SolidBox(size, new Vector3(0f, size.Y * 0.5f, 0f), wall);
        float rise = size.X * (0.32f + rng.NextSingle() * 0.12f);
        AddGable(s, p.Transform, size, rise, RoofColours[rng.Next(RoofColours.Length)], wall.Shade(0.92f));
        float face = size.X * 0.5f + 0.06f;
        Panel(s.Lit, p, new Vector3(face, 1.05f, 0f), 90f, 1.1f, 2.1f, Palette.CrateWoodDark);
        int floors = (int)(size.Y / BuildingKit.FloorHeight);
        for (int floor = 0; floor < floors; floor++)
        {
            float y = floor * BuildingKit.FloorHeight + 1.8f;
            foreach (var z in (ReadOnlySpan<float>)[-size.Z * 0.3f, size.Z * 0.3f])
            {
                Window(s, p, new Vector3(face, y, z), 90f, rng.NextSingle() < litChance);
                Window(s, p, new Vector3(-face, y, z), -90f, rng.NextSingle() < litChance);
            }
        }
    }

    private static void Window(SceneryMeshes s, Placed house, Vector3 centre, float wallYaw, bool lit) =>
        Panel(lit ? s.Glow : s.Lit, house, centre, wallYaw, 1.3f, 1.2f, lit ? Palette.WindowLit : Palette.WindowDark);

    /// <summary>A flat panel on one of the house's side walls (turned <paramref name="wallYaw"/> in its own frame).</summary>
    private static void Panel(MeshBuilder b, Placed house, Vector3 centre, float wallYaw, float width, float height, Color32 colour) =>
        b.AddPlane(new Vector2(width, height), colour, PartTransform.At(centre, new Vector3(90f, wallYaw, 0f)) * house.Transform);

    /// <summary>Two roof slopes meeting over the middle of a box of the given size, with the end walls closed under them.</summary>
    private static void AddGable(SceneryMeshes s, Matrix4x4 turn, Vector3 size, float rise, Color32 roof, Color32 gable)
    {
        float x = size.X * 0.5f + 0.35f, z = size.Z * 0.5f + 0.35f, eaves = size.Y - 0.1f, ridge = size.Y + rise;
        Vector3 leftBack = new(-x, eaves, -z), leftFront = new(-x, eaves, z), rightBack = new(x, eaves, -z), rightFront = new(x, eaves, z);
        Vector3 ridgeBack = new(0f, ridge, -z), ridgeFront = new(0f, ridge, z);
        s.Lit.AddQuad(leftFront, ridgeFront, ridgeBack, leftBack, roof, turn);
        s.Lit.AddQuad(rightBack, ridgeBack, ridgeFront, rightFront, roof.Shade(0.9f), turn);
        float wx = size.X * 0.5f, wz = size.Z * 0.5f;
        s.Lit.AddTriangle(new Vector3(wx, eaves, wz), new Vector3(0f, ridge - 0.2f, wz), new Vector3(-wx, eaves, wz), gable, turn);
        s.Lit.AddTriangle(new Vector3(-wx, eaves, -wz), new Vector3(0f, ridge - 0.2f, -wz), new Vector3(wx, eaves, -wz), gable, turn);
    }

    /// <summary>
    /// A far block seen only through the haze: a plain box with a darker roof slab, tinted towards
    /// the air's colour. It has no collider: nothing is ever fought out there.
    /// </summary>
    public static void AddFarBlock(SceneryMeshes s, Vector3 foot, Vector3 size, Color32 wall, Color32 haze, float hazeShare)
    {
        var tinted = Color32.Lerp(wall, haze, hazeShare);
        s.Lit.AddBox(size, foot + new Vector3(0f, size.Y * 0.5f, 0f), tinted);
        s.Lit.AddBox(new Vector3(size.X + 0.6f, 0.8f, size.Z + 0.6f), foot + new Vector3(0f, size.Y + 0.3f, 0f), Color32.Lerp(Palette.Roof, haze, hazeShare));
    }

    /// <summary>A factory chimney with a dark band round its top and a red warning lamp.</summary>
    public static void AddChimney(SceneryMeshes s, Vector3 foot, float height, Color32 haze, float hazeShare)
    {
        var brick = Color32.Lerp(Palette.WallBrick, haze, hazeShare);
        s.Lit.AddCylinder(2.4f, height, 6, brick, topRadius: 1.6f, transform: PartTransform.At(foot + new Vector3(0f, height * 0.5f, 0f)));
        s.Lit.AddCylinder(1.75f, 3f, 6, Color32.Lerp(Palette.MetalDark, haze, hazeShare), transform: PartTransform.At(foot + new Vector3(0f, height - 2f, 0f)));
        s.Glow.AddBox(new Vector3(0.8f, 0.8f, 0.8f), foot + new Vector3(0f, height + 0.5f, 0f), Palette.ExplosiveRed);
    }
}

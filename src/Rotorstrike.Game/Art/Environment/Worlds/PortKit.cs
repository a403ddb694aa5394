/*
 * Adds harbour structures to the mesh builders of the SceneryMeshes it is handed, plus a collider
 * for the parts that need one, and keeps no state between calls. AddQuay and AddLightMast work
 * directly in world space, while AddGantryCrane and AddWarehouse wrap their foot and yaw in a
 * Placed and write their parts in that local frame. Trim and detail go into the lit or glow meshes
 * alone. The Random passed in only picks colours, so a structure's shape follows from its other
 * arguments.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>The structures of a harbour: quay slabs with bollards, gantry cranes, warehouses and light masts.</summary>
public static class PortKit
{
    /// <summary>
    /// How far the slab reaches below its top. PortWorld puts the top at 0, so the walls run down
    /// to -5, well past its water level of -1.6.
    /// </summary>
    public const float QuayDepth = 5f;
    private static readonly Color32 CraneYellow = new(206, 160, 48);
    private static readonly Color32 CraneRed = new(170, 58, 44);
    private static readonly Color32 Surface = new(112, 110, 104);

    /// <summary>A quay: a concrete slab whose top is at <paramref name="top"/>, its walls dropping into the water, bollards along its edges.</summary>
    public static void AddQuay(SceneryMeshes s, Vector2 min, Vector2 max, float top)
    {
        var size = new Vector3(max.X - min.X, QuayDepth, max.Y - min.Y);
        // Lowering the centre by half the depth puts the upper face exactly at top. The Y of min
        // and max is world Z.
        var centre = new Vector3((min.X + max.X) * 0.5f, top - QuayDepth * 0.5f, (min.Y + max.Y) * 0.5f);
        s.AddSolidBox(size, centre, Surface);
        // A weathered kerb along the edges and a dark tide line on the walls.
        s.Lit.AddBox(new Vector3(size.X + 0.3f, 0.3f, 0.8f), new Vector3(centre.X, top + 0.05f, min.Y + 0.4f), Palette.ConcreteLight);
        s.Lit.AddBox(new Vector3(size.X + 0.3f, 0.3f, 0.8f), new Vector3(centre.X, top + 0.05f, max.Y - 0.4f), Palette.ConcreteLight);
        // Set 0.4 in and 0.8 wide, a kerb has its outer face flush with the slab's side; 0.3 high
        // and centred 0.05 up, it stands 0.2 above the surface.
        s.Lit.AddBox(new Vector3(0.8f, 0.3f, size.Z), new Vector3(min.X + 0.4f, top + 0.05f, centre.Z), Palette.ConcreteLight);
        s.Lit.AddBox(new Vector3(0.8f, 0.3f, size.Z), new Vector3(max.X - 0.4f, top + 0.05f, centre.Z), Palette.ConcreteLight);
        // The extra 0.2 brings the band 0.1 out of each wall; at the slab's own size the faces
        // would coincide and flicker.
        s.Lit.AddBox(new Vector3(size.X + 0.2f, 1.2f, size.Z + 0.2f), new Vector3(centre.X, top - QuayDepth + 1.2f, centre.Z), Palette.ConcreteDark.Shade(0.6f));
        // Painted lanes the straddle carriers follow.
        for (float z = min.Y + 12f; z < max.Y - 6f; z += 22f)
            s.Lit.AddBox(new Vector3(size.X - 4f, 0.04f, 0.3f), new Vector3(centre.X, top + 0.02f, z), Palette.HealthYellow.Shade(0.75f));
        // The spacing is fixed, so any remainder falls at the far end: a quay 40 wide gets
        // bollards at 6, 20 and 34, since 48 is past the limit of 37.
        for (float x = min.X + 6f; x < max.X - 3f; x += 14f)
        {
            AddBollard(s, new Vector3(x, top, min.Y + 0.8f));
            AddBollard(s, new Vector3(x, top, max.Y - 0.8f));
        }
        for (float z = min.Y + 6f; z < max.Y - 3f; z += 14f)
        {
            AddBollard(s, new Vector3(min.X + 0.8f, top, z));
            AddBollard(s, new Vector3(max.X - 0.8f, top, z));
        }
    }

    private static void AddBollard(SceneryMeshes s, Vector3 foot) =>
        s.Lit.AddCylinder(0.3f, 0.7f, 6, Palette.MetalDark, topRadius: 0.36f, transform: PartTransform.At(foot + new Vector3(0f, 0.35f, 0f)));

    /// <summary>A ship-to-shore gantry crane straddling the quay edge, its boom out over the water (+Z of its turn).</summary>
    public static void AddGantryCrane(SceneryMeshes s, Vector3 foot, float yaw, Random rng)
    {
        var p = new Placed(s, foot, yaw);
        var color = rng.NextSingle() < 0.5f ? CraneYellow : CraneRed;
        const float height = 30f, span = 16f, width = 10f;
        // The four legs are the crane's only colliders; the beams, girders, cab and machinery
        // above are drawn but not solid.
        foreach (var x in (ReadOnlySpan<float>)[-width * 0.5f, width * 0.5f])
            foreach (var z in (ReadOnlySpan<float>)[-span * 0.5f, span * 0.5f])
                p.SolidBox(new Vector3(1f, height, 1f), new Vector3(x, height * 0.5f, z), color);
        foreach (var x in (ReadOnlySpan<float>)[-width * 0.5f, width * 0.5f])
        {
            p.Box(new Vector3(0.8f, 0.8f, span + 1f), new Vector3(x, height * 0.45f, 0f), color.Shade(0.9f));
            // The girders are 50 long and centred 10 forward, so they run from -15 to 35: 7 behind
            // the rear legs at -8 and 27 beyond the front ones at 8.
            p.Box(new Vector3(0.9f, 1.4f, span + 34f), new Vector3(x, height + 0.7f, 10f), color);
        }
        p.Box(new Vector3(width + 1f, 1f, 1f), new Vector3(0f, height * 0.45f, -span * 0.5f), color.Shade(0.9f));
        p.Box(new Vector3(width + 1f, 1f, 1f), new Vector3(0f, height * 0.45f, span * 0.5f), color.Shade(0.9f));
        p.Box(new Vector3(width + 1f, 1.2f, 1.2f), new Vector3(0f, height + 0.7f, -span * 0.5f), color);
        p.Box(new Vector3(width + 1f, 1.2f, 1.2f), new Vector3(0f, height + 0.7f, span * 0.5f), color);
        p.Box(new Vector3(4f, 3f, 4f), new Vector3(0f, height - 2f, span * 0.5f + 6f), Palette.WallPlaster);
        p.Box(new Vector3(3.6f, 1.2f, 0.1f), new Vector3(0f, height - 1.8f, span * 0.5f + 8.05f), Palette.WindowDark);
        p.Box(new Vector3(width - 2f, 6f, 2.5f), new Vector3(0f, height + 4f, -span * 0.5f), Palette.MetalDark);
        foreach (var x in (ReadOnlySpan<float>)[-width * 0.5f, width * 0.5f])
            p.Box(new Vector3(0.25f, 8f, 0.25f), new Vector3(x, height + 4.5f, span * 0.5f + 2f), color.Shade(0.8f));
        p.Glow(new Vector3(0.4f, 0.4f, 0.4f), new Vector3(0f, height + 7.6f, -span * 0.5f), Palette.ExplosiveRed);
    }

    /// <summary>A long warehouse with a low-pitched roof and roller doors on its long side (+Z of its turn).</summary>
    public static void AddWarehouse(SceneryMeshes s, Vector3 foot, float yaw, Vector3 size, Random rng)
    {
        var p = new Placed(s, foot, yaw);
        var wall = rng.Next(3) switch { 0 => Palette.WallGrey, 1 => Palette.WallPlaster.Shade(0.9f), _ => new Color32(112, 130, 138) };
        // The collider stops at the eaves, because the roof added below is mesh only.
        p.SolidBox(size, new Vector3(0f, size.Y * 0.5f, 0f), wall);
        p.Box(new Vector3(size.X + 0.2f, 0.8f, size.Z + 0.2f), new Vector3(0f, 0.4f, 0f), Palette.ConcreteDark);
        // The roof: two slopes meeting over the middle.
        float rise = 2.2f;
        var roof = Palette.Roof.Shade(1.1f);
        // a and b are the rear eaves, d and c the ridge, f and e the front eaves, the first of
        // each pair at -X. The 0.4 makes the roof overhang the walls.
        Vector3 a = new(-size.X * 0.5f - 0.4f, size.Y, -size.Z * 0.5f - 0.4f), b = new(size.X * 0.5f + 0.4f, size.Y, -size.Z * 0.5f - 0.4f);
        Vector3 c = new(size.X * 0.5f + 0.4f, size.Y + rise, 0f), d = new(-size.X * 0.5f - 0.4f, size.Y + rise, 0f);
        Vector3 e = new(size.X * 0.5f + 0.4f, size.Y, size.Z * 0.5f + 0.4f), f = new(-size.X * 0.5f - 0.4f, size.Y, size.Z * 0.5f + 0.4f);
        // Corners run counter-clockwise seen from outside, here and in the three faces below, so
        // their normals point outwards; reordering them would turn a face inside out.
        s.Lit.AddQuad(a, d, c, b, roof, p.Transform);
        s.Lit.AddQuad(d, f, e, c, roof.Shade(0.92f), p.Transform);
        s.Lit.AddTriangle(b, c, e, wall.Shade(0.9f), p.Transform);
        s.Lit.AddTriangle(f, d, a, wall.Shade(0.9f), p.Transform);
        // One door for each full 12 of length and at least one: 30 gives two, while 10 would round
        // down to none without the Max.
        int doors = Math.Max(1, (int)(size.X / 12f));
        for (int i = 0; i < doors; i++)
        {
            // Centres each door in its equal share of the wall: two doors on a length of 30 land
            // at -7.5 and 7.5. Door and lamp heights are fixed and reach 5.75, so the walls must
            // be taller than that.
            float x = (i + 0.5f) * size.X / doors - size.X * 0.5f;
            p.Box(new Vector3(5f, 5f, 0.1f), new Vector3(x, 2.5f, size.Z * 0.5f + 0.05f), Palette.MetalDark.Shade(1.4f));
            p.Glow(new Vector3(0.5f, 0.3f, 0.3f), new Vector3(x, 5.6f, size.Z * 0.5f + 0.2f), Palette.WindowLit);
        }
        p.Box(new Vector3(size.X * 0.9f, 0.8f, 0.1f), new Vector3(0f, size.Y - 1.2f, -size.Z * 0.5f - 0.05f), Palette.WindowDark);
    }

    /// <summary>A floodlight mast.</summary>
    public static void AddLightMast(SceneryMeshes s, Vector3 foot)
    {
        s.Lit.AddCylinder(0.3f, 18f, 6, Palette.Metal, topRadius: 0.2f, transform: PartTransform.At(foot + new Vector3(0f, 9f, 0f)));
        s.Lit.AddBox(new Vector3(2.4f, 0.8f, 0.6f), foot + new Vector3(0f, 18.2f, 0f), Palette.MetalDark);
        // Centred 0.33 forward, the lit panel pokes 0.08 out of the lamp head, whose front is at
        // 0.3. The mast takes no yaw, so it faces +Z.
        s.Glow.AddBox(new Vector3(2.2f, 0.6f, 0.1f), foot + new Vector3(0f, 18.1f, 0.33f), Palette.Sun);
    }
}

/*
 * Turns one CityBuilding into geometry inside a shared SceneryMeshes. CityBuilder calls
 * AddBuilding for generated and explicit buildings alike; it adds the wall block, dresses the four
 * sides through AddWindows or AddGlassBands, then finishes with AddRoof. Dark panes go to s.Lit
 * and lit ones to s.Glow, which CityBuilder shows unlit so that they look bright. The class keeps
 * no state, but the Random it is handed is seeded once per city and shared, so adding, dropping or
 * reordering a draw here changes what is generated afterwards.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// Builds box buildings of a few styles into scenery: walls on a dark plinth, rows of windows
/// per floor (a few lit), a parapet round the roof and rooftop clutter. Usable for any theme
/// that needs buildings.
/// </summary>
public static class BuildingKit
{
    public const float FloorHeight = 3.2f;
    private const float WindowSpacing = 3f;
    // Far enough off the wall that the depth buffer keeps windows in front of it on a building
    // across the city seen through the scope, where a few centimetres ran together in stripes.
    private const float PanelLift = 0.08f;

    /// <summary>
    /// Plaster has no arm of its own: it takes the default, as would a value outside the enum.
    /// </summary>
    public static Color32 WallColor(BuildingStyle style) => style switch
    {
        BuildingStyle.Brick => Palette.WallBrick,
        BuildingStyle.Sandstone => Palette.WallSand,
        BuildingStyle.Office => Palette.WallGrey,
        _ => Palette.WallPlaster,
    };

    public static void AddBuilding(SceneryMeshes s, CityBuilding building, Random rng, float litChance)
    {
        var size = building.Size;
        var foot = building.Foot;
        var wall = WallColor(building.Style);
        // CityBuilder makes colliders from s.Solids only, so trim added straight to s.Lit or
        // s.Glow below is purely visual.
        s.AddSolidBox(size, foot + new Vector3(0f, size.Y * 0.5f, 0f), wall);
        s.Lit.AddBox(new Vector3(size.X + 0.2f, 0.9f, size.Z + 0.2f), foot + new Vector3(0f, 0.45f, 0f), Palette.ConcreteDark);

        // Only whole storeys count: 8 m gives 2 floors and 30 m gives 9. A building lower than one
        // storey still gets a row.
        var floors = Math.Max(1, (int)(size.Y / FloorHeight));
        for (var side = 0; side < 4; side++)
        {
            if (building.Style == BuildingStyle.Office) AddGlassBands(s, foot, size, side, floors, rng, litChance);
            else AddWindows(s, building, side, floors, rng, litChance);
        }
        // The cornice stands 0.2 m out from each wall, and its top ends 0.025 m below the roof
        // line.
        if (building.Style is BuildingStyle.Sandstone or BuildingStyle.Brick)
            s.Lit.AddBox(new Vector3(size.X + 0.4f, 0.35f, size.Z + 0.4f), foot + new Vector3(0f, size.Y - 0.2f, 0f), wall.Shade(0.82f));
        AddRoof(s, foot, size, wall, building.Style, rng);
    }

    private static void AddWindows(SceneryMeshes s, CityBuilding building, int side, int floors, Random rng, float litChance)
    {
        var size = building.Size;
        var normal = Facade.Normals[side];
        var along = Facade.Along(side);
        var width = Facade.Width(side, size);
        // Rounding the count down and sharing out the remainder keeps windows evenly spaced: a 16
        // m wall gets 5 at 3.2 m, centred from -6.4 to 6.4.
        var count = Math.Max(1, (int)(width / WindowSpacing));
        var spacing = width / count;
        var face = building.Foot + normal * (Facade.HalfDepth(side, size) + PanelLift);
        // Offices never reach this method, so only plaster and sandstone get a shop on side 0,
        // replacing that side's ground-floor windows.
        var shopFront = building.Style != BuildingStyle.Brick && side == 0;
        for (var floor = 0; floor < floors; floor++)
        {
            var y = floor * FloorHeight + FloorHeight * 0.55f;
            if (floor == 0 && shopFront)
            {
                Facade.AddPanel(s.Lit, side, face + new Vector3(0f, 1.6f, 0f), width * 0.8f, 2.2f, Palette.WindowDark);
                // Abs keeps the size positive when the wall direction is negative. Along the wall
                // the 1 m cancels out, so a 10 m wall gets an awning 8.5 m long and 1 m deep.
                s.Lit.AddBox(new Vector3(1f, 0.15f, 1f) + Vector3.Abs(along) * (width * 0.85f - 1f), face + normal * 0.6f + new Vector3(0f, 3f, 0f), ShopAwning(rng));
                continue;
            }
            for (var i = 0; i < count; i++)
            {
                var centre = face + along * ((i + 0.5f) * spacing - width * 0.5f) + new Vector3(0f, y, 0f);
                var lit = rng.NextSingle() < litChance;
                Facade.AddPanel(lit ? s.Glow : s.Lit, side, centre, 1.2f, 1.6f, lit ? Palette.WindowLit : Palette.WindowDark);
            }
        }
    }

    private static void AddGlassBands(SceneryMeshes s, Vector3 foot, Vector3 size, int side, int floors, Random rng, float litChance)
    {
        var normal = Facade.Normals[side];
        var along = Facade.Along(side);
        var width = Facade.Width(side, size);
        var face = foot + normal * (Facade.HalfDepth(side, size) + PanelLift);
        const int segments = 4;
        for (var floor = 0; floor < floors; floor++)
        {
            var y = floor * FloorHeight + FloorHeight * 0.55f;
            for (var k = 0; k < segments; k++)
            {
                var lit = rng.NextSingle() < litChance;
                // Four equal panes per floor whatever the width: on a 16 m wall their centres lie
                // at -6, -2, 2 and 6, each 3.6 m wide with 0.4 m between.
                var centre = face + along * ((k + 0.5f) * width / segments - width * 0.5f) + new Vector3(0f, y, 0f);
                Facade.AddPanel(lit ? s.Glow : s.Lit, side, centre, width / segments - 0.4f, 1.9f, lit ? Palette.WindowLit : Palette.WindowDark);
            }
        }
    }

    private static void AddRoof(SceneryMeshes s, Vector3 foot, Vector3 size, Color32 wall, BuildingStyle style, Random rng)
    {
        var top = foot.Y + size.Y;
        var lip = wall.Shade(0.88f);
        const float parapet = 0.9f, thick = 0.35f;
        // The deck's top lies 0.045 m above the wall block's, so the two surfaces don't coincide,
        // and its edges end beneath the parapet.
        s.Lit.AddBox(new Vector3(size.X - 0.2f, 0.05f, size.Z - 0.2f), new Vector3(foot.X, top + 0.02f, foot.Z), Palette.Roof);
        s.Lit.AddBox(new Vector3(size.X, parapet, thick), new Vector3(foot.X, top + parapet * 0.5f, foot.Z + (size.Z - thick) * 0.5f), lip);
        s.Lit.AddBox(new Vector3(size.X, parapet, thick), new Vector3(foot.X, top + parapet * 0.5f, foot.Z - (size.Z - thick) * 0.5f), lip);
        s.Lit.AddBox(new Vector3(thick, parapet, size.Z), new Vector3(foot.X + (size.X - thick) * 0.5f, top + parapet * 0.5f, foot.Z), lip);
        s.Lit.AddBox(new Vector3(thick, parapet, size.Z), new Vector3(foot.X - (size.X - thick) * 0.5f, top + parapet * 0.5f, foot.Z), lip);

        var roofBase = new Vector3(foot.X, top, foot.Z);
        // Picks a point at least the margin in from every edge. A roof too narrow for that
        // collapses to its centre line: 12 m with a margin of 3 gives 3 m either way, 5 m gives
        // none. It takes two draws even then.
        Vector3 Spot(float margin) => roofBase + new Vector3(
            (rng.NextSingle() - 0.5f) * MathF.Max(size.X - margin * 2f, 0f), 0f,
            (rng.NextSingle() - 0.5f) * MathF.Max(size.Z - margin * 2f, 0f));

        if (style == BuildingStyle.Office)
            s.Lit.AddBox(new Vector3(size.X * 0.4f, 2.4f, size.Z * 0.35f), roofBase + new Vector3(0f, 1.2f, 0f), Palette.Concrete);
        else
            s.Lit.AddBox(new Vector3(3f, 2.6f, 2.6f), Spot(3f) + new Vector3(0f, 1.3f, 0f), wall.Shade(0.8f));
        // The style test comes first, so an office spends no draw here.
        if (style != BuildingStyle.Office && rng.NextSingle() < 0.6f)
            PropKit.AddWaterTank(s, Spot(3f));
        for (var i = rng.Next(1, 4); i > 0; i--)
            PropKit.AddAcUnit(s, Spot(2f));
        if (rng.NextSingle() < 0.5f)
            PropKit.AddAntenna(s, Spot(1.5f), 4f + rng.NextSingle() * 5f);
    }

    private static Color32 ShopAwning(Random rng) => rng.Next(3) switch
    {
        0 => Palette.ExplosiveRed.Shade(0.9f),
        1 => Palette.VehicleOlive,
        _ => Palette.Water,
    };
}

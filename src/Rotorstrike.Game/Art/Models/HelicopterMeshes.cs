/*
 * Builds the cabin interior, the outer hull and both rotors as four separate meshes, so the cabin
 * can be hidden and the rotors turned on their own. Interior and hull share one origin and the
 * same cabin constants, and they fit only while both are placed at the same point. HelicopterModel
 * does that, and sets the rotors at MastTop and TailRotorAt. Each mesh is built when its Lazy is
 * first read and reused afterwards.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// The helicopter's meshes, built once. Frame: origin on the cabin floor's centre, nose along
/// -X, tail along +X, the open door in the +Z side. Walls are solid slabs so they read from
/// inside the cabin as well as from outside.
/// </summary>
internal static class HelicopterMeshes
{
    public const float CabinHalfLength = 1.3f;
    /// <summary>
    /// The side walls are centred on this distance, so with Wall at 0.06 their inner faces are at
    /// 0.92. Fittings are offset from the centre line, not from the face.
    /// </summary>
    public const float CabinHalfWidth = 0.95f;
    /// <summary>
    /// Height of the roof slab's middle above the floor's top at y 0; the underside is at 1.72.
    /// </summary>
    public const float CabinHeight = 1.75f;
    /// <summary>
    /// Must stay below CabinHalfLength, because the wall beside the opening takes what is left: 1.3
    /// - 0.8 = 0.5 on each side. The sill stripe splits the full width into eight pieces of 0.2.
    /// </summary>
    public const float DoorHalfWidth = 0.8f;
    /// <summary>
    /// Must stay below CabinHeight, since the panel over the door fills the difference, here 0.25.
    /// </summary>
    public const float DoorTop = 1.5f;
    public const float Wall = 0.06f;

    /// <summary>
    /// The mast's length is worked out from this height, so it must stay above CabinHeight + 0.3
    /// for the length to be positive.
    /// </summary>
    public static readonly Vector3 MastTop = new(0f, 2.55f, 0f);
    /// <summary>
    /// The Z offset puts the hub, 0.1 thick once turned across the tail, between 0.11 and 0.21,
    /// clear of the fin's side at 0.04.
    /// </summary>
    public static readonly Vector3 TailRotorAt = new(6.45f, 1.95f, 0.16f);

    private static readonly Color32 Outer = Palette.HelicopterOlive;
    private static readonly Color32 Frame = Palette.HelicopterOliveDark;
    private static readonly Color32 Panel = Palette.HelicopterOlive.Shade(0.82f);
    private static readonly Color32 Floor = Palette.MetalDark;
    private static readonly Color32 Seat = Palette.VehicleSand.Shade(0.8f);

    public static readonly Lazy<Mesh> Interior = new(BuildInterior);
    public static readonly Lazy<Mesh> Hull = new(BuildHull);
    public static readonly Lazy<Mesh> MainRotor = new(BuildMainRotor);
    public static readonly Lazy<Mesh> TailRotor = new(BuildTailRotor);

    private static Mesh BuildInterior()
    {
        var b = new MeshBuilder();
        const float l = CabinHalfLength, w = CabinHalfWidth, h = CabinHeight;

        // Floor with raised ribs, roof with the gearbox hump and grab rails.
        b.AddBox(new Vector3(2f * l, 0.08f, 2f * w), new Vector3(0f, -0.04f, 0f), Floor);
        // Seven ribs, from z -0.75 to 0.75, each sunk a hair into the floor so no gap shows
        // beneath.
        for (var i = -3; i <= 3; i++)
            b.AddBox(new Vector3(2f * l - 0.1f, 0.015f, 0.04f), new Vector3(0f, 0.007f, i * 0.25f), Floor.Shade(1.3f));
        b.AddBox(new Vector3(2f * l, Wall, 2f * w), new Vector3(0f, h, 0f), Panel);
        b.AddBox(new Vector3(0.9f, 0.14f, 0.8f), new Vector3(0f, h - 0.1f, -0.1f), Frame);
        foreach (var z in (ReadOnlySpan<float>)[-0.55f, 0.55f])
            b.AddCylinder(0.015f, 2f * l - 0.3f, 6, Palette.Metal, transform: PartTransform.At(new Vector3(0f, h - 0.12f, z), new Vector3(0f, 0f, 90f)));
        b.AddBox(new Vector3(0.18f, 0.03f, 0.1f), new Vector3(0.5f, h - 0.04f, 0.2f), Palette.WindowLit);

        // Back wall with two windows and a padded bench facing the door.
        b.AddBox(new Vector3(2f * l, h, Wall), new Vector3(0f, h * 0.5f, -w), Panel);
        // The panes are laid on the wall's inner face at z -0.92 rather than cut through it, so
        // they are made opaque and the slab behind does not show.
        foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
            b.AddBox(new Vector3(0.5f, 0.38f, 0.02f), new Vector3(x, 1.22f, -w + 0.04f), Palette.CockpitGlass with { A = 255 });
        b.AddBox(new Vector3(2.2f, 0.09f, 0.48f), new Vector3(0f, 0.46f, -w + 0.27f), Seat);
        b.AddBox(new Vector3(2.2f, 0.5f, 0.07f), new Vector3(0f, 0.8f, -w + 0.07f), Seat.Shade(0.9f));
        // Steps of 0.5 are exact in floating point, so this reaches x = 1 and gives five passes.
        for (var x = -1f; x <= 1f; x += 0.5f)
        {
            b.AddBox(new Vector3(0.04f, 0.42f, 0.04f), new Vector3(x, 0.21f, -w + 0.45f), Palette.Metal);
            b.AddBox(new Vector3(0.06f, 0.5f, 0.02f), new Vector3(x + 0.25f, 0.8f, -w + 0.115f), Frame);
        }

        // Frame ribs give the flat panels depth: across the roof and up the walls.
        for (var x = -1.2f; x <= 1.21f; x += 0.4f)
        {
            // The loop's limit of 1.21 leaves room for rounding in the repeated 0.4 steps, so the
            // seventh rib, near x 1.2, is not lost.
            b.AddBox(new Vector3(0.06f, 0.05f, 2f * w), new Vector3(x, h - 0.04f, 0f), Frame);
            b.AddBox(new Vector3(0.06f, h, 0.05f), new Vector3(x, h * 0.5f, -w + 0.045f), Frame);
            // On the door side ribs must not cross the opening: x 0.4 is skipped, while 1.2 stands
            // against the wall beside it.
            if (MathF.Abs(x) > DoorHalfWidth)
                b.AddBox(new Vector3(0.06f, h, 0.05f), new Vector3(x, h * 0.5f, w - 0.045f), Frame);
        }
        foreach (var y in (ReadOnlySpan<float>)[0.3f, 1.55f])
            b.AddBox(new Vector3(2f * l, 0.05f, 0.05f), new Vector3(0f, y, -w + 0.05f), Frame);

        // End bulkheads: the cockpit passage forward, kit on the rear wall.
        b.AddBox(new Vector3(Wall, h, 0.6f), new Vector3(-l, h * 0.5f, -w + 0.3f), Panel);
        b.AddBox(new Vector3(Wall, h, 0.6f), new Vector3(-l, h * 0.5f, w - 0.3f), Panel);
        // Closes the top of the gap between the two side panels, leaving a passage 0.7 wide and
        // 1.4 high.
        b.AddBox(new Vector3(Wall, 0.35f, 0.7f), new Vector3(-l, h - 0.175f, 0f), Panel);
        b.AddBox(new Vector3(Wall, h, 2f * w), new Vector3(l, h * 0.5f, 0f), Panel);
        b.AddCylinder(0.07f, 0.4f, 8, Palette.ExplosiveRed, transform: PartTransform.At(new Vector3(l - 0.1f, 0.5f, 0.55f)));
        b.AddBox(new Vector3(0.04f, 0.8f, 0.9f), new Vector3(l - 0.05f, 1.0f, -0.2f), Seat.Shade(0.7f));

        // A hazard stripe on the door sill.
        for (var i = 0; i < 8; i++)
            b.AddBox(new Vector3(2f * DoorHalfWidth / 8f, 0.02f, 0.1f), new Vector3(-DoorHalfWidth + (i + 0.5f) * 2f * DoorHalfWidth / 8f, 0.01f, w - 0.05f),
                i % 2 == 0 ? Palette.HealthYellow : Palette.Boots);
        b.AddCylinder(0.018f, 1.0f, 6, Palette.Metal, transform: PartTransform.At(new Vector3(DoorHalfWidth + 0.12f, 0.95f, w - 0.08f)));

        // The gunner's seat just inside the door.
        b.AddBox(new Vector3(0.5f, 0.08f, 0.45f), new Vector3(0f, 0.46f, 0.2f), Seat);
        b.AddBox(new Vector3(0.08f, 0.42f, 0.08f), new Vector3(0f, 0.21f, 0.2f), Palette.Metal);
        return b.Build("Helicopter.Interior");
    }

    private static Mesh BuildHull()
    {
        var b = new MeshBuilder();
        const float l = CabinHalfLength, w = CabinHalfWidth, h = CabinHeight;

        // Belly, roof fairing with the engine and the mast.
        b.AddBox(new Vector3(2f * l + 0.1f, 0.3f, 2f * w + 0.1f), new Vector3(0f, -0.23f, 0f), Outer.Shade(0.9f));
        // Starts at y 1.775, just below the roof slab's top at 1.78, and the engine block in turn
        // starts 0.025 inside this one, so the stack has no gaps.
        b.AddBox(new Vector3(2.4f, 0.35f, 1.5f), new Vector3(0.2f, h + 0.2f, 0f), Outer);
        b.AddBox(new Vector3(1.3f, 0.3f, 1.0f), new Vector3(0.9f, h + 0.5f, 0f), Frame);
        foreach (var z in (ReadOnlySpan<float>)[-0.3f, 0.3f])
            b.AddCylinder(0.1f, 0.4f, 8, Palette.MetalDark, transform: PartTransform.At(new Vector3(1.7f, h + 0.55f, z), new Vector3(0f, 0f, 90f)));
        // Runs from h + 0.3, hidden inside the fairing, up to exactly MastTop.Y: length 0.5,
        // centred on y 2.3. Moving MastTop therefore stretches the mast to meet the rotor.
        b.AddCylinder(0.12f, MastTop.Y - h - 0.3f, 8, Palette.MetalDark, transform: PartTransform.At(new Vector3(0f, (MastTop.Y + h + 0.3f) * 0.5f, 0f)));

        // Cockpit: olive chin under a sloping glass nose.
        b.AddBox(new Vector3(1.4f, 0.9f, 2f * w), new Vector3(-l - 0.7f, 0.1f, 0f), Outer);
        // The quarter turn lays the wedge's 1.4 length along X and its width across the cabin. It
        // stands on the chin's top at y 0.55 and ends level with CabinHeight.
        b.AddWedge(new Vector3(2f * w, h - 0.55f, 1.4f), Palette.CockpitGlass with { A = 255 }, PartTransform.At(new Vector3(-l - 0.7f, 0.55f + (h - 0.55f) * 0.5f, 0f), new Vector3(0f, 90f, 0f)));

        // Tail: a tapering boom, fin and stabiliser.
        b.AddCylinder(0.95f, 1.0f, 8, Outer, topRadius: 0.45f, transform: PartTransform.At(new Vector3(l + 0.5f, 1.05f, 0f), new Vector3(0f, 0f, -90f)));
        // Turning by -90 about Z points the cylinder's top end towards +X, so the narrow end is at
        // the tail; +90 would reverse the taper. It starts at x 2.3, where the wider section ends.
        b.AddCylinder(0.42f, 4.4f, 8, Outer, topRadius: 0.16f, transform: PartTransform.At(new Vector3(l + 3.2f, 1.35f, 0f), new Vector3(0f, 0f, -90f)));
        // Fin and stabiliser take their X from TailRotorAt and so move with the rotor, but the
        // boom's length is fixed and has to be changed by hand.
        b.AddBox(new Vector3(0.7f, 1.1f, 0.08f), new Vector3(TailRotorAt.X - 0.05f, TailRotorAt.Y - 0.1f, 0f), Outer);
        b.AddBox(new Vector3(0.45f, 0.05f, 1.5f), new Vector3(TailRotorAt.X - 0.8f, 1.38f, 0f), Outer);

        // Skids on struts.
        foreach (var z in (ReadOnlySpan<float>)[-w - 0.1f, w + 0.1f])
        {
            b.AddCylinder(0.05f, 3.8f, 6, Palette.MetalDark, transform: PartTransform.At(new Vector3(-0.2f, -0.8f, z), new Vector3(0f, 0f, 90f)));
            b.AddCylinder(0.05f, 0.3f, 6, Palette.MetalDark, transform: PartTransform.At(new Vector3(-2.15f, -0.73f, z), new Vector3(0f, 0f, -60f)));
            // Between only places and turns a strut; its length is given separately. The end
            // points are about 0.477 apart, so a 0.5 cylinder runs slightly past both, into belly
            // and skid.
            foreach (var x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                b.AddCylinder(0.04f, 0.5f, 6, Palette.MetalDark, transform: ModelObjects.Between(new Vector3(x, -0.35f, z * 0.85f), new Vector3(x, -0.8f, z)));
        }

        // The door side belongs to the hull, so the view out stays framed while the cabin is hidden;
        // the wall beside the door also hides the resting rotor blades.
        var pillar = l - DoorHalfWidth;
        // Each piece is centred half its width in from the cabin's end, at x -1.05 and 1.05, so
        // its inner edge falls on the door's edge.
        b.AddBox(new Vector3(pillar, h, Wall), new Vector3(-l + pillar * 0.5f, h * 0.5f, w), Panel);
        b.AddBox(new Vector3(pillar, h, Wall), new Vector3(l - pillar * 0.5f, h * 0.5f, w), Panel);
        b.AddBox(new Vector3(2f * DoorHalfWidth, h - DoorTop, Wall), new Vector3(0f, (h + DoorTop) * 0.5f, w), Panel);
        foreach (var x in (ReadOnlySpan<float>)[-DoorHalfWidth, DoorHalfWidth])
            b.AddBox(new Vector3(0.09f, DoorTop, 0.12f), new Vector3(x, DoorTop * 0.5f, w), Frame);
        // The extra 0.09 is one post's width: the posts are centred on the door's edges, so the
        // bar must reach half a post further on each side to close the corners.
        b.AddBox(new Vector3(2f * DoorHalfWidth + 0.09f, 0.09f, 0.12f), new Vector3(0f, DoorTop, w), Frame);

        // The slid-open door rests outside behind the opening.
        b.AddBox(new Vector3(2f * DoorHalfWidth, DoorTop, 0.05f), new Vector3(l + DoorHalfWidth - 0.3f, DoorTop * 0.5f, w + 0.08f), Frame);
        return b.Build("Helicopter.Hull");
    }

    private static Mesh BuildMainRotor()
    {
        var b = new MeshBuilder();
        b.AddCylinder(0.22f, 0.16f, 8, Palette.RotorDark);
        for (var i = 0; i < 4; i++)
        {
            var turn = PartTransform.At(Vector3.Zero, new Vector3(0f, i * 90f, 0f));
            // Each blade is drawn along +Z from 0.2 to 4.8 and then turned about the hub, its root
            // 0.02 inside the hub's radius. A reach of 4.8 stops 1.0 short of the tail rotor,
            // whose front edge is at x 5.8; keep that in mind when lengthening either.
            b.AddBox(new Vector3(0.32f, 0.04f, 4.6f), new Vector3(0f, 0f, 2.5f), Palette.RotorDark, turn);
            // Slightly wider and thicker than the blade, so the coloured tip covers it instead of
            // sharing its top and side faces.
            b.AddBox(new Vector3(0.33f, 0.045f, 0.3f), new Vector3(0f, 0f, 4.65f), Palette.Accent, turn);
        }
        return b.Build("Helicopter.MainRotor");
    }

    private static Mesh BuildTailRotor()
    {
        var b = new MeshBuilder();
        b.AddCylinder(0.08f, 0.1f, 8, Palette.RotorDark);
        // Two bars through the centre make four blades of 0.65. They lie flat around Y, the spin
        // axis, and HelicopterModel tips the whole object to face sideways.
        foreach (var angle in (ReadOnlySpan<float>)[0f, 90f])
            b.AddBox(new Vector3(0.12f, 0.03f, 1.3f), Vector3.Zero, Palette.RotorDark, PartTransform.At(Vector3.Zero, new Vector3(0f, angle, 0f)));
        return b.Build("Helicopter.TailRotor");
    }
}

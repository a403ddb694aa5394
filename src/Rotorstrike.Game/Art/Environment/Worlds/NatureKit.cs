/*
 * Makes trees, palms, rocks, islands and far ridges out of a few coarse shapes. It writes only to
 * the lit mesh and adds no colliders, so a caller that needs an obstacle must add its own.
 * Positions are the foot of the piece, and the caller must set their height, as CampWorld does by
 * asking its terrain before planting. All but the ridge vary through the caller's Random, so
 * changing the number of draws alters the scenery that follows.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>Trees, palms, rocks and islands: the low-poly nature every outdoor world shares.</summary>
public static class NatureKit
{
    public static readonly Color32 Leaf = new(72, 104, 52);
    public static readonly Color32 LeafDark = new(52, 80, 42);
    public static readonly Color32 LeafDry = new(116, 120, 58);
    public static readonly Color32 Bark = new(92, 70, 50);
    public static readonly Color32 Sand = new(214, 196, 148);
    public static readonly Color32 Rock = new(118, 112, 104);

    /// <summary>A broad-leaved tree: a trunk and two stacked canopies, 7 to 13 m tall.</summary>
    public static void AddTree(SceneryMeshes s, Vector3 foot, Random rng)
    {
        // The parts are fractions of this height, and the top cone ends at 1.1 times it, so a
        // value of 10 gives an 11 m tree.
        float height = 7f + rng.NextSingle() * 6f;
        float crown = 2.2f + rng.NextSingle() * 1.6f;
        var leaf = rng.Next(3) switch { 0 => LeafDark, 1 => LeafDry, _ => Leaf };
        // The trunk ends at 0.55 of the height, inside the lower canopy, which starts at about
        // 0.455, so no gap shows.
        s.Lit.AddCylinder(0.3f, height * 0.55f, 5, Bark, topRadius: 0.2f, transform: PartTransform.At(foot + new Vector3(0f, height * 0.275f, 0f)));
        s.Lit.AddCylinder(crown, height * 0.45f, 6, leaf, topRadius: crown * 0.55f, transform: PartTransform.At(foot + new Vector3(0f, height * 0.68f, 0f), new Vector3(0f, rng.NextSingle() * 60f, 0f)));
        // The cone starts at 0.9 of the height, just under the lower canopy's top, and is slightly
        // wider than that top, which makes a second tier.
        s.Lit.AddCylinder(crown * 0.6f, height * 0.2f, 6, leaf.Shade(1.12f), topRadius: 0f, transform: PartTransform.At(foot + new Vector3(0f, height * 1.0f, 0f)));
    }

    /// <summary>A palm: a leaning trunk and a star of drooping fronds.</summary>
    public static void AddPalm(SceneryMeshes s, Vector3 foot, Random rng)
    {
        float height = 6f + rng.NextSingle() * 4f;
        // Centred on zero, so the lean is at most 8 degrees either way.
        float lean = (rng.NextSingle() - 0.5f) * 16f;
        float turn = rng.NextSingle() * 360f;
        var trunk = PartTransform.At(foot, new Vector3(lean, turn, 0f));
        // The cylinder is centred on its origin, so it is lifted by half its height before the
        // lean; the trunk then tilts about its foot and not its middle.
        s.Lit.AddCylinder(0.22f, height, 5, Bark.Shade(1.2f), topRadius: 0.15f, transform: Matrix4x4.CreateTranslation(0f, height * 0.5f, 0f) * trunk);
        for (int i = 0; i < 5; i++)
        {
            // Five fronds 72 degrees apart, placed at the trunk's top in the trunk's own space, so
            // they follow its lean and turn.
            var frond = PartTransform.At(new Vector3(0f, height, 0f), new Vector3(18f, i * 72f, 0f));
            // The offset of 1.7 puts the frond's inner end at the trunk and its tip 3.5 m out.
            s.Lit.AddBox(new Vector3(0.9f, 0.08f, 3.6f), new Vector3(0f, 0f, 1.7f), Leaf, frond * trunk);
        }
    }

    /// <summary>
    /// The sphere is squashed to 0.6 in height and stretched to 1.2 in length, and its centre is
    /// raised by only 0.3 of the size so the base sinks into the ground.
    /// </summary>
    public static void AddRock(SceneryMeshes s, Vector3 foot, float size, Random rng) =>
        s.Lit.AddSphere(size, 3, 5, Rock.Shade(0.85f + rng.NextSingle() * 0.3f),
            PartTransform.At(foot + new Vector3(0f, size * 0.3f, 0f), new Vector3(0f, rng.NextSingle() * 90f, 0f), new Vector3(1f, 0.6f, 1.2f)));

    /// <summary>An island rising from the water at <paramref name="waterFoot"/>: a sandy shore, a green hill, palms on the beach.</summary>
    public static void AddIsland(SceneryMeshes s, Vector3 waterFoot, float radius, float height, Random rng, int palms)
    {
        // The shore spans 1 m below to 2 m above the foot, which hides its lower edge under the
        // water.
        s.Lit.AddCylinder(radius, 3f, 10, Sand, topRadius: radius * 0.92f, transform: PartTransform.At(waterFoot + new Vector3(0f, 0.5f, 0f), new Vector3(0f, rng.NextSingle() * 36f, 0f)));
        s.Lit.AddCylinder(radius * 0.8f, height, 9, Leaf, topRadius: radius * 0.25f,
            transform: PartTransform.At(waterFoot + new Vector3(0f, 2f + height * 0.5f, 0f), new Vector3(0f, rng.NextSingle() * 40f, 0f)));
        // The cap continues the hill: same radius as the hill's top, starting at its height. With
        // a height of 10 the peak is 15 m above the foot.
        s.Lit.AddCylinder(radius * 0.25f, height * 0.3f, 7, LeafDark, topRadius: 0f,
            transform: PartTransform.At(waterFoot + new Vector3(radius * 0.05f, 2f + height * 1.15f, 0f)));
        for (int i = 0; i < palms; i++)
        {
            // Palms go at 0.86 of the radius, on the strip of sand between the hill's foot at 0.8
            // and the shore's top edge at 0.92.
            float a = rng.NextSingle() * MathF.Tau;
            AddPalm(s, waterFoot + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (radius * 0.86f) + new Vector3(0f, 2f, 0f), rng);
        }
    }

    /// <summary>A long low ridge far off, to close a horizon: a flattened, stretched cone.</summary>
    public static void AddRidge(SceneryMeshes s, Vector3 foot, float width, float height, float yaw, Color32 color) =>
        s.Lit.AddCylinder(width * 0.5f, height, 7, color, topRadius: width * 0.12f,
            transform: PartTransform.At(foot + new Vector3(0f, height * 0.5f - 1f, 0f), new Vector3(0f, yaw, 0f), new Vector3(1f, 1f, 0.45f)));
}

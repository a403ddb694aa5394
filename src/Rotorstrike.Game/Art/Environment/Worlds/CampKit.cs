/*
 * Builds camp props out of simple shapes and adds them to the meshes the caller passes in, so one
 * mesh set gathers the whole camp. CampWorld picks the spots and turns; huts, tents, towers and
 * fences then work in local space through a Placed, with +Z as the front or the run of the piece.
 * Drawn shapes and colliders are separate calls, so moving a wall means moving its collider too.
 * Huts and tents draw from the caller's shared Random, and an extra draw here would change what is
 * placed after it.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>The buildings of a bush camp: mud huts with thatch, canvas tents, log watchtowers, fences and fire pits.</summary>
public static class CampKit
{
    /// <summary>
    /// CampWorld adds this to the ground point before calling AddTower, which expects the floor's
    /// position and not the ground's.
    /// </summary>
    public const float TowerFloor = 6f;

    private static readonly Color32 Mud = new(150, 112, 78);
    private static readonly Color32 Thatch = new(176, 150, 92);
    private static readonly Color32 Log = new(104, 78, 54);
    private static readonly Color32[] Canvas = [new(112, 116, 72), new(142, 128, 92), new(84, 96, 74)];

    /// <summary>A round hut: mud wall, a dark doorway facing the turn, a conical thatch roof.</summary>
    public static void AddHut(SceneryMeshes s, Vector3 foot, float yaw, Random rng)
    {
        var p = new Placed(s, foot, yaw);
        // The radius runs from 2.6 to 3.4 m, and the collider, door and roof scale with it.
        float r = 2.6f + rng.NextSingle() * 0.8f;
        p.Cylinder(r, 2.6f, 8, new Vector3(0f, 1.3f, 0f), Mud.Shade(0.9f + rng.NextSingle() * 0.2f));
        // A square stands in for the round wall: its sides lie at 0.9 r, just inside the wall, and
        // its corners at about 1.27 r, just outside.
        p.Solid(new Vector3(r * 1.8f, 2.6f, r * 1.8f), new Vector3(0f, 1.3f, 0f));
        p.Box(new Vector3(1.1f, 1.9f, 0.2f), new Vector3(0f, 0.95f, r * 0.97f), Palette.WindowDark.Shade(0.6f));
        // The cone spans 2.6 to 5.4 m, starting where the wall ends, and its eaves overhang by 0.3
        // r.
        p.Cylinder(r * 1.3f, 2.8f, 8, new Vector3(0f, 4f, 0f), Thatch, topRadius: 0f);
    }

    /// <summary>A ridge tent along the turn, canvas over a low wall.</summary>
    public static void AddTent(SceneryMeshes s, Vector3 foot, float yaw, Random rng)
    {
        var p = new Placed(s, foot, yaw);
        var canvas = Canvas[rng.Next(Canvas.Length)];
        const float w = 4f, l = 5.5f, h = 2.4f;
        var b = s.Lit;
        var m = p.Transform;
        Vector3 l0 = new(-w * 0.5f, 0f, -l * 0.5f), l1 = new(-w * 0.5f, 0f, l * 0.5f);
        Vector3 r0 = new(w * 0.5f, 0f, -l * 0.5f), r1 = new(w * 0.5f, 0f, l * 0.5f);
        Vector3 t0 = new(0f, h, -l * 0.5f), t1 = new(0f, h, l * 0.5f);
        // The corner order is mirrored between the two slopes, and between the two gables, so that
        // all four faces wind outward.
        b.AddQuad(l0, l1, t1, t0, canvas, m);
        b.AddQuad(r0, t0, t1, r1, canvas.Shade(0.9f), m);
        b.AddTriangle(l1, r1, t1, canvas.Shade(0.8f), m);
        b.AddTriangle(r0, l0, t0, canvas.Shade(0.8f), m);
        p.Box(new Vector3(0.8f, 1.4f, 0.05f), new Vector3(0f, 0.7f, l * 0.5f + 0.02f), Palette.WindowDark.Shade(0.5f));
        // The box stops at 70% of the ridge height, 1.68 m, because the canvas narrows towards the
        // top.
        p.Solid(new Vector3(w, h * 0.7f, l), new Vector3(0f, h * 0.35f, 0f));
    }

    /// <summary>A log watchtower: four legs, a floor at <see cref="TowerFloor"/> m with a breastwork, a thatch roof.</summary>
    public static void AddTower(SceneryMeshes s, Vector3 floorFoot, float yaw)
    {
        // Taking the floor's own height off again puts the legs' feet at world height 0 for a
        // floor at 2 m or higher. A lower floor still gets 2 m legs: at 1 m they start at -1.
        float floor = MathF.Max(floorFoot.Y, 2f);
        var p = new Placed(s, floorFoot - new Vector3(0f, floor, 0f), yaw);
        const float half = 1.6f;
        // The legs run 3.2 m past the floor to meet the bottom of the roof, which spans floor +
        // 3.2 to floor + 4.8.
        foreach (var x in (ReadOnlySpan<float>)[-half, half])
            foreach (var z in (ReadOnlySpan<float>)[-half, half])
                p.Box(new Vector3(0.3f, floor + 3.2f, 0.3f), new Vector3(x, (floor + 3.2f) * 0.5f, z), Log);
        p.Box(new Vector3(0.15f, 0.15f, half * 2.2f), new Vector3(-half, floor * 0.5f, 0f), Log.Shade(0.85f));
        p.Box(new Vector3(0.15f, 0.15f, half * 2.2f), new Vector3(half, floor * 0.5f, 0f), Log.Shade(0.85f));
        // The slab's centre sits half its thickness down, so its top is exactly at floor height.
        // It is the tower's one collider; legs, breastwork and roof are only drawn.
        p.SolidBox(new Vector3(half * 2.4f, 0.3f, half * 2.4f), new Vector3(0f, floor - 0.15f, 0f), Log.Shade(1.1f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            p.Box(new Vector3(half * 2.4f, 1f, 0.12f), new Vector3(0f, floor + 0.5f, side * half * 1.2f), Log.Shade(0.95f));
            p.Box(new Vector3(0.12f, 1f, half * 2.4f), new Vector3(side * half * 1.2f, floor + 0.5f, 0f), Log.Shade(0.95f));
        }
        p.Cylinder(half * 2f, 1.6f, 4, new Vector3(0f, floor + 4f, 0f), Thatch, topRadius: 0f);
    }

    /// <summary>A stretch of stake fence from one point to another on the ground.</summary>
    public static void AddFence(SceneryMeshes s, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 0.5f) return;
        // Turns local +Z onto the line of the fence, so a run along +X gives 90 degrees. Only yaw
        // is set, so the fence stays level at the height of its first point.
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var p = new Placed(s, from, yaw);
        // Stakes stand every 1.6 m from the start, and the last may fall short of the end: a 4 m
        // run has them at 0, 1.6 and 3.2, while the rails cover the full length.
        for (float d = 0f; d <= length; d += 1.6f)
            p.Box(new Vector3(0.14f, 1.5f, 0.14f), new Vector3(0f, 0.75f, d), Log);
        p.Box(new Vector3(0.08f, 0.1f, length), new Vector3(0f, 1.1f, length * 0.5f), Log.Shade(0.8f));
        p.Box(new Vector3(0.08f, 0.1f, length), new Vector3(0f, 0.5f, length * 0.5f), Log.Shade(0.8f));
    }

    /// <summary>A ring of stones round embers.</summary>
    public static void AddFirePit(SceneryMeshes s, Vector3 foot)
    {
        s.Lit.AddCylinder(1.1f, 0.3f, 8, NatureKit.Rock, transform: PartTransform.At(foot + new Vector3(0f, 0.15f, 0f)));
        // The embers go to the glow mesh and top out at 0.37 m, just above the 0.3 m stones, so
        // they show from the side and from above.
        s.Glow.AddCylinder(0.7f, 0.34f, 6, Palette.MuzzleFlashOrange.Shade(0.8f), transform: PartTransform.At(foot + new Vector3(0f, 0.2f, 0f)));
    }
}

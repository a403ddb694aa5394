using System.Collections.Concurrent;
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>
/// A side view of a gun, painted from the gun's own model: its triangles seen from the right,
/// far ones first, each shaded by how it faces the light. Made once per slot and size.
/// </summary>
public static class GunPortrait
{
    private static readonly ConcurrentDictionary<(int, int, int), Texture> Made = new();
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.6f, 0.8f, -0.3f));

    public static Texture For(int slot, int width, int height) =>
        Made.GetOrAdd((slot, width, height), key => new Texture("GunPortrait" + slot, (int)(width * UiSprites.Detail), (int)(height * UiSprites.Detail),
            () => Paint(key.Item1, key.Item2, key.Item3).Pixels));

    private static Texture Paint(int slot, int width, int height)
    {
        var mesh = WeaponModels.GunAlone(slot);
        int w = (int)(width * UiSprites.Detail), h = (int)(height * UiSprites.Detail);
        var canvas = new SpriteCanvas(w, h, Palette.Gunmetal);
        // A soft light behind the gun, so dark metal reads against a dark card.
        canvas.Paint(q =>
        {
            var d = (q - canvas.Centre) / canvas.Centre;
            return Color32.White.WithAlpha(0.16f * MathF.Max(0f, 1f - d.LengthSquared()));
        });
        var p = mesh.Positions;
        // Seen from +x: the barrel (+z) points right, up is up.
        float minZ = float.MaxValue, maxZ = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var v in p)
        {
            minZ = MathF.Min(minZ, v.Z); maxZ = MathF.Max(maxZ, v.Z);
            minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y);
        }
        float scale = MathF.Min(w * 0.92f / MathF.Max(maxZ - minZ, 1e-3f), h * 0.86f / MathF.Max(maxY - minY, 1e-3f));
        var offset = new Vector2(w * 0.5f - (minZ + maxZ) * 0.5f * scale, h * 0.5f + (minY + maxY) * 0.5f * scale);
        Vector2 Screen(Vector3 v) => new(offset.X + v.Z * scale, offset.Y - v.Y * scale);

        var idx = mesh.Indices;
        int triangles = idx.Length / 3;
        var order = new int[triangles];
        var depth = new float[triangles];
        for (int t = 0; t < triangles; t++)
        {
            order[t] = t;
            depth[t] = p[idx[t * 3]].X + p[idx[t * 3 + 1]].X + p[idx[t * 3 + 2]].X;
        }
        Array.Sort(depth, order);
        foreach (int t in order)
        {
            var a = p[idx[t * 3]];
            var b = p[idx[t * 3 + 1]];
            var c = p[idx[t * 3 + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f) continue;
            normal = Vector3.Normalize(normal);
            // Faces turned away from the viewer on the right are hidden behind the near ones anyway.
            if (normal.X < -0.05f) continue;
            var colour = mesh.Colors[idx[t * 3]];
            float shade = 0.8f + 0.6f * MathF.Max(0f, Vector3.Dot(normal, Light));
            canvas.FillPolygon([Screen(a), Screen(b), Screen(c)], colour.Shade(shade) with { A = 255 });
        }
        return canvas.ToTexture("GunPortrait" + slot);
    }
}

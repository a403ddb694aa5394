/*
 * Adds a crate's boxes to the caller's mesh, centred on the origin before `at` applies, so a crate
 * standing on its foot needs a lift of half its edge, as CrateModel gives.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>A wooden crate: planked box with darker edge battens and a cross brace on two faces.</summary>
public static class CrateFaces
{
    public static void Add(MeshBuilder b, float edge, Matrix4x4 at)
    {
        var h = edge * 0.5f;
        var batten = edge * 0.1f;
        var dark = Palette.CrateWoodDark;
        b.AddBox(new Vector3(edge * 0.96f), Vector3.Zero, Palette.CrateWood, at);
        // Four sign pairs, each offsetting one batten per axis, cover the cube's twelve edges.
        foreach (var y in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                b.AddBox(new Vector3(edge, batten, batten), new Vector3(0f, y * (h - batten * 0.5f), z * (h - batten * 0.5f)), dark, at);
                b.AddBox(new Vector3(batten, edge, batten), new Vector3(y * (h - batten * 0.5f), 0f, z * (h - batten * 0.5f)), dark, at);
                b.AddBox(new Vector3(batten, batten, edge), new Vector3(y * (h - batten * 0.5f), z * (h - batten * 0.5f), 0f), dark, at);
            }
        // Turned 45 degrees before `at` applies, the brace reaches about 0.45 of the edge from
        // centre: past the battens' inner side at 0.4, within the outline at 0.5.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.AddBox(new Vector3(batten * 0.8f, edge * 1.2f, batten * 0.5f), new Vector3(0f, 0f, side * (h - batten * 0.2f)), dark,
                PartTransform.At(Vector3.Zero, new Vector3(0f, 0f, 45f)) * at);
    }
}

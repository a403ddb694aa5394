using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Models;

/// <summary>
/// Flat discs lying on the ground facing up: blob shadows and pools. A solid centre and a
/// fainter rim fake a soft edge without a texture. Meshes draw opaque, so a see-through colour
/// is mixed over the street's concrete here instead of turning black on screen.
/// </summary>
public static class DiscMesh
{
    private const int Segments = 12;

    public static Mesh Build(string name, float radius, Color32 centre, Color32 rim)
    {
        centre = OverGround(centre);
        rim = OverGround(rim);
        var b = new MeshBuilder();
        var inner = radius * 0.7f;
        for (var i = 0; i < Segments; i++)
        {
            var a0 = MathF.Tau * i / Segments;
            var a1 = MathF.Tau * (i + 1) / Segments;
            Vector3 d0 = new(MathF.Cos(a0), 0f, MathF.Sin(a0)), d1 = new(MathF.Cos(a1), 0f, MathF.Sin(a1));
            b.AddTriangle(Vector3.Zero, d1 * inner, d0 * inner, centre);
            b.AddQuad(d0 * inner, d1 * inner, d1 * radius, d0 * radius, rim);
        }
        return b.Build(name);
    }

    private static Color32 OverGround(Color32 colour) => Color32.Lerp(Palette.Concrete, colour.WithAlpha(1f), colour.A / 255f);
}

/*
 * Builds one street light at the origin for each of four arm directions and compares the bounding
 * box of its glowing mesh with that of the lit metal around the lamp. The lens must stay within
 * the head's outline in x and z and touch it from below.
 */
using System.Numerics;
using Rotorstrike.Game.Art.Environment;

namespace Rotorstrike.Game.Tests.Art;

public class StreetLightTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void The_glowing_lens_hangs_under_the_lamp_head_on_the_arm_not_as_a_square_past_its_end(float x, float z)
    {
        var s = new SceneryMeshes();
        // A unit vector, so the dot product below is the distance in metres-like world units along
        // the arm, which leaves the pole out.
        var towards = new Vector3(x, 0f, z);
        StreetKit.AddStreetLight(s, Vector3.Zero, towards);
        var lens = Bounds(s.Glow.Build("lens").Positions);
        var lit = s.Lit.Build("lamp").Positions;

        // The lit metal up at the lamp, past the pole's top: the arm and whatever it carries.
        var head = Bounds(lit.Where(p => Vector3.Dot(p, towards) > 0.15f && p.Y > StreetKit.LightHeight - 0.5f).ToArray());
        Assert.True(lens.Min.X >= head.Min.X - 1e-4f && lens.Max.X <= head.Max.X + 1e-4f, $"lens {lens} sticks out of the head {head} along x");
        Assert.True(lens.Min.Z >= head.Min.Z - 1e-4f && lens.Max.Z <= head.Max.Z + 1e-4f, $"lens {lens} sticks out of the head {head} along z");
        Assert.Equal(head.Min.Y, lens.Max.Y, 3);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(IReadOnlyList<Vector3> points)
    {
        // Starting from reversed extremes lets the first point set both corners; an empty list
        // would leave them reversed.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}

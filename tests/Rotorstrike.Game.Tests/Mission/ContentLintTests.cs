/*
 * Checks the mission files in the content folder next to the test binary. MissionFiles turns each
 * JSON file into one theory case, so a newly added mission is covered without touching this code.
 * Each case loads its mission, then looks from every area's hover point at every place an enemy
 * can stand and compares angle and distance with the aim limits. A separate fact pins Level1 to
 * three areas.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Mission;

/// <summary>Every shipped mission file loads and keeps the invariants play relies on.</summary>
public class ContentLintTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    public static TheoryData<string> MissionFiles()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(Content, "missions"), "*.json"))
            data.Add(Path.GetFileNameWithoutExtension(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(MissionFiles))]
    public void Mission_file_is_playable(string scene)
    {
        var d = MissionFile.Load(Content, scene);
        Assert.NotEmpty(d.Areas[0].Route);
        for (int a = 0; a < d.Areas.Count; a++)
        {
            var area = d.Areas[a];
            var hover = area.Hover.PositionVector;
            var facing = MathUtil.Euler(area.Hover.EulerVector);
            foreach (var e in area.Enemies)
            {
                // From the hover spot, each enemy and each of its spots must lie inside the aim's bands.
                foreach (var place in e.Spots.Prepend(e.Position).Concat(e.WayPoints).Concat(e.KindPlaces()))
                {
                    // The point aimed at lies 1.6 above the stored place. From a hover at (0, 10,
                    // 2), a place at (0, 0, 30) gives (0, -8.4, 28), about 29.2 long and 16.7
                    // degrees below level.
                    var to = MissionFile.ToVector(place) + new Vector3(0f, 1.6f, 0f) - hover;
                    // Undoing the hover's rotation makes yaw 0 mean straight ahead along its nose,
                    // which is how the limits are compared below.
                    var local = Vector3.Transform(to, Quaternion.Inverse(facing));
                    float yaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
                    float pitch = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathUtil.Rad2Deg;
                    Assert.InRange(yaw, AimBands.YawMin, d.Aim.ClamXMax);
                    Assert.InRange(pitch, d.Aim.ClamYMin, d.Aim.ClamYMax);
                    Assert.InRange(to.Length(), 5f, 120f);
                }
            }
        }
    }

    [Fact]
    public void Level1_ships_three_areas()
    {
        Assert.True(File.Exists(MissionFile.PathFor(Content, "Level1")));
        Assert.Equal(3, MissionFile.Load(Content, "Level1").Areas.Count);
    }
}

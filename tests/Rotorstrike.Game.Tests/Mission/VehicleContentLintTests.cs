/*
 * Loads each mission listed by ContentLintTests and checks its geometry against the limits of the
 * helicopter's aim. For trains, the eye and facing are worked out in the train's own space, area
 * by area; for boats, each way point is seen from the hover of its area. Both tests end in
 * AssertInAimBands, which turns a place into yaw, pitch and distance as seen from the eye. A
 * mission without a train or boats passes with nothing to check.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Mission;

/// <summary>The shipped missions' trains and boats: their soldiers can be seen and shot from where the helicopter watches.</summary>
public class VehicleContentLintTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    /// <summary>
    /// Added to a rider's position or a boat's way point, so the aim is measured to a point 1.6
    /// above it.
    /// </summary>
    private static readonly Vector3 HeadHeight = new(0f, 1.6f, 0f);

    /// <summary>
    /// MemberData looks for its source in the test class itself, so this forwards to the shared
    /// list.
    /// </summary>
    public static TheoryData<string> MissionFiles() => ContentLintTests.MissionFiles();

    [Theory]
    [MemberData(nameof(MissionFiles))]
    public void Train_riders_are_in_the_aim_bands_from_where_the_helicopter_watches_their_area(string scene)
    {
        var d = MissionFile.Load(Content, scene);
        if (d.Train is not { } train) return;
        var start = MissionFile.ToVector(train.Position);
        var heading = Scenes.TrainBuilder.Heading(start, MissionFile.ToVector(train.Stop));
        // The first area is watched from the flown area's hover, the train still at its start; each
        // later one from the vantage point the previous area ends at, in the train's space.
        var hover = d.Areas[0].Hover;
        // Riders are placed relative to the train, so the hover is brought into that space: first
        // the offset from the train's start, then the turn undone. With the start at (0, 0, -100)
        // and no turn, a hover at (-18, 9, 0) becomes (-18, 9, 100).
        var eye = Vector3.Transform(hover.PositionVector - start, Quaternion.Inverse(heading));
        // The order matters: the right-hand rotation is applied first, so the hover's facing is
        // taken in the world and then turned into the train's space.
        var facing = Quaternion.Inverse(heading) * MathUtil.Euler(hover.EulerVector);
        for (int a = 0; a < train.Areas.Count; a++)
        {
            if (a > 0)
            {
                // A vantage is already in train space and needs no conversion. The second area (a
                // = 1) is therefore watched from the vantage of area 0.
                eye = train.Areas[a - 1].Vantage.PositionVector;
                facing = MathUtil.Euler(train.Areas[a - 1].Vantage.EulerVector);
            }
            foreach (var rider in train.Areas[a].Riders)
                AssertInAimBands(d.Aim, eye, facing, MissionFile.ToVector(rider.Position) + HeadHeight, $"{scene} train area {a + 1}");
            // The jeep is checked with the second area, from the eye position used for that area's
            // riders. The place tested is where it drives to, raised by 2.6 in place of
            // HeadHeight.
            if (a == 1 && train.Jeep is { } jeep)
                AssertInAimBands(d.Aim, eye, facing, MissionFile.ToVector(jeep.Target) + new Vector3(0f, 2.6f, 0f), $"{scene} jeep");
        }
    }

    [Theory]
    [MemberData(nameof(MissionFiles))]
    public void Boats_sail_where_the_areas_hover_can_aim(string scene)
    {
        var d = MissionFile.Load(Content, scene);
        // Way points are tested in place of the riders, whose positions are relative to the boat.
        foreach (var area in d.Areas)
            foreach (var boat in area.Boats)
                foreach (var point in boat.WayPoints)
                    AssertInAimBands(d.Aim, area.Hover.PositionVector, MathUtil.Euler(area.Hover.EulerVector), MissionFile.ToVector(point) + HeadHeight, $"{scene} boat");
    }

    private static void AssertInAimBands(AimBands aim, Vector3 eye, Quaternion facing, Vector3 place, string what)
    {
        // Moves the place into the eye's frame, where +Z is straight ahead, +X to the side and +Y
        // up. Both angles below depend on this.
        var local = Vector3.Transform(place - eye, Quaternion.Inverse(facing));
        // Zero is straight ahead and positive is toward +X: a local place of (10, 0, 10) gives 45
        // degrees.
        float yaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        // Measured against the horizontal distance, so it does not depend on yaw. Places below the
        // eye come out negative: (0, -9, 18) gives about -27 degrees.
        float pitch = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathUtil.Rad2Deg;
        Assert.True(yaw >= AimBands.YawMin && yaw <= aim.ClamXMax, $"{what}: {place} lies {yaw:0} degrees aside");
        Assert.True(pitch >= aim.ClamYMin && pitch <= aim.ClamYMax, $"{what}: {place} lies {pitch:0} degrees up");
        // The distance limits are the same for each mission, unlike the bands taken from its aim
        // settings.
        Assert.InRange(local.Length(), 5f, 120f);
    }
}

/*
 * Builds cities and loose props in a GameHost and checks the resulting objects. The city tests
 * compare the building boxes that CityBuilder reports with the colliders and renderers in its
 * object tree, and with a second city built from the same layout. The prop test checks that crates
 * and boards stay separate from the static city.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Environment;

namespace Rotorstrike.Game.Tests.Art.Models;

public class CityBuilderTests
{
    /// <summary>
    /// Compared with the number of MeshRenderers under the city's root, so merging geometry into
    /// fewer renderers is what keeps a bigger grid within it.
    /// </summary>
    private const int DrawCallBudget = 30;

    public static TheoryData<int, int> Grids => new() { { 1, 1 }, { 3, 3 }, { 5, 4 } };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_city_stays_within_the_draw_call_budget_and_its_buildings_are_solid(int blocksX, int blocksZ)
    {
        using var host = new GameHost();
        var city = CityBuilder.Build(host, new CityLayout { Seed = 7, BlocksX = blocksX, BlocksZ = blocksZ }, null);
        host.RunFrames(1);

        var renderers = city.Root.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(renderers.Count, 1, DrawCallBudget);
        Assert.All(renderers, r => Assert.True(r.IsStatic));
        Assert.NotEmpty(city.Buildings);

        var colliders = city.Root.GetComponentsInChildren<BoxCollider>();
        foreach (var building in city.Buildings)
        {
            // The reported boxes are worth nothing to the game unless something solid stands
            // there, so each one needs a collider of the same place and size.
            Assert.True(colliders.Exists(c => Covers(c, building)), $"building at {building.Centre} has no collider");
            Assert.True(building.Min.Y >= city.GroundHeight - 0.01f && building.Size.Y >= 7.9f);
        }
    }

    [Fact]
    public void Keep_clear_boxes_stay_free_of_buildings_and_the_same_seed_builds_the_same_city()
    {
        var clear = AxisBox.FromCentre(Vector3.Zero, new Vector3(30f, 10f, 30f));
        var layout = new CityLayout { Seed = 11, KeepClear = [clear], Buildings = [new CityBuilding(new Vector3(80f, 0f, 80f), new Vector3(10f, 20f, 10f), BuildingStyle.Office)] };
        using var host = new GameHost();
        var first = CityBuilder.Build(host, layout, null);
        var second = CityBuilder.Build(host, layout, null);

        // The building listed in the layout is exempt, since the rule concerns those the builder
        // places itself.
        Assert.DoesNotContain(first.Buildings, b => b.OverlapsFootprint(clear) && b != layout.Buildings[0].Bounds);
        Assert.Contains(layout.Buildings[0].Bounds, first.Buildings);
        // Compares the boxes in order, so a change in the sequence of random draws between two
        // builds would show up here.
        Assert.Equal(first.Buildings, second.Buildings);
    }

    [Fact]
    public void Crates_and_cover_boards_are_their_own_movable_objects()
    {
        using var host = new GameHost();
        var crate = CrateModel.Build(host, new Vector3(1f, 0f, 2f), 30f, null);
        var board = CoverBoardModel.Build(host, new Vector3(-1f, 0f, 2f), 0f, null);
        foreach (var prop in new[] { crate, board })
        {
            Assert.False(prop.GetComponent<MeshRenderer>()!.IsStatic);
            Assert.NotNull(prop.GetComponent<BoxCollider>());
        }
        Assert.NotNull(crate.GetComponent<Rigidbody>());
        // Two crates must share one Mesh instance although their position and angle differ, so
        // placement belongs in the transform and not in the vertices.
        Assert.Same(crate.GetComponent<MeshRenderer>()!.Mesh, CrateModel.Build(host, Vector3.Zero, 0f, null).GetComponent<MeshRenderer>()!.Mesh);
    }

    /// <summary>
    /// Uses the collider's own Center without its transform, so a match needs colliders whose
    /// objects are neither moved nor turned away from the city's coordinates.
    /// </summary>
    private static bool Covers(BoxCollider c, AxisBox box) =>
        Vector3.Distance(c.Center, box.Centre) < 0.01f && Vector3.Distance(c.Size, box.Size) < 0.01f;
}

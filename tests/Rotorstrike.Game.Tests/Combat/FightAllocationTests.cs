using System.Numerics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Tests.Player;
using Rotorstrike.Tests;

namespace Rotorstrike.Game.Tests.Combat;

[Collection(AllocationMeasurement.Name)]
public class FightAllocationTests
{
    private const int Soldiers = 60;
    private const int WarmUpKills = 10;

    // Beyond the soldiers' range, so they go through their whole cycle without launching tracers.
    private static Vector3[] FarRows()
    {
        var rows = new Vector3[Soldiers];
        for (int i = 0; i < Soldiers; i++) rows[i] = new Vector3((i % 20 - 10) * 2f, 0f, 70f + i / 20 * 2f);
        return rows;
    }

    private static List<DamageManager> StartMission(RangeFixture f)
    {
        f.Host.Scenes.LoadNow(RangeFixture.Scene);
        f.Host.RunFrames(1);
        GameManager.PlayerHurtValueForEnemies = 0f;
        GameManager.sendAlert = true;
        f.Host.RunSeconds(6f);
        return f.Soldiers();
    }

    // A body hit (flinch, hit sound, shorter bar, the cycle starting again), then the death.
    private static void Fight(RangeFixture f, DamageManager soldier)
    {
        RangeFixture.Body(soldier).GetComponent<Hit_Body>()!.OnHit(default(RaycastHit), null!);
        f.Host.RunSeconds(0.1f);
        soldier.hp = 0;
        f.Host.RunSeconds(0.15f);
    }

    [Fact]
    public void In_a_second_mission_soldiers_firing_flinching_and_dying_allocate_nothing()
    {
        // One more kill than there are soldiers, so the area never ends.
        using var f = new RangeFixture(0, true, [Soldiers + 1], FarRows());
        foreach (var soldier in StartMission(f)) Fight(f, soldier);

        var soldiers = StartMission(f);
        Assert.Equal(Soldiers, soldiers.Count);
        for (int i = 0; i < WarmUpKills; i++) Fight(f, soldiers[i]);
        Assert.All(soldiers.GetRange(WarmUpKills, Soldiers - WarmUpKills), s => Assert.Equal(1, s.GetComponent<Enemy>()!.FiringPasses));
        const int flinching = (Soldiers + WarmUpKills) / 2;

        long fights = Allocations.During(() =>
        {
            for (int i = WarmUpKills; i < flinching; i++) Fight(f, soldiers[i]);
        });
        long deaths = Allocations.During(() =>
        {
            for (int i = flinching; i < Soldiers; i++)
            {
                soldiers[i].hp = 0;
                f.Host.RunSeconds(0.25f);
            }
        });

        // A flinch starts the fire cycle afresh on the enumerator of an ended one.
        Assert.Equal(0, fights);
        Assert.Equal(0, deaths);
        Assert.Equal(Soldiers, GameManager.enemiesKilled);
        Assert.All(soldiers, s => Assert.True(s.IsDead));
        Assert.True(soldiers[^1].deadbody[0].ActiveInHierarchy);
        Assert.True(f.Host.Log.Contains("hurt and started again"));
    }
}

/*
 * Follows one soldier's count of firing passes through being hurt on its way, reaching its spot
 * and being hurt again. Hurting sets the count to one, arrival raises it to two, and a second hurt
 * brings it back to one. The test then measures the fire rate by the health the player loses.
 */
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Tests.Enemies;
using Rotorstrike.Game.Tests.Hud;

namespace Rotorstrike.Game.Tests.Combat;

public class EnemyFirePassTests
{
    private static HudFixture SoldierWithSpot() => OneSoldierFixture.Create([6, 0, 30]);

    [Fact]
    public void A_soldier_hurt_on_its_way_fires_a_second_pass_from_its_spot_until_a_pass_ends_or_it_is_hurt_again()
    {
        using var f = SoldierWithSpot();
        var enemy = f.Rig.AreaGroups[0].GetComponentInChildren<Enemy>()!;
        Assert.Equal(0, enemy.FiringPasses);
        enemy.HurtAndShootAgain();
        Assert.Equal(1, enemy.FiringPasses);

        GameManager.sendAlert = true;
        Assert.True(f.Host.RunUntil(() => enemy.isReached && !enemy.isRunning, 5f));
        Assert.Equal(2, enemy.FiringPasses);
        enemy.HurtAndShootAgain();
        Assert.Equal(1, enemy.FiringPasses);

        // One pass at a time from now on: a hurting shot about 4, 11, 18 and 25 s from here.
        float health = f.Gm.playerHealth;
        f.Host.RunSeconds(30f);
        Assert.Equal(1, enemy.FiringPasses);
        // Four hurting shots fit into the 30 s; a second pass still running would take more.
        Assert.Equal(health - 4f * GameManager.PlayerHurtValueForEnemies, f.Gm.playerHealth);
    }
}

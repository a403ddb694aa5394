/*
 * Pins the firing times of snipers and shotgun soldiers against game time. SoldierKindFixture puts
 * one enemy into a reached area, and its HurtsOver steps frame by frame, noting when the player's
 * health drops and by how much. Times count from the moment the area came into play, so lists from
 * successive calls share one time base.
 */
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Enemies;

/// <summary>Snipers and shotgun soldiers fire on their own beat from the moment their area comes into play.</summary>
public class FixedRhythmSoldierTests
{
    /// <summary>
    /// A hurt is noticed at the end of a frame, so it may show up to one frame late; the extra 1e-4
    /// absorbs rounding.
    /// </summary>
    private const double OneFrame = SoldierKindFixture.Frame + 1e-4;

    [Fact]
    public void A_sniper_hurts_at_1_5_9_5_19_and_27_seconds_and_the_alarm_changes_nothing()
    {
        using var f = new SoldierKindFixture(new EnemyData { Type = "sniper", Position = [0, 0, 30], Yaw = 180 });
        // The first 12 s hold the hurts at 1.5 and 9.5; the alarm then comes, and the next 16 s
        // hold those at 19 and 27. The later pair is the first shifted by 17.5 s, so the alarm has
        // not moved the beat.
        var hurts = f.HurtsOver(12f);
        GameManager.sendAlert = true;
        hurts.AddRange(f.HurtsOver(16f));

        Assert.Equal(4, hurts.Count);
        double[] expected = [1.5, 9.5, 19, 27];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(hurts[i].At, expected[i], expected[i] + OneFrame);
            Assert.Equal(GameManager.PlayerHurtValueForEnemies, hurts[i].By);
        }
    }

    [Fact]
    public void A_shotgun_soldier_hurts_by_a_fixed_5_four_times_a_pass_whatever_the_missions_enemy_strength()
    {
        using var f = new SoldierKindFixture(new EnemyData { Type = "shotgun", Position = [0, 0, 30], Yaw = 180 });
        // A strength that differs from BlastDamage shows that the shotgun does not use the
        // mission's value.
        GameManager.PlayerHurtValueForEnemies = 3f;
        var hurts = f.HurtsOver(8.5f);

        // The first four times make up one pass; 8.2 opens the next, 8.1 s after the first shot.
        double[] expected = [0.1, 1.1, 6.1, 7.1, 8.2];
        Assert.Equal(expected.Length, hurts.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(hurts[i].At, expected[i], expected[i] + OneFrame);
            Assert.Equal(EnemyShotGun.BlastDamage, hurts[i].By);
        }
    }

    [Fact]
    public void A_running_shotgun_soldier_comes_to_rest_on_its_spot_and_keeps_firing()
    {
        using var f = new SoldierKindFixture(new EnemyData { Type = "shotgun", Position = [0, 0, 30], Yaw = 180, IsRunning = true, Spots = [[4, 0, 28]] });
        var hurts = f.HurtsOver(4f);
        var shotgun = f.Soldier<EnemyShotGun>();
        Assert.Equal(new System.Numerics.Vector3(4, 0, 28), shotgun.Transform.Position);
        // isRunning stays set after the soldier has come to rest, so it does not tell whether the
        // soldier is moving.
        Assert.True(shotgun.isRunning);
        // Firing at 0.1 and 1.1 s falls within the 4 s and the next beat, 6.1, does not: the run
        // leaves the rhythm unchanged.
        Assert.Equal(2, hurts.Count);
    }

    [Fact]
    public void Soldiers_of_an_area_not_yet_in_play_do_not_fire()
    {
        // Built directly rather than through OneSoldierFixture, which would switch the area group
        // on. The 5 s run is well past the 1.5 s at which an active sniper first hurts.
        using var f = new Hud.HudFixture(data: new MissionData
        {
            Start = new PoseData { Position = [0, 20, 0] },
            Areas = [new AreaData { Target = 1, Route = [[0, 20, 200]], Hover = new PoseData { Position = [0, 20, 200] }, Enemies = [new EnemyData { Type = "sniper", Position = [0, 0, 30] }] }],
        });
        f.Host.RunSeconds(5f);
        Assert.Equal(GameManager.FullHealth, f.Gm.playerHealth);
    }
}

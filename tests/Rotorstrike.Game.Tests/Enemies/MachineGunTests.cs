/*
 * Tests when a machine gunner starts, restarts and repeats its burst, whether standing or running
 * to a spot. A cycle can be begun by the alarm, by a hit, or by arrival with a facing that matches
 * yRot exactly. The tests trigger these and read hurts, active tracers, the fire sound and the
 * number of shooting routines through SoldierKindFixture.
 */
using Rotorstrike.Engine.Audio;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Enemies;

public class MachineGunTests
{
    /// <summary>
    /// The alarm is raised between frames and hurts are seen at frame ends, so a hurt may show up
    /// to two frames late.
    /// </summary>
    private const double Slack = 2 * SoldierKindFixture.Frame + 1e-4;

    /// <summary>
    /// The one angle serves both as the starting yaw and as the facing wanted on arrival. A running
    /// gunner gets a single spot; a standing one gets none.
    /// </summary>
    private static EnemyData Gunner(bool running = false, float yRot = 180) => new()
    {
        Type = "machinegun", Position = [0, 0, 30], Yaw = yRot, YRot = yRot, IsRunning = running, Spots = running ? [[3, 0, 28]] : [],
    };

    [Fact]
    public void A_machine_gunner_waits_for_the_alarm_then_hurts_twice_a_pass_with_its_own_fire_sound()
    {
        using var f = new SoldierKindFixture(Gunner());
        Assert.Empty(f.HurtsOver(4f));
        GameManager.sendAlert = true;
        double alarm = f.Host.Time.Time - f.StartedAt;
        var hurts = f.HurtsOver(2f + 6.6f + 3.5f);
        // A pass is a 2 s pause and a 6.6 s burst, with hurts 1.0 and 2.4 s into the burst. That
        // gives 3.0, 4.4 and, in the second pass, 11.6; the next at 13.0 lies outside the 12.1 s
        // watched.
        double[] expected = [2 + 1.0, 2 + 2.4, 2 + 6.6 + 2 + 1.0];
        Assert.Equal(expected.Length, hurts.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(hurts[i].At - alarm, expected[i], expected[i] + Slack);
        Assert.True(f.Host.Find(EnemyMachineGun.FireSoundObject)!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_hit_restarts_the_burst_after_its_opening_pause()
    {
        using var f = new SoldierKindFixture(Gunner());
        GameManager.sendAlert = true;
        // 2.5 s after the alarm is half a second into the burst, so the hit interrupts a gunner
        // already firing.
        f.Host.RunSeconds(2.5f);
        f.Soldier<EnemyMachineGun>().HurtAndShootAgain();
        // The zero below also needs the tracers launched before the hit to have gone inactive,
        // since the fixture counts active ones.
        f.Host.RunSeconds(EnemyMachineGun.StartPause - 0.05f);
        Assert.Equal(0, f.Tracers());
        Assert.NotNull(f.SecondsToNextTracer(0.2f));
    }

    [Fact]
    public void A_running_gunner_fires_on_arrival_when_it_faces_exactly_its_way()
    {
        // Facing 0 from the start, it turns no further on the way: its angle is exactly 0 on arrival.
        using var f = new SoldierKindFixture(Gunner(running: true, yRot: 0));
        var hurts = f.HurtsOver(10f);
        Assert.True(f.Soldier<EnemyMachineGun>().isReached);
        Assert.NotEmpty(hurts);
    }

    [Fact]
    public void A_running_gunner_whose_way_it_can_never_face_exactly_fires_only_once_the_alarm_comes()
    {
        using var f = new SoldierKindFixture(Gunner(running: true));
        var gunner = f.Soldier<EnemyMachineGun>();
        // The same facing written another way: the gunner's angle, always from 0 to 360, never equals it.
        gunner.yRot = -180f;
        var hurts = f.HurtsOver(10f);
        Assert.True(gunner.isReached);
        // The gunner stands on its spot, yet isRunning stays set because its turn never counts as
        // finished.
        Assert.True(gunner.isRunning);
        Assert.Empty(hurts);
        GameManager.sendAlert = true;
        Assert.NotEmpty(f.HurtsOver(4f));
    }

    [Fact]
    public void Sounds_off_silence_the_machine_gun()
    {
        using var f = new SoldierKindFixture(Gunner());
        f.Host.Prefs.SetInt(PrefKeys.SoundKey, 1);
        GameManager.sendAlert = true;
        // Three seconds run past the opening pause, so the gunner is already in its burst when the
        // sound is read.
        f.Host.RunSeconds(3f);
        Assert.False(f.Host.Find(EnemyMachineGun.FireSoundObject)!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_alarm_restarts_a_cycle_begun_on_arrival_so_one_runs_while_a_second_arrival_start_would_not_stop_it()
    {
        using var f = new SoldierKindFixture(Gunner(running: true, yRot: 0));
        var gunner = f.Soldier<EnemyMachineGun>();
        // Both flags together mark an arrival with the turn finished, which is what starts the
        // first cycle.
        Assert.True(f.Host.RunUntil(() => gunner.isReached && !gunner.isRunning, 10f));
        Assert.Equal(1, gunner.CountRoutines("StartShooting"));
        GameManager.sendAlert = true;
        f.Host.RunFrames(2);
        // Still one routine, not two: the alarm has to stop the running cycle before starting its
        // own. The routine is counted by its name, so renaming it means changing this text.
        Assert.Equal(1, gunner.CountRoutines("StartShooting"));
    }
}

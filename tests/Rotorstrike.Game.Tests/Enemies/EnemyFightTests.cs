/*
 * Puts one ground soldier through alarm, run, firing and being hurt. Each test builds a mission
 * with OneSoldierFixture, then raises the static GameManager.sendAlert or calls HurtAndShootAgain,
 * and steps the host by frames or seconds. Results are read from outside: the fire sound, the
 * count of tracer clones, the soldier's flags and position, and the player's health. The alarm is
 * set after the fixture is built, so the soldier starts each test unalerted.
 */
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Tests.Hud;

namespace Rotorstrike.Game.Tests.Enemies;

public class EnemyFightTests
{
    private static HudFixture OneSoldier(params float[][] spots) => OneSoldierFixture.Create(spots);

    private static Enemy SoldierOf(HudFixture f) => f.Rig.AreaGroups[0].GetComponentInChildren<Enemy>()!;

    private static AudioSource FireSound(HudFixture f) => f.Host.Find(Enemy.FireSoundObject)!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Finds tracers by the clone name made from the prefab, without asking whether a clone is
    /// still active. The number therefore tells that a launch has happened, not how many tracers
    /// are in flight.
    /// </summary>
    private static int Tracers(HudFixture f)
    {
        int n = 0;
        foreach (var o in f.Host.AllObjects)
            if (!o.IsDestroyed && o.Name == EnemyTracer.Prefab.Name + "(Clone)") n++;
        return n;
    }

    [Fact]
    public void Before_any_hurt_the_first_real_shot_follows_the_sound_only_shot_one_frame_later()
    {
        using var f = OneSoldier();
        Assert.False(FireSound(f).IsPlaying);
        GameManager.sendAlert = true;
        int soundFrame = -1, tracerFrame = -1, tracersAtSound = -1;
        // The sound is checked before the tracers within a frame, so tracersAtSound belongs to the
        // very frame in which the sound began. The loop ends at the first tracer, or after 60
        // frames if none comes.
        for (int frame = 0; frame < 60 && tracerFrame < 0; frame++)
        {
            f.Host.RunFrames(1);
            if (soundFrame < 0 && FireSound(f).IsPlaying)
            {
                soundFrame = frame;
                tracersAtSound = Tracers(f);
            }
            if (Tracers(f) > 0) tracerFrame = frame;
        }
        Assert.True(soundFrame >= 0, "the soldier never fired");
        Assert.Equal(0, tracersAtSound);
        Assert.Equal(soundFrame + 1, tracerFrame);
    }

    [Fact]
    public void A_soldier_hurt_before_the_alarm_fires_where_it_stands_two_seconds_after_its_first_shot()
    {
        using var f = OneSoldier([6, 0, 30]);
        var enemy = SoldierOf(f);
        var standing = enemy.Transform.Position;
        // Being hurt starts the shooting without setting isAlert, which is why the soldier must
        // still stand on its old position after firing.
        enemy.HurtAndShootAgain();
        Assert.Equal(Enemy.HurtPause, enemy.shootStartTime);
        f.Host.RunFrames(1);
        Assert.True(FireSound(f).IsPlaying);
        Assert.Equal(0, Tracers(f));
        // The two waits bracket the pause: no tracer 1.95 s after the sound, one at 2.05 s.
        f.Host.RunSeconds(1.95f);
        Assert.Equal(0, Tracers(f));
        f.Host.RunSeconds(0.1f);
        Assert.Equal(1, Tracers(f));
        Assert.Equal(standing, enemy.Transform.Position);
        Assert.False(enemy.isAlert);

        // The earlier hurt must not use up the alarm: the soldier still has to run to its spot
        // when it comes.
        GameManager.sendAlert = true;
        f.Host.RunSeconds(3f);
        Assert.True(enemy.isReached);
        Assert.True(Vector3.Distance(enemy.Transform.Position, new Vector3(6, 0, 30)) <= 1f);
    }

    [Fact]
    public void One_pass_launches_three_tracers_and_hurts_the_player_once_with_the_third()
    {
        using var f = OneSoldier();
        // The subtractions of 1 and 2 below hold only for a hurt value of 1.
        Assert.Equal(1f, GameManager.PlayerHurtValueForEnemies);
        GameManager.sendAlert = true;
        f.Host.RunFrames(3);
        Assert.Equal(1, Tracers(f));
        // Counted from the third frame, health is read at 1.5, 2.5, 4.9 and 7.1 s. The first hurt
        // must fall between the first two readings and the second between the last two.
        f.Host.RunSeconds(1.5f);
        Assert.Equal(GameManager.FullHealth, f.Gm.playerHealth);
        f.Host.RunSeconds(1f);
        Assert.Equal(GameManager.FullHealth - 1f, f.Gm.playerHealth);
        f.Host.RunSeconds(2.4f);
        Assert.Equal(GameManager.FullHealth - 1f, f.Gm.playerHealth);
        f.Host.RunSeconds(2.2f);
        Assert.Equal(GameManager.FullHealth - 2f, f.Gm.playerHealth);
    }

    [Fact]
    public void On_the_alarm_a_soldier_runs_to_its_spot_turns_to_its_facing_and_bends_to_aim()
    {
        using var f = OneSoldier([6, 0, 34]);
        var enemy = SoldierOf(f);
        f.Host.RunSeconds(1f);
        Assert.Equal(new Vector3(0, 0, 30), enemy.Transform.Position);
        GameManager.sendAlert = true;
        Assert.True(f.Host.RunUntil(() => enemy.isReached && !enemy.isRunning, 5f));
        Assert.True(Vector3.Distance(enemy.Transform.Position, new Vector3(6, 0, 34)) <= 1f);
        // The range is one-sided: the turn may stop up to one degree short of yRot but may not
        // pass it.
        Assert.InRange(enemy.Transform.LocalEulerAngles.Y, enemy.yRot - 1f, enemy.yRot);
        var bend = enemy.GetComponent<BodyRotateSegmentEnemy>()!;
        Assert.True(bend.Enabled);
        // The bend component has just been found enabled; this frame lets it apply its angle.
        // Wrap360 is needed below because a negative bend such as -20 is read back as 340.
        f.Host.RunFrames(1);
        Assert.Equal(MathUtil.Wrap360(bend.segmentRotateDegree), bend.rotateSegment!.LocalEulerAngles.X, 2);
    }
}

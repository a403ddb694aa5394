using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Enemies;

/// <summary>
/// What a soldier's behaviour works with: its animator, its gun, the bend that tilts it up to aim
/// and its fire sound. Found once, on first use, so a soldier hit before its first frame still reacts;
/// kept in its behaviour's own field, so finding them mid-fight allocates nothing.
/// </summary>
public readonly struct SoldierControls
{
    /// <summary>The integer that drives the animators of the snipers and shotgun soldiers.</summary>
    public const string AnimCountParameter = "animCount";

    private readonly Behaviour owner;
    private readonly Animator? animator;
    private readonly EnemyShoot? gun;
    private readonly BodyRotateSegmentEnemy? bend;
    private readonly AudioSource? fireSound;

    private SoldierControls(Behaviour owner, Transform myself, AudioSource? fireSound)
    {
        this.owner = owner;
        animator = myself.GameObject.GetComponentInChildren<Animator>(true);
        gun = owner.GameObject.GetComponentInChildren<EnemyShoot>(true);
        bend = owner.GameObject.GetComponentInChildren<BodyRotateSegmentEnemy>(true);
        this.fireSound = fireSound;
    }

    /// <summary>The soldier's controls; the fire sound is the one handed over, else the scene object of that name, if any.</summary>
    public static SoldierControls Find(Behaviour owner, Transform myself, AudioSource? fireSound, string? fireSoundObject)
    {
        if (fireSound == null && fireSoundObject != null) fireSound = owner.Host.Find(fireSoundObject)?.GetComponent<AudioSource>();
        return new SoldierControls(owner, myself, fireSound);
    }

    /// <summary>Raises the animation trigger and puts the model into the matching pose.</summary>
    public void Act(string trigger, int pose)
    {
        if (animator == null) return;
        animator.SetTrigger(trigger);
        animator.SetInteger(SoldierPoses.StateParameter, pose);
    }

    /// <summary>Sets the "animCount" value and the matching pose.</summary>
    public void Count(int value, int pose)
    {
        if (animator == null) return;
        animator.SetInteger(AnimCountParameter, value);
        animator.SetInteger(SoldierPoses.StateParameter, pose);
    }

    public void Shoot() => gun?.Shoot();

    /// <summary>The shared fire sound, only while sounds are on.</summary>
    public void PlayFireSound()
    {
        if (SoundSwitch.EffectsOn(owner.Host.Prefs)) fireSound?.Play();
    }

    public static void HurtPlayer(float value) => HUD._instance?.HurtPlayer(value);

    public static void HurtPlayer() => HurtPlayer(GameManager.PlayerHurtValueForEnemies);

    /// <summary>Bends the upper body up toward the helicopter.</summary>
    public void Bend()
    {
        if (bend != null) bend.Enabled = true;
    }
}

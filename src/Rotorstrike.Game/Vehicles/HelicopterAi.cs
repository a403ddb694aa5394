using System.Collections;
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Enemies;

namespace Rotorstrike.Game.Vehicles;

/// <summary>
/// An enemy helicopter: flies in to its approach point, glides to its first attack position and
/// fires volleys at the player, shifts to the second position, fires again and shifts back, over
/// and over, until it is shot down. Each volley hurts the player by 4 half a second after the shot.
/// </summary>
public sealed class HelicopterAi : Behaviour
{
    public const float ArrivalDistance = 3f;
    public const float VolleyHurt = 4f;
    public const float ShiftRoll = 20f;
    public const float SettleDelay = 2f;
    public const string CycleRoutine = nameof(HelicopterBehaviour);

    public Transform? target;
    public Transform? reachedTarget;
    public Transform? changeTarget;
    private bool isRunning;
    private bool isReached;
    private float distance;
    public float smoothPosition = 6f;
    public float smoothRotation = 3f;
    public float speed = 14f;
    public GameObject[] guns = [];
    public bool isActive;

    /// <summary>The heavy guns' shared shot sound; the builder hands it over, else it is found by its object's name.</summary>
    public AudioSource? shotSound;

    /// <summary>The door gun's flash and kick at each volley.</summary>
    public CannonFire? doorGun;

    private readonly List<EnemyShoot> gunParts = new(2);
    private int volleys;

    public bool IsRunning => isRunning;
    public bool IsReached => isReached;
    public float Distance => distance;

    /// <summary>Volleys fired since it came into play.</summary>
    public int Volleys => volleys;

    protected override void OnCreated()
    {
        isActive = true;
        isRunning = true;
        isReached = false;
    }

    protected override void OnFirstFrame()
    {
        shotSound ??= VehicleFire.FindShotSound(Host);
        gunParts.Clear();
        foreach (var gun in guns)
            if (gun.GetComponent<EnemyShoot>() is { } shooter) gunParts.Add(shooter);
    }

    protected override void OnFrame()
    {
        if (target == null) return;
        var t = Transform;
        if (isRunning && !isReached)
        {
            float dt = Host.Time.DeltaTime;
            t.Position = MathUtil.MoveTowards(t.Position, target.Position, speed * dt);
            t.Rotation = Quaternion.Lerp(t.Rotation, MathUtil.Euler(target.EulerAngles), Math.Clamp(speed * dt, 0f, 1f));
        }
        distance = Vector3.Distance(t.Position, target.Position);
        if (distance <= ArrivalDistance && isRunning)
        {
            isRunning = false;
            if (reachedTarget != null) GlideTo(reachedTarget, 0f);
            StartRoutine(CycleRoutine);
        }
    }

    /// <summary>Three volleys, a shift to the second position, three more, and back; then again.</summary>
    public IEnumerator HelicopterBehaviour()
    {
        yield return Wait(smoothPosition - 4f);
        if (!isActive) yield break;
        isReached = true;
        Volley();
        yield return Wait(0.5f);
        Volley();
        yield return Wait(0.5f);
        Volley();
        yield return Wait(2f);
        if (changeTarget != null) GlideTo(changeTarget, ShiftRoll);
        yield return Wait(3f);
        Volley();
        yield return Wait(0.5f);
        Volley();
        yield return Wait(0.5f);
        Volley();
        yield return Wait(2f);
        if (reachedTarget != null) GlideTo(reachedTarget, -ShiftRoll);
        StartRoutine(CycleRoutine);
    }

    /// <summary>Ends the attack cycle where it stands: a shot-down helicopter fires no more.</summary>
    public void StopAttack() => StopRoutine(CycleRoutine);

    /// <summary>One shot of every gun.</summary>
    public void Shoot()
    {
        VehicleFire.PlayShotSound(Host, shotSound);
        for (int i = 0; i < gunParts.Count; i++) gunParts[i].Shoot();
        doorGun?.Fire();
    }

    /// <summary>One hit on the player with a shake of the camera.</summary>
    public void ShakeScreen() => VehicleFire.ShakeAndHurt(Host, VolleyHurt);

    private void Volley()
    {
        volleys++;
        Shoot();
        Invoke(nameof(ShakeScreen), VehicleFire.HurtDelay);
    }

    // Banks into the move (a roll that is settled again after two seconds), or glides straight when roll is 0.
    private void GlideTo(Transform place, float roll)
    {
        var tweens = Host.Tweens;
        var euler = place.EulerAngles;
        tweens.MoveTo(GameObject, place.Position, new TweenOptions { Time = smoothPosition, Ease = EaseType.EaseOutExpo });
        tweens.RotateTo(GameObject, euler + new Vector3(0f, 0f, roll), new TweenOptions { Time = smoothRotation, Ease = EaseType.EaseOutExpo });
        if (roll != 0f) tweens.RotateTo(GameObject, euler, new TweenOptions { Time = smoothRotation, Delay = SettleDelay, Ease = EaseType.EaseOutExpo });
    }
}

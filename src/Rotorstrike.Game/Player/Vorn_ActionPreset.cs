using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Combat;

namespace Rotorstrike.Game.Player;

/// <summary>
/// What the bullet-follow camera makes of one shot. Every bullet asks it when fired and tells it
/// what it sees and hits; it picks out a shot that will kill with a head hit for the camera to
/// follow. While the camera slows time, the ray lengths it hands the bullets grow by as much as
/// time slowed, so a slowed bullet reaches exactly as far each step and hits what it would have.
/// </summary>
public sealed class Vorn_ActionPreset : Behaviour
{
    public const float DefaultBulletRaylength = 20f;
    public const float DefaultRunningRaylength = 40f;
    public const float DefaultFirstRaylength = 2000f;

    public float BulletRaylength = DefaultBulletRaylength;
    public float RunningRaylength = DefaultRunningRaylength;
    public float FirstRaylength = DefaultFirstRaylength;

    /// <summary>The camera this preset works for.</summary>
    public Vorn_ActionCamera? ActionCamera;

    // Shots are looked at one at a time on the main thread.
    private static readonly RaycastHit[] Line = new RaycastHit[16];

    /// <summary>Back to the plain lengths, before a new bullet is told its own.</summary>
    public void Initialize()
    {
        BulletRaylength = DefaultBulletRaylength;
        RunningRaylength = DefaultRunningRaylength;
        FirstRaylength = DefaultFirstRaylength;
    }

    /// <summary>A bullet was fired: follow it when it will kill with a head hit and the camera may follow now.</summary>
    public void Shoot(Vorn_Bullet bullet)
    {
        var camera = ActionCamera;
        if (camera == null) return;
        if (camera.MayFollow && KillingHeadShot(bullet, out var head, out float distance)
            && distance >= Vorn_ActionCamera.MinFollowDistance && camera.HeldStill(head))
            camera.Follow(bullet, head);
        if (!camera.IsSlowing) return;
        BulletRaylength = DefaultBulletRaylength / Vorn_ActionCamera.SlowTimeScale;
        RunningRaylength = DefaultRunningRaylength / Vorn_ActionCamera.SlowTimeScale;
        camera.Stretched(bullet);
    }

    /// <summary>A hit zone on the line of fire at launch.</summary>
    public void FirstDetected(GameObject hitObject, GameObject bulletObject, Vorn_BulletHiter zone)
    {
    }

    /// <summary>A hit zone seen by the look-ahead ray.</summary>
    public void TargetDetected(GameObject hitObject, GameObject bulletObject, Vorn_BulletHiter zone)
    {
    }

    /// <summary>A hit zone struck in flight.</summary>
    public void TargetHited(GameObject hitObject, GameObject bulletObject, Vorn_BulletHiter zone)
        => ActionCamera?.BulletHit(bulletObject, hitObject);

    /// <summary>The bullet is done.</summary>
    public void OnBulletDestroy(Vorn_Bullet bullet) => ActionCamera?.BulletGone(bullet);

    /// <summary>
    /// A bullet hands every hit of its ray on to the zones struck, so the shot kills when a standing
    /// soldier's head lies on the line within a short reach behind the first thing the bullet meets
    /// (a shoulder in front of the head, say), with no scenery in between.
    /// </summary>
    public const float SameRayReach = 10f;

    private bool KillingHeadShot(Vorn_Bullet bullet, out GameObject head, out float distance)
    {
        var t = bullet.Transform;
        return HeadOnLine(Host, bullet, t.Position, t.Forward, FirstRaylength, null, out head, out distance);
    }

    /// <summary>
    /// The head of a soldier still standing that a bullet along this line strikes (the given one, or
    /// any), and how far; false when scenery or nothing comes first, or no such head is in reach.
    /// </summary>
    public static bool HeadOnLine(Engine.Runtime.GameHost host, Vorn_Bullet bullet, System.Numerics.Vector3 from, System.Numerics.Vector3 along, float reach, GameObject? wanted, out GameObject head, out float distance)
    {
        head = null!;
        distance = 0f;
        int count = host.Physics.RaycastAll(from, along, reach, unchecked((uint)Vorn_Bullet.ignoreWalkThru), Line);
        float first = -1f;
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            var hit = Line[i];
            if (hit.Collider == null || hit.GameObject.Tag == CombatTags.Player || hit.GameObject.Tag == bullet.GameObject.Tag) continue;
            if (first < 0f) first = hit.Distance;
            if (hit.Distance > first + SameRayReach || bullet.tagDestroyerCheck(hit.GameObject.Tag)) break;
            if (Vorn_Bullet.ZoneOf(hit.GameObject) is not Hit_Head zone || DamageManager.OwnerOf(zone.GameObject) is not { IsDead: false }) continue;
            if (wanted != null && hit.GameObject != wanted) continue;
            head = hit.GameObject;
            distance = hit.Distance;
            found = true;
            break;
        }
        Array.Clear(Line, 0, count);
        return found;
    }
}

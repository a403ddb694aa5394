using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// A fired bullet: pushed forward by physics, it ray-casts ahead of itself from its first moment
/// and hands every new object its ray meets to that object's hit zone, once; with the usual
/// settings the first ray that meets anything is its last. A launched rocket also hurts what its
/// trigger touches.
/// </summary>
public sealed class Vorn_Bullet : Behaviour
{
    /// <summary>Every bullet ray sees all layers but 2, 4, 26, 27 and 29.</summary>
    public const int ignoreWalkThru = -738197525;
    public const float MinimumRayLength = 0.5f;
    public const string RocketName = "Vorn_Granade(Clone)";

    /// <summary>Bullets are drawn only this far from the camera, so they do not flash at the muzzle.</summary>
    public const float ShowDistance = 5f;

    public Prefab? ParticleHit;
    public float ForceShoot = 1500f;
    public int LifeTime = 3;
    public int HitForce = 3000;
    public int HitCountMax = 10;
    public bool DestroyWhenHit = true;
    public float BulletRaylength = 20f;
    public float RunningRaylength = 40f;
    public float FirstRaylength = 2000f;
    public string[] IgnoreTag = [CombatTags.Player];
    public string[] DestroyerTag = [CombatTags.Scenery];
    private bool destroyed;
    public bool TargetLocked;
    // Room for everything one shot passes through, made once: bullets are reused shot after shot.
    private readonly List<GameObject> objectHittedList = new(8);
    private GameObject? targetLookat;
    private Vector3 targetLookatOffset;
    private bool hited;
    private bool cameraLook;
    private int targetcount;
    private float runningLength;
    private Vector3 pointShoot;
    private Rigidbody? body;
    private MeshRenderer? look;
    private Vorn_ActionPreset? actionPreset;
    private float ownBulletRaylength;
    private float ownRunningRaylength;
    private float ownFirstRaylength;

    // Casts run one at a time on the main thread, so every bullet shares one buffer.
    private static readonly RaycastHit[] Hits = new RaycastHit[32];

    private static uint Mask => unchecked((uint)ignoreWalkThru);

    public bool Hited => hited;
    public bool Destroyed => destroyed;
    public IReadOnlyList<GameObject> ObjectsHit => objectHittedList;

    /// <summary>The length of the hit ray now: it shrinks with slow motion so a slowed bullet does not hit far ahead.</summary>
    public float HitRayLength => MathF.Max(BulletRaylength * Host.Time.TimeScale, MinimumRayLength);

    protected override void OnCreated()
    {
        body = GetComponent<Rigidbody>();
        look = GetComponent<MeshRenderer>();
        ownBulletRaylength = BulletRaylength;
        ownRunningRaylength = RunningRaylength;
        ownFirstRaylength = FirstRaylength;
    }

    /// <summary>The ray lengths the bullet was made with, as before any preset changed them.</summary>
    public void UseOwnRayLengths()
    {
        BulletRaylength = ownBulletRaylength;
        RunningRaylength = ownRunningRaylength;
        FirstRaylength = ownFirstRaylength;
    }

    /// <summary>The bullet-follow camera's preset, when the scene has that camera: it may watch this shot and sets the ray lengths.</summary>
    private void AskActionCamera()
    {
        UseOwnRayLengths();
        actionPreset = Vorn_ActionCamera.instance?.CurrentPreset;
        if (actionPreset == null) return;
        actionPreset.Initialize();
        actionPreset.Shoot(this);
        BulletRaylength = actionPreset.BulletRaylength;
        RunningRaylength = actionPreset.RunningRaylength;
        FirstRaylength = actionPreset.FirstRaylength;
    }

    // Bullets are reused, so every shot starts here from a clean slate.
    protected override void OnEnabled()
    {
        objectHittedList.Clear();
        targetLookat = null;
        TargetLocked = false;
        hited = false;
        cameraLook = false;
        destroyed = false;
        targetcount = 0;
        runningLength = 0f;
        SetVisible(false);
        AskActionCamera();
        if (!RayShoot(true)) FirstDetectTarget();
        pointShoot = Transform.Position;
        body?.AddForce(Transform.Forward * ForceShoot);
        Host.Destroy(GameObject, LifeTime);
    }

    public bool tagCheck(string tag) => Array.IndexOf(IgnoreTag, tag) < 0;

    public bool tagDestroyerCheck(string tag) => Array.IndexOf(DestroyerTag, tag) >= 0;

    /// <summary>Handles every valid hit of one ray ahead; true when there was one.</summary>
    public bool RayShoot(bool first)
    {
        var forward = Transform.Forward;
        int count = Host.Physics.RaycastAll(Transform.Position, forward, HitRayLength, Mask, Hits);
        bool any = false;
        for (int i = 0; i < count; i++)
        {
            var hit = Hits[i];
            if (!IsValidHit(hit)) continue;
            any = true;
            HandleHit(hit, forward, first);
        }
        Array.Clear(Hits, 0, count);
        if (destroyed || hited) actionPreset?.OnBulletDestroy(this);
        if (destroyed) Host.Destroy(GameObject, 2f);
        if (hited) Host.Destroy(GameObject);
        return any;
    }

    private bool IsValidHit(RaycastHit hit)
    {
        var collider = hit.Collider;
        if (collider == null || collider.IsDestroyed || !collider.GameObject.ActiveInHierarchy) return false;
        var tag = collider.GameObject.Tag;
        return tag != CombatTags.Player && tag != GameObject.Tag && !objectHittedList.Contains(collider.GameObject);
    }

    private void HandleHit(RaycastHit hit, Vector3 forward, bool first)
    {
        var target = hit.GameObject;
        targetLookat = null;
        TargetLocked = false;
        objectHittedList.Add(target);
        Transform.Position = hit.Point;
        hit.Rigidbody?.AddForceAtPosition(forward * HitForce, hit.Point);

        GameObject? impact = null;
        GameObject? blood = null;
        var zone = ZoneOf(target);
        // A rocket reaching a soldier's body kills it, as its trigger would a moment later.
        if (IsRocket && target.Tag == CombatTags.Enemy)
        {
            TouchSoldier(target);
            zone = null;
        }
        if (zone != null)
        {
            zone.PositionFocusOffset = hit.Point - target.Transform.Position;
            if (zone.ParticleHit != null)
            {
                impact = Host.Instantiate(zone.ParticleHit, hit.Point, target.Transform.Rotation);
                if (zone.Blood != null) blood = Host.Instantiate(zone.Blood, hit.Point, target.Transform.Rotation);
            }
            if (first) cameraLook = true;
            else actionPreset?.TargetHited(target, GameObject, zone);
            zone.OnHit(hit, this);
            Mission.HitFeedback.instance?.Hit(zone is Hit_Head);
            runningLength = Vector3.Distance(pointShoot, Transform.Position);
        }
        else if (ParticleHit != null)
        {
            if (IsRocket) CameraShakeLink.Shake(Host, 0.5f, 0.05f);
            impact = Host.Instantiate(ParticleHit, hit.Point, target.Transform.Rotation);
        }

        bool terrain = target.Tag == CombatTags.Terrain;
        if (impact != null)
        {
            impact.Transform.Rotation = MathUtil.LookRotation(terrain ? hit.Normal : forward, AnyUp(terrain ? hit.Normal : forward));
            Host.Destroy(impact, 2f);
            if (blood != null) Host.Destroy(blood, 1.5f);
        }
        bool scenery = tagDestroyerCheck(target.Tag);
        // Nothing counts the hits, so the cap only ends a bullet whose cap is 0 or less.
        bool spent = DestroyWhenHit || HitCountMax <= 0;
        if (spent || scenery) destroyed = true;
        if (spent || terrain || scenery) hited = true;
    }

    /// <summary>The hit zone on the struck object, else on the root of its hierarchy.</summary>
    public static Vorn_BulletHiter? ZoneOf(GameObject target)
        => target.GetComponent<Vorn_BulletHiter>() ?? target.Transform.Root.GameObject.GetComponent<Vorn_BulletHiter>();

    /// <summary>Counts the hit zones on the line of fire at launch.</summary>
    private void FirstDetectTarget()
    {
        targetcount = 0;
        var forward = Transform.Forward;
        int count = Host.Physics.RaycastAll(Transform.Position, forward, FirstRaylength, Mask, Hits);
        for (int i = 0; i < count; i++)
        {
            var hit = Hits[i];
            var tag = hit.GameObject.Tag;
            if (tag == CombatTags.Player || tag == GameObject.Tag) continue;
            var zone = hit.GameObject.GetComponent<Vorn_BulletHiter>();
            if (zone == null) continue;
            targetcount++;
            zone.PositionFocusOffset = hit.Point - hit.GameObject.Transform.Position;
            targetLookat = hit.GameObject;
            targetLookatOffset = zone.PositionFocusOffset;
            actionPreset?.FirstDetected(hit.GameObject, GameObject, zone);
        }
        Array.Clear(Hits, 0, count);
    }

    /// <summary>Marks the first target seen within the look-ahead ray.</summary>
    private void RunningDetectTarget()
    {
        if (!Host.Physics.Raycast(Transform.Position, Transform.Forward, out var hit, RunningRaylength, Mask)) return;
        var tag = hit.GameObject.Tag;
        if (tag == CombatTags.Player || tag == GameObject.Tag || cameraLook) return;
        cameraLook = true;
        var zone = hit.GameObject.GetComponent<Vorn_BulletHiter>();
        if (zone == null) return;
        zone.PositionFocusOffset = hit.Point - hit.GameObject.Transform.Position;
        targetLookat = hit.GameObject;
        targetLookatOffset = zone.PositionFocusOffset;
        actionPreset?.TargetDetected(hit.GameObject, GameObject, zone);
    }

    protected override void OnFrame()
    {
        if (!hited)
        {
            RayShoot(false);
            RunningDetectTarget();
        }
        if (body != null && body.Velocity.LengthSquared() > 1e-8f)
            Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(body.Velocity), AnyUp(body.Velocity));
        var camera = Host.Cameras.Main;
        if (camera != null && Vector3.Distance(camera.Transform.Position, Transform.Position) > ShowDistance) SetVisible(true);
    }

    protected override void OnPhysicsStep()
    {
        if (TargetLocked && body != null && targetLookat != null && !targetLookat.IsDestroyed)
        {
            Transform.LookAt(targetLookat.Transform.Position + targetLookatOffset);
            body.Velocity = Transform.Forward * body.Velocity.Length();
        }
        if (!destroyed) RayShoot(false);
        if (!hited) RunningDetectTarget();
    }

    /// <summary>The rocket's contact path: what its trigger touches is hurt without a ray.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.Tag == CombatTags.Enemy) TouchSoldier(target);
        else target.GetComponent<IProjectileContact>()?.OnProjectileContact();
    }

    private bool IsRocket => GameObject.Name == RocketName;

    // The soldier dies on its next frame with a random dead body; no head shot.
    private static void TouchSoldier(GameObject target)
    {
        var damage = DamageManager.OwnerOf(target);
        if (damage == null) return;
        damage.hp = 0;
        damage.ClearHealthBar();
    }

    private void SetVisible(bool visible)
    {
        if (look != null) look.Enabled = visible;
    }

    private static Vector3 AnyUp(Vector3 forward)
        => MathF.Abs(Vector3.Dot(Vector3.Normalize(forward), Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
}

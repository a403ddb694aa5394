using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Player;

/// <summary>
/// The kill shot: when a bullet will kill with a head hit, time slows and this camera rides behind
/// the bullet to the head, stays on it a moment after the hit, then gives the view back to the
/// scope and time its pace. At most once every few seconds, never in the tutorials' lessons, and
/// only while switched on in the settings. It only watches: the bullet flies, hits and scores
/// exactly as it would unwatched, and everything the mission counts runs on game time.
/// </summary>
public sealed class Vorn_ActionCamera : Behaviour
{
    public const float SlowTimeScale = 0.1f;
    /// <summary>Real seconds from the start of one kill shot to the earliest next one.</summary>
    public const float MinSecondsBetween = 8f;
    /// <summary>A shot closer than this is over before there is anything to watch.</summary>
    public const float MinFollowDistance = 25f;
    /// <summary>Real seconds the view stays on the head after the hit.</summary>
    public const float LingerSeconds = 1f;
    public const float BehindBullet = 1.8f;
    public const float AboveBullet = 0.35f;
    /// <summary>The camera stops this far short of the head, so the hit is seen, not flown through.</summary>
    public const float StopShort = 2.5f;
    public const float MaxFollowSeconds = 5f;
    /// <summary>How far a head may stray from where it was first seen (a soldier firing, turning) and still count as keeping still; anything walking or riding leaves it at once.</summary>
    public const float StillEnough = 0.35f;
    /// <summary>Game seconds a head must have kept still under the crosshair to be followed.</summary>
    public const float StillSeconds = 0.3f;
    /// <summary>How far the followed head may move in the bullet's flight (a soldier startled by the shot turns), short of ducking away.</summary>
    public const float DriftInFlight = 0.5f;

    public static Vorn_ActionCamera? instance;

    public Camera? view;
    /// <summary>The scope's camera: it draws nothing while this one shows, and is the view given back.</summary>
    public Camera? mainView;
    /// <summary>The mission's screen canvas, out of the way while the bullet flies.</summary>
    public Canvas? canvas;
    public Vorn_ActionPreset? preset;
    public GameManager? gameManager;
    /// <summary>The player's weapons: they cease fire when the view leaves the scope, or a held trigger would go on unseen.</summary>
    public CurrentGunHandling? weapons;

    private Vorn_Bullet? followed;
    private GameObject? target;
    private Vector3 start;
    private Vector3 direction;
    private float speed;
    private float maxTravel;
    private Vector3 headAtShot;
    private GameObject? watchedHead;
    private Vector3 watchedAt;
    private double stillSince;
    // Bullets fired while time runs slow carry longer rays; they get their own back with the time.
    private readonly Vorn_Bullet?[] stretched = new Vorn_Bullet?[MaxStretched];
    private int stretchedCount;
    private const int MaxStretched = 16;
    private double startGameTime;
    private double lastStart = double.NegativeInfinity;
    private double lingerUntil;
    private bool lingering;
    private bool slowing;
    private float scaleBefore = 1f;
    private uint maskBefore;
    private CameraClear clearBefore;

    public Vorn_ActionPreset? CurrentPreset => preset;
    public bool IsFollowing => followed != null || lingering;
    public bool IsSlowing => slowing;
    public Vorn_Bullet? Followed => followed;
    public GameObject? Target => target;
    public int Follows { get; private set; }

    /// <summary>The setting, the interval and the mission allow a kill shot now.</summary>
    public bool MayFollow
        => SwitchedOn && !IsFollowing && Host.Time.RealTime - lastStart >= MinSecondsBetween
           && !InLesson() && !GameManager.isLevelFailed && Host.Time.TimeScale == 1f;

    protected override void OnEnabled() => instance = this;

    protected override void OnDisabled()
    {
        GiveViewBack();
        if (instance == this) instance = null;
    }

    public void Follow(Vorn_Bullet bullet, GameObject head)
    {
        if (view == null || mainView == null) return;
        followed = bullet;
        target = head;
        start = bullet.Transform.Position;
        headAtShot = head.Transform.Position;
        var line = head.Transform.Position - start;
        direction = Vector3.Normalize(bullet.Transform.Forward);
        // Flying straight and unhindered: the force's push over one physics step.
        var body = bullet.GetComponent<Engine.Physics.Rigidbody>();
        speed = body != null && body.Mass > 0f ? bullet.ForceShoot * Engine.Runtime.GameClock.FixedStep / body.Mass : 300f;
        maxTravel = MathF.Max(0f, Vector3.Dot(line, direction) - StopShort);
        startGameTime = Host.Time.Time;
        lastStart = Host.Time.RealTime;
        lingering = false;
        Follows++;

        scaleBefore = Host.Time.TimeScale;
        Host.Time.TimeScale = SlowTimeScale;
        slowing = true;
        maskBefore = mainView.CullingMask;
        clearBefore = mainView.Clear;
        mainView.CullingMask = 0;
        mainView.Clear = CameraClear.Nothing;
        view.ClearColor = mainView.ClearColor;
        view.FarClip = mainView.FarClip;
        view.Enabled = true;
        if (canvas != null) canvas.Enabled = false;
        weapons?.StopShoot();
        Place();
    }

    /// <summary>The followed bullet struck the head (or whatever it met first).</summary>
    public void BulletHit(GameObject bulletObject, GameObject hitObject)
    {
        if (followed == null || followed.GameObject != bulletObject) return;
        target = hitObject;
    }

    public void BulletGone(Vorn_Bullet bullet)
    {
        if (followed != bullet) return;
        followed = null;
        lingering = true;
        lingerUntil = Host.Time.RealTime + LingerSeconds;
    }

    protected override void OnLateFrame()
    {
        if (!IsFollowing)
        {
            WatchCrosshair();
            return;
        }
        // A bullet that missed after all (the head ducked) and flew out of its life without a word.
        if (followed != null && (!followed.IsActiveAndEnabled || Host.Time.RealTime - lastStart > MaxFollowSeconds)) BulletGone(followed);
        // A head that moved off the line since the shot: nothing to watch, the view goes straight back.
        if (followed != null && !StillOnTarget(followed))
        {
            GiveViewBack();
            return;
        }
        if (GameManager.isLevelFailed || (lingering && Host.Time.RealTime >= lingerUntil))
        {
            GiveViewBack();
            return;
        }
        Place();
    }

    /// <summary>A head that ducked away or off the line since the shot is no longer worth watching.</summary>
    private bool StillOnTarget(Vorn_Bullet bullet)
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        if (Vector3.DistanceSquared(target.Transform.Position, headAtShot) > DriftInFlight * DriftInFlight) return false;
        var t = bullet.Transform;
        float reach = Vector3.Distance(t.Position, target.Transform.Position) + StopShort;
        return Vorn_ActionPreset.HeadOnLine(Host, bullet, t.Position, t.Forward, reach, target, out _, out _);
    }

    /// <summary>Behind and a little above the bullet's path, where the bullet is now by game time, looking at the head.</summary>
    private void Place()
    {
        if (view == null) return;
        float travelled = MathF.Min((float)(Host.Time.Time - startGameTime) * speed, maxTravel);
        var along = start + direction * travelled;
        var eye = along - direction * BehindBullet + Vector3.UnitY * AboveBullet;
        var look = target != null && !target.IsDestroyed ? target.Transform.Position : start + direction * (maxTravel + StopShort);
        var t = view.Transform;
        t.Position = eye;
        var towards = look - eye;
        if (towards.LengthSquared() > 1e-6f) t.Rotation = MathUtil.LookRotation(Vector3.Normalize(towards), Vector3.UnitY);
    }

    /// <summary>Whether this head has been under the crosshair, keeping still, long enough to be sure a shot at it lands.</summary>
    public bool HeldStill(GameObject head) => head == watchedHead && Host.Time.Time - stillSince >= StillSeconds;

    /// <summary>
    /// Keeps track of the head under the crosshair and since when it has kept still: a moving head is
    /// never followed (slowed, the game would look at it more often on the bullet's way and change
    /// whether it is hit), and a head that has just come into view is not yet known to keep still.
    /// </summary>
    private void WatchCrosshair()
    {
        if (mainView == null) return;
        var eye = mainView.Transform;
        GameObject? head = null;
        if (Host.Physics.Raycast(eye.Position, eye.Forward, out var hit, mainView.FarClip, unchecked((uint)Vorn_Bullet.ignoreWalkThru))
            && hit.GameObject.Tag == Combat.CombatTags.Head)
            head = hit.GameObject;
        if (head == null)
        {
            watchedHead = null;
            return;
        }
        var at = head.Transform.Position;
        if (head != watchedHead || Vector3.DistanceSquared(at, watchedAt) > StillEnough * StillEnough)
        {
            watchedHead = head;
            watchedAt = at;
            stillSince = Host.Time.Time;
        }
    }

    /// <summary>The preset gave this bullet rays stretched for slow time; they are put back when time runs at its pace again.</summary>
    public void Stretched(Vorn_Bullet bullet)
    {
        if (stretchedCount < MaxStretched) stretched[stretchedCount++] = bullet;
    }

    private void UnstretchBullets()
    {
        for (int i = 0; i < stretchedCount; i++)
        {
            stretched[i]?.UseOwnRayLengths();
            stretched[i] = null;
        }
        stretchedCount = 0;
    }

    /// <summary>Back to the scope: its camera draws again, the HUD shows and time runs at the pace it had (unless someone paused meanwhile).</summary>
    private void GiveViewBack()
    {
        if (!IsFollowing && !slowing) return;
        followed = null;
        target = null;
        lingering = false;
        if (slowing && Host.Time.TimeScale == SlowTimeScale) Host.Time.TimeScale = scaleBefore;
        slowing = false;
        UnstretchBullets();
        if (mainView != null)
        {
            mainView.CullingMask = maskBefore;
            mainView.Clear = clearBefore;
        }
        if (view != null) view.Enabled = false;
        if (canvas != null) canvas.Enabled = true;
    }

    /// <summary>The player's setting, read at each shot so a change in the settings counts at once.</summary>
    private bool SwitchedOn => Host.Prefs.GetInt(State.PrefKeys.KillCam, State.PrefKeys.KillCamDefault) != 0;

    private bool InLesson()
        => LevelTable.IsTutorial(Host.Scenes.ActiveName) || (gameManager?.level3HelpObjects?.ActiveSelf ?? false);
}

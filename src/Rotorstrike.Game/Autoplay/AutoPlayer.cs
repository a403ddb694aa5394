using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.Scenes.Rig;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Autoplay;

/// <summary>
/// The built-in player of a mission. It plays through the same input a person uses: after every
/// frame it decides where its fingers are for the next one — taking briefing and prompt buttons,
/// dragging the aim in the aim area onto the nearest visible soldier's head, tapping zoom, holding
/// the fire button while the crosshair is on a head. The gun reloads by itself, so it just keeps on.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>Build indices of the tutorials and missions: the only scenes it plays.</summary>
    public const int FirstPlayedIndex = BuildList.FirstMissionIndex - 2;
    public const int LastPlayedIndex = BuildList.FirstMissionIndex + BuildList.MissionCount - 1;

    /// <summary>Zoom in once the aim is this close to the head (degrees), out again past the wider one.</summary>
    public const float ZoomInDegrees = 3f;
    public const float ZoomOutDegrees = 9f;

    /// <summary>Another target is looked for this often, and at once when the current one falls.</summary>
    private const float RetargetSeconds = 0.25f;

    /// <summary>How far ahead of a moving target the aim is put: about the steering's lag.</summary>
    private const float LeadSeconds = 0.15f;

    /// <summary>Between two taps, as fast as a thumb would go.</summary>
    private const float TapGapSeconds = 0.3f;

    /// <summary>Set for the run from the command line; a mission rig adds a player when it is not off.</summary>
    public static AutoplayMode Mode { get; set; }

    /// <summary>Skip rewarded videos with their button instead of watching them to the end.</summary>
    public static bool SkipsVideos { get; set; }

    public AutoplayMode PlayMode = AutoplayMode.Play;
    public GameManager? gameManager;
    public HelicopterManager? helicopter;
    public RotationController? aim;
    public CamZoom? zoom;
    public Camera? eye;
    public HUDControls? controls;

    private readonly VirtualFingers _fingers = new();
    private readonly TargetFinder _targets = new();
    private PromptButtons? _prompts;
    private AimReach? _reach;
    private GameObject? _target;
    private GameObject? _leadOf;
    private Vector3 _lastSeen;
    private float _sinceRetarget;
    private float _sinceTap = TapGapSeconds;
    private bool _aimWasOn;

    public GameObject? Target => _target;

    /// <summary>Riders of these vehicles are shot whatever area the helicopter is in: a train mission's train and jeep.</summary>
    public void TargetRidersOf(params GameObject?[] vehicles) => _targets.Vehicles = vehicles;
    public VirtualFingers Fingers => _fingers;

    /// <summary>"play", "idle" or null from the command line.</summary>
    public static AutoplayMode Parse(string? mode) => mode switch
    {
        null => AutoplayMode.Off,
        "idle" => AutoplayMode.Idle,
        _ => AutoplayMode.Play,
    };

    /// <summary>Adds the built-in player to a mission's rig when the run asked for one.</summary>
    public static AutoPlayer? Attach(MissionRig rig)
    {
        if (Mode == AutoplayMode.Off) return null;
        var player = rig.Host.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        player.PlayMode = Mode;
        player.gameManager = rig.GameManager;
        player.helicopter = rig.HelicopterManager;
        player.aim = rig.AimPivot.GetComponent<RotationController>();
        player.zoom = rig.MainCamera.GetComponent<CamZoom>();
        player.eye = rig.MainCamera;
        player.controls = rig.HudRoot.GetComponent<HUDControls>();
        return player;
    }

    protected override void OnFirstFrame()
    {
        _prompts = new PromptButtons(controls?.fireButton, controls?.zoomButton, controls?.gunChangeButton);
        if (eye != null && aim != null) _reach = new AimReach(eye, aim);
    }

    // Fingers are set after the frame so the host reads them as the next frame begins.
    protected override void OnLateFrame()
    {
        int index = Host.Scenes.ActiveIndex;
        if ((index < FirstPlayedIndex || index > LastPlayedIndex) && !BuildList.IsPracticeMission(Host.Scenes.ActiveName)) return;
        float dt = Host.Time.UnscaledDeltaTime;
        _sinceTap += dt;
        TakePrompt(dt);
        TakeLauncherLesson();
        if (PlayMode == AutoplayMode.Play && InPlayersHands()) Fight(dt);
        else if (PlayMode == AutoplayMode.Idle && InPlayersHands()) RaiseAlarm();
        else Rest();
        _fingers.WriteTo(Host.Input);
    }

    protected override void OnDisabled() => _fingers.LiftAll(Host.Input);

    protected override void OnDestroyed() => _fingers.LiftAll(Host.Input);

    // While the kill shot's camera shows, the view is not the player's: hands off until it is back.
    private bool InPlayersHands()
        => gameManager?._hud != null && gameManager._hud.ActiveInHierarchy
           && Player.Vorn_ActionCamera.instance is not { IsFollowing: true }
           && !GameManager.isLevelComplete && !GameManager.isLevelFailed && Host.Time.TimeScale > 0f;

    private void TakePrompt(float dt)
    {
        var due = _prompts?.Due(Host, dt);
        if (due == null || _sinceTap < TapGapSeconds || _fingers.Tapping) return;
        Tap(due);
        _prompts!.Taken(due);
    }

    /// <summary>The launcher lesson waits for the gun-change button, the one HUD control a prompt asks for.</summary>
    private void TakeLauncherLesson()
    {
        if (gameManager?.level3HelpObjects != null && gameManager.level3HelpObjects.ActiveInHierarchy) TapIfOffered(controls?.gunChangeButton);
    }

    private void Fight(float dt)
    {
        if (eye == null) return;
        var camera = eye.Transform;
        _sinceRetarget += dt;
        if (_target == null || !_targets.IsAlive(_target) || _sinceRetarget >= RetargetSeconds)
        {
            _sinceRetarget = 0f;
            // Between areas the helicopter flies on: the next group is waited for, as the mission means.
            _target = helicopter != null && gameManager != null && !helicopter.Enabled
                ? _targets.Nearest(Host, helicopter.totalAreas, gameManager.currentArea, camera.Position, _reach)
                : null;
        }
        if (_target == null)
        {
            HoldStill();
            return;
        }
        var error = ErrorDegrees(Lead(_targets.AimPoint(_target), camera.Position));
        Steer(error);
        Zoom(error.Length());
        Fire(OnAHead(camera));
    }

    /// <summary>
    /// Where to aim so the steering's lag lands the crosshair on a moving target (a boat's crew, a
    /// rider seen from a helicopter that stopped riding along): ahead of it by its motion seen from
    /// the eye, so a train carrying both eye and target needs no lead.
    /// </summary>
    private Vector3 Lead(Vector3 point, Vector3 eyeAt)
    {
        var seen = point - eyeAt;
        float dt = Host.Time.DeltaTime;
        var motion = _leadOf == _target && dt > 0f ? (seen - _lastSeen) / dt : Vector3.Zero;
        _leadOf = _target;
        _lastSeen = seen;
        return point + motion * LeadSeconds;
    }

    /// <summary>Where the head is from the middle of the view, in degrees right and up.</summary>
    private Vector2 ErrorDegrees(Vector3 head)
    {
        var screen = new Vector2(Host.Screen.Width, Host.Screen.Height);
        var p = eye!.WorldToScreenPoint(head);
        // Behind the camera: turn the short way round.
        if (p.Z <= 0f) return new Vector2(eye.WorldToCameraSpace(head).X >= 0f ? 90f : -90f, 0f);
        return AimSteering.ScreenErrorDegrees(new Vector2(p.X, p.Y), screen, eye.FieldOfView);
    }

    private void Steer(Vector2 error)
    {
        var start = AimStart();
        if (!_fingers.AimDown || !InAimReach(_fingers.AimAt))
        {
            // Re-centre the thumb: lift for a frame, then land again where it started.
            if (_fingers.AimDown) _fingers.LiftAim();
            else _fingers.LandAim(start);
            return;
        }
        bool aimOn = aim != null && aim.IsActiveAndEnabled;
        bool aimJustOn = aimOn && !_aimWasOn;
        _aimWasOn = aimOn;
        if (aimJustOn)
        {
            // Switching on forgets the finger that was down: land it again.
            _fingers.LiftAim();
            return;
        }
        if (aim == null || !aimOn)
        {
            _fingers.MoveAim(Vector2.Zero);
            return;
        }
        var queued = new Vector2(aim.TargetX - aim.RotationX, aim.TargetY - aim.RotationY);
        var perPixel = new Vector2(aim.TouchSensMult * aim.sensitivityX * aim.sensitivityXMult, aim.TouchSensMult * aim.sensitivityY * aim.sensitivityYMult);
        var trailGap = _fingers.AimAt - Vector2.Lerp(_fingers.AimTrail, _fingers.AimAt, 0.5f);
        _fingers.MoveAim(AimSteering.FingerStep(error, queued, trailGap, perPixel));
    }

    private void HoldStill()
    {
        if (_fingers.AimDown) _fingers.MoveAim(Vector2.Zero);
        _fingers.LiftFire();
        if (zoom != null && zoom.zooming) TapIfOffered(controls?.zoomButton);
    }

    private void Zoom(float errorDegrees)
    {
        if (zoom == null || !zoom.Enabled) return;
        if (!zoom.zooming && errorDegrees < ZoomInDegrees) TapIfOffered(controls?.zoomButton);
        else if (zoom.zooming && errorDegrees > ZoomOutDegrees) TapIfOffered(controls?.zoomButton);
    }

    private void Fire(bool onHead)
    {
        var button = controls?.fireButton;
        if (onHead && PromptButtons.IsOffered(button)) _fingers.HoldFire(button!.GameObject.GetComponent<UIRect>()!.ScreenRect.Center);
        else _fingers.LiftFire();
    }

    /// <summary>Whether the crosshair's ray meets a living soldier's head first, or the vehicle or charge aimed at.</summary>
    private bool OnAHead(Transform camera)
        => Host.Physics.Raycast(camera.Position, camera.Forward, out var hit, eye!.FarClip)
           && (hit.GameObject.Tag == SoldierModel.HeadTag || hit.GameObject == _target) && _targets.IsAlive(hit.GameObject);

    /// <summary>
    /// The idle player hits nobody, but the soldiers only fight back once a shot was heard: it fires
    /// one shot past them on arrival and then just watches.
    /// </summary>
    private void RaiseAlarm()
    {
        if (eye == null || helicopter == null || !helicopter.reachedInArea || helicopter.Enabled || GameManager.sendAlert || OnASoldier(eye.Transform))
        {
            Rest();
            return;
        }
        Fire(true);
    }

    private bool OnASoldier(Transform camera)
        => Host.Physics.Raycast(camera.Position, camera.Forward, out var hit, eye!.FarClip)
           && (hit.GameObject.Tag == SoldierModel.HeadTag || hit.GameObject.Tag == SoldierModel.BodyTag);

    private void Rest()
    {
        if (_fingers.AimDown) _fingers.LiftAim();
        _fingers.LiftFire();
        _target = null;
    }

    private void TapIfOffered(UIButton? button)
    {
        if (PromptButtons.IsOffered(button) && _sinceTap >= TapGapSeconds && !_fingers.Tapping) Tap(button!);
    }

    private void Tap(UIButton button)
    {
        var rect = button.GameObject.GetComponent<UIRect>();
        if (rect == null) return;
        _fingers.Tap(rect.ScreenRect.Center);
        _sinceTap = 0f;
    }

    // The left half of the view, clear of the HUD's buttons on the right; the tutorial's swipe lesson wants it there too.
    private Vector2 AimStart() => new(Host.Screen.Width * 0.3f, Host.Screen.Height * 0.45f);

    private bool InAimReach(Vector2 p)
    {
        float w = Host.Screen.Width, h = Host.Screen.Height;
        return p.X > w * 0.08f && p.X < w * 0.5f && p.Y > h * 0.15f && p.Y < h * 0.8f;
    }
}

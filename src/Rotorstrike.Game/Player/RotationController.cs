using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Player;

/// <summary>
/// Turns a drag in the aim area (a finger, or the left mouse button) into a smoothed yaw and
/// pitch of the aim pivot, kept inside the level's bands. Switching it off freezes the aim.
/// </summary>
public sealed class RotationController : Behaviour
{
    /// <summary>Degrees of aim per pixel of drag before sensitivity.</summary>
    public float TouchSensMult = 0.05f;

    public GameObject? ObjectToRotate;
    public float sensitivityXMult = 1f;
    public float sensitivityYMult = 1f;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    public float delayMouse = 3f;
    public float noiseX = 0.1f;
    public float noiseY = 0.1f;
    public bool Noise;
    public float clamXMin;
    public float clamXMax;
    public float clamYMin;
    public float clamYMax;

    /// <summary>The aim area as fractions of the window, origin bottom left.</summary>
    public RectF touchArea = new(0f, 0f, 1f, 1f);

    private readonly RotationControllerTouch touchAim = new();
    private readonly Random random = new();
    private Vector2 mouseDirection;
    private Vector2 aimNudge;
    private float rotationX;
    private float rotationY;
    private float rotationXtemp;
    private float rotationYtemp;
    private Quaternion originalRotation = Quaternion.Identity;
    private float noisedeltaX;
    private float noisedeltaY;
    private float stunY;
    private float breathHolderValtarget = 1f;
    private float breathHolderVal = 1f;

    public float RotationX => rotationX;
    public float RotationY => rotationY;
    public float TargetX => rotationXtemp;
    public float TargetY => rotationYtemp;
    public bool IsAiming => touchAim.IsPressed;

    /// <summary>An aim input for the next frame only, on top of the drag.</summary>
    public void Aim(Vector2 direction) => aimNudge = direction;

    public void Holdbreath(float val) => breathHolderValtarget = val;

    public void Stun(float val) => stunY = val;

    /// <summary>Applies the stored "sensitivity" setting; absent reads 0, the same as the middle setting.</summary>
    public void CheckSensitivity()
    {
        float? value = Host.Prefs.GetFloat(PrefKeys.Sensitivity) switch
        {
            0f or 3f => 1.2f,
            0.1f => 0.3f,
            1f => 0.5f,
            2f => 0.7f,
            4f => 2f,
            5f => 3f,
            6f => 4f,
            _ => null,
        };
        if (value is not { } v) return;
        sensitivityX = v;
        sensitivityY = v;
    }

    public const int TargetFrameRate = 60;

    /// <summary>Switches the aim under a helicopter (or any rig object) on or off; off, the aim stays where it is.</summary>
    public static void Switch(GameObject? holder, bool on)
    {
        var aim = holder?.GetComponentInChildren<RotationController>(true);
        if (aim != null) aim.Enabled = on;
    }

    protected override void OnFirstFrame()
    {
        Host.Screen.TargetFrameRate = TargetFrameRate;
        originalRotation = Transform.LocalRotation;
        CheckSensitivity();
        minimumX = -15f;
        clamXMin = -15f;
    }

    // A finger that lifted while the aim was off must not keep the area held.
    protected override void OnEnabled() => touchAim.Release();

    protected override void OnFrame()
    {
        ReadTouch();
        float dt = Host.Time.DeltaTime;
        // The eases are tuned per sixtieth of a second and run by game time, so they feel the same at
        // any frame rate and stand still when the game is paused.
        stunY += (0f - stunY) * MathUtil.EaseShare(1f / 20f, dt);
        UpdateSway(dt);
        rotationXtemp += mouseDirection.X * sensitivityX * sensitivityXMult + noisedeltaX * breathHolderVal * dt;
        rotationYtemp += mouseDirection.Y * sensitivityY * sensitivityYMult + noisedeltaY * breathHolderVal * dt;
        float follow = MathUtil.EaseShare(1f / delayMouse, dt);
        rotationX += (rotationXtemp - rotationX) * follow;
        rotationY += (rotationYtemp - rotationY) * follow;
        ClampYaw();
        ClampPitch();
        var target = ObjectToRotate != null ? ObjectToRotate.Transform : Transform;
        target.LocalRotation = originalRotation * MathUtil.Euler(-(rotationY + stunY), rotationX, 0f);
        breathHolderVal += (breathHolderValtarget - breathHolderVal) * MathUtil.EaseShare(1f / 10f, dt);
    }

    private void ReadTouch()
    {
        var screen = Host.Screen;
        var area = new RectF(touchArea.X * screen.Width, touchArea.Y * screen.Height, touchArea.Width * screen.Width, touchArea.Height * screen.Height);
        var drag = touchAim.OnDragDirectionMultiTouch(Host.Input, Host.UI, area, true);
        touchAim.ReleaseOnEndedTouches(Host.Input);
        // Window y grows upwards already, so an upward drag raises the aim as it is.
        mouseDirection = drag * TouchSensMult + aimNudge;
        aimNudge = Vector2.Zero;
    }

    private void UpdateSway(float dt)
    {
        if (!Noise)
        {
            noisedeltaX = 0f;
            noisedeltaY = 0f;
            return;
        }
        float t = (float)Host.Time.Time;
        noisedeltaX += dt * ((noiseX * (MathF.Cos(t) * random.Next(-10, 10) / 5f) - noisedeltaX) / 100f);
        noisedeltaY += dt * ((noiseY * (MathF.Sin(t) * random.Next(-10, 10) / 5f) - noisedeltaY) / 100f);
    }

    // Stopping the target at the edge too means dragging back turns the aim at once.
    private void ClampYaw()
    {
        if (rotationX >= clamXMax) rotationX = rotationXtemp = clamXMax;
        if (rotationX <= clamXMin) rotationX = rotationXtemp = clamXMin;
        rotationX = Math.Clamp(rotationX, minimumX, maximumX);
    }

    private void ClampPitch()
    {
        rotationY = ClampToBands(rotationY);
        rotationYtemp = ClampToBands(rotationYtemp);
    }

    private float ClampToBands(float pitch)
    {
        if (pitch < clamYMin) pitch = clamYMin;
        if (pitch > clamYMax) pitch = clamYMax;
        return Math.Clamp(pitch, minimumY, maximumY);
    }
}

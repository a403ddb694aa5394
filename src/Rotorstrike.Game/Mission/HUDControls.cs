using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// Wires the HUD's buttons and their desktop keys to the weapon set and the scope: fire is held
/// (button or Space), zoom toggles (button, right mouse button or Z), gun change takes up or puts
/// away the launcher (button or Q). A key works only while its button is offered.
/// </summary>
public sealed class HUDControls : Behaviour
{
    public const Key FireKey = Key.Space;
    public const Key ZoomKey = Key.Z;
    public const Key GunChangeKey = Key.Q;

    public Player.IWeaponControls? weaponSet;
    public Player.IScopeControl? zoomCamera;

    public UIButton? fireButton;
    public UIButton? zoomButton;
    public UIButton? gunChangeButton;

    private bool keyFiring;

    protected override void OnCreated()
    {
        fireButton?.PointerDown.AddListener(PressFire);
        fireButton?.PointerUp.AddListener(ReleaseFire);
        zoomButton?.OnClick.AddListener(ToggleZoom);
        gunChangeButton?.OnClick.AddListener(ChangeGun);
    }

    protected override void OnFrame()
    {
        var input = Host.Input;
        if (input.GetKeyDown(FireKey) && Offered(fireButton))
        {
            keyFiring = true;
            PressFire();
        }
        else if (keyFiring && !input.GetKey(FireKey))
        {
            keyFiring = false;
            ReleaseFire();
        }
        if ((input.GetKeyDown(ZoomKey) || input.GetMouseButtonDown(PointerButton.Right)) && Offered(zoomButton)) ToggleZoom();
        if (input.GetKeyDown(GunChangeKey) && Offered(gunChangeButton)) ChangeGun();
    }

    /// <summary>A key does what its button does only while the button is shown and takes touches (the lessons switch them).</summary>
    private static bool Offered(UIButton? button)
        => button == null || (button.IsActiveAndEnabled && (button.TargetImage is not { } image || (image.Enabled && image.RaycastTarget)));

    // A hidden HUD (mission over) stops the fire a held key had started.
    protected override void OnDisabled()
    {
        if (!keyFiring) return;
        keyFiring = false;
        ReleaseFire();
    }

    public void PressFire() => weaponSet?.Shoot();

    public void ReleaseFire() => weaponSet?.StopShoot();

    public void ToggleZoom() => zoomCamera?.CheckZoom();

    public void ChangeGun() => weaponSet?.ChangeGun();
}

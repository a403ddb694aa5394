using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Tests.Hud;

/// <summary>Stands in for the weapon set and the scope, counting the operations the HUD asks for.</summary>
public sealed class ControlsProbe : Behaviour, IWeaponControls, IScopeControl
{
    public int Shoots;
    public int StopShoots;
    public int ChangeGuns;
    public int Zooms;

    public void Shoot() => Shoots++;
    public void StopShoot() => StopShoots++;
    public void ChangeGun() => ChangeGuns++;
    public void CheckZoom() => Zooms++;
}

namespace Rotorstrike.Game.Player;

/// <summary>What the HUD's fire and gun-change buttons ask of the weapon set.</summary>
public interface IWeaponControls
{
    /// <summary>Fire button pressed.</summary>
    void Shoot();

    /// <summary>Fire button released.</summary>
    void StopShoot();

    /// <summary>Gun-change button: takes up or puts away the launcher.</summary>
    void ChangeGun();
}

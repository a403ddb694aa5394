using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Mission;

/// <summary>The briefing and tutorial operations of the level controller.</summary>
public sealed partial class GameManager
{
    /// <summary>Starts the first briefing panel; a mission without one starts play at once.</summary>
    public void ShowIntroText()
    {
        if (levelIntroObjects == null) Invoke(nameof(StartPlay), 0f);
    }

    /// <summary>HUD on, aim on: the mission is in the player's hands.</summary>
    public void StartPlay()
    {
        _hud?.SetActive(true);
        EnableControl();
    }

    public void EnableControl() => mainHelicopter?.SetBehaviourEnabled("RotationController", true);

    public void DisableControlSwipe() => mainHelicopter?.SetBehaviourEnabled("RotationController", false);

    public void ShowBulletTutorial()
    {
        numberOfBulletsObj?.SetActive(true);
        var heli = mainHelicopter?.GetComponent<Vehicles.HelicopterManager>();
        if (heli != null) heli.Enabled = false;
        DisableControlSwipe();
    }

    /// <summary>Health lesson of the second tutorial: the bullet prompt gives way to the health prompt.</summary>
    public void ShowHealthTutorial()
    {
        CancelInvoke(nameof(ShowHealthTutorial));
        numberOfBulletsObj?.SetActive(false);
        healthObj?.SetActive(true);
    }

    /// <summary>End of the tutorial lessons: flying and aiming resume.</summary>
    public void DisableAllHelps()
    {
        var heli = mainHelicopter?.GetComponent<Vehicles.HelicopterManager>();
        if (heli != null) heli.Enabled = true;
        EnableControl();
        helpDone = true;
        numberOfBulletsObj?.SetActive(false);
        healthObj?.SetActive(false);
    }

    private void HideGunChangeImage() => _hud?.SendMessage("HideGunChangeImage");
}

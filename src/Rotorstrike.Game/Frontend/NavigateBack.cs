/*
 * Polls the back key each frame and picks an action from the active scene's name; in a scene not
 * listed, a press does nothing. An open page or pop-up takes the press before any scene change, so
 * one press undoes one step.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Frontend;

/// <summary>The back key (Escape): what it does depends on the screen it is pressed on.</summary>
public sealed class NavigateBack : Behaviour
{
    public QuitPage? quitPage;
    public Rewards.BonusPage? bonusPage;

    protected override void OnFrame()
    {
        if (!Host.Input.BackPressed) return;
        var scene = Host.Scenes.ActiveName;
        if (Is(scene, BuildList.Menu))
        {
            // CheckQuit toggles, so a second press closes the quit page again rather than leaving
            // the game.
            if (bonusPage != null && bonusPage.IsShowing) bonusPage.Close();
            else quitPage?.CheckQuit();
        }
        else if (Is(scene, BuildList.Store) || Is(scene, BuildList.Settings))
        {
            Host.Scenes.Load(ButtonCanvasEvents.BackScene());
        }
        else if (Is(scene, BuildList.LevelSelection))
        {
            BackInLevelSelection();
        }
        else if (Is(scene, BuildList.GunSelection) || Is(scene, BuildList.LevelCompleted) || Is(scene, BuildList.LevelFailed))
        {
            Host.Scenes.Load(BuildList.LevelSelection);
        }
    }

    /// <summary>Closes the energy pop-up, else claims the tutorial reward, else leaves for the menu.</summary>
    private void BackInLevelSelection()
    {
        // The static flags decide, and each branch returns, so the menu is not loaded while either
        // pop-up is marked as showing.
        if (Rewards.RefillEnergyPopUp.refillPopUpIsShowing)
        {
            Rewards.RefillEnergyPopUp._instance?.ClosePopUp();
            return;
        }
        if (Mission.TutorialCompleteClaim.claimPopUpIshowing)
        {
            Mission.TutorialCompleteClaim._instance?.ClaimReward();
            return;
        }
        Host.Scenes.Load(BuildList.Menu);
    }

    /// <summary>
    /// Ignores case, so "menu" and "Menu" name the same screen.
    /// </summary>
    private static bool Is(string active, string scene) => string.Equals(active, scene, StringComparison.OrdinalIgnoreCase);
}

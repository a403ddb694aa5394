/*
 * Clears the static state that would otherwise outlive a host, since static fields last as long as
 * the process. ResetAll assigns fields directly where it can reach them and calls the owning
 * class's own reset method for the others. A new static that carries state between scenes has to
 * be added here, or its value leaks into the next run.
 */
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.State;

/// <summary>
/// The static hand-over values live for a whole run of the game; a new host is a new run,
/// so they all start again at their zero values.
/// </summary>
public static class SharedValues
{
    public static void ResetAll()
    {
        LevelSelection.selectedLevel = 0;
        // Setting an instance to null only drops the reference, so the new run can't reach an
        // object of the old host; it destroys nothing.
        LevelSelection._instance = null;
        Loading.ResetStatics();
        BgFade.mee = null;
        GameManager.ResetStatics();
        HUD._instance = null;
        Player.Vorn_ActionCamera.instance = null;
        HitFeedback.instance = null;
        HurtDirection.instance = null;
        Timer.ResetStatics();
        HelicopterManager._instance = null;
        // Empties the set of keys already reported, so a damaged stored time is logged again in
        // the new run.
        DateTimeText.ResetReports();
        TrainMovement.enemyCount = 0;
        Ads.AdLayer.Reset();
        LevelFailed.failCount = 0;
        LevelComplete._instance = null;
        Frontend.MainMenu.currentSceneLoaded = "";
        Frontend.MainMenu._instance = null;
        Frontend.MenuBgSound.created = false;
        Frontend.Store._instance = null;
        Frontend.ExitPopUp.instance = null;
        Mission.TutorialCompleteClaim._instance = null;
        Mission.TutorialCompleteClaim.claimPopUpIshowing = false;
        Rewards.RefillEnergyPopUp.refillPopUpIsShowing = false;
        Rewards.RefillEnergyPopUp._instance = null;
        Frontend.Style.Toast.instance = null;
        Ads.AdManager.instance = null;
        Ads.AdController.instance = null;
        Ads.CallbacksController.instance = null;
        Ads.MediationRewarded.instance = null;
        Ads.CoinsAddedPopUp.instance = null;
        Ads.NativeToast.Reset();
        Rewards.WelcomeGiftPage.instance = null;
        Rewards.FreeGiftTimer.instance = null;
        // Flags need clearing as well as instances: one left true would describe a page of the
        // previous run.
        Rewards.FreeGiftTimer.FreeGiftWon = false;
        Rewards.GiftPage.GiftPageIsShowing = false;
        Rewards.NotificationController.instance = null;
        Ads.RatePage.instance = null;
        Ads.RatePage.ResetListeners();
        Ads.SharePage.instance = null;
        Ads.MenuAdPage.instance = null;
        Ads.LCMoreGames.instance = null;
    }
}

/*
 * Runs the screen shown after a lost mission. Its first frame raises the static failure count,
 * shows an advert through the helper shared with the results screen, and draws one of four
 * messages. The remaining methods react to the screen's choices by loading another scene or
 * opening the store, and SwitchText draws an upgrade hint independently of the message.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Frontend;

namespace Rotorstrike.Game.Mission;

/// <summary>"LevelFailed": counts the failures of this run, runs the failed page's adverts, encourages, and offers Retry, Guns, Home and More games.</summary>
public sealed class LevelFailed : Behaviour
{
    public GameObject? homeBtn;
    public GameObject? retryBtn;
    public GameObject? mgBtn;
    public UIText? levelFailedTxt;
    public UIText? levelFailedTxt1;
    public UIText? levelFailedTxt2;
    public UIText? levelFailedTxt3;
    public UIText? upgradeTxt;
    public GameObject? lfOjects;
    public GameObject? upgradeHelpObjects;

    /// <summary>Failed screens shown since the game started.</summary>
    public static int failCount;

    /// <summary>Draws the message and hint variants; tests may seed it.</summary>
    public Random random = new();

    private int num;
    /// <summary>
    /// Stays 0 until SwitchText runs, so a Hint of 0 can mean either the first hint or none drawn
    /// yet.
    /// </summary>
    private int randomNum;

    public int Variant => num;
    public int Hint => randomNum;

    protected override void OnFirstFrame()
    {
        failCount += 1;
        Host.Log.Info("fail count " + failCount);
        Host.Log.Info("started");
        LevelComplete.ShowAdvert(Host, PageType.LF, LevelSelection.selectedLevel);
        DisplayLevelFailedText();
        if (failCount > 1) Host.Log.Info("DONE");
    }

    /// <summary>
    /// Next(4) yields 0 to 3, matching the cases of ShowVariant; a new message needs both the bound
    /// and a case.
    /// </summary>
    public void DisplayLevelFailedText() => ShowVariant(random.Next(4));

    /// <summary>
    /// Writes just the labels its variant uses and leaves the others as they were: variant 2
    /// touches levelFailedTxt3 alone. A number outside 0 to 3 is stored in num but changes no text.
    /// </summary>
    public void ShowVariant(int variant)
    {
        num = variant;
        const string opportunity = "Failing is simply the opportunity!\nto begin again.";
        switch (variant)
        {
            case 0:
                Set(levelFailedTxt, "Battle Lost!");
                Set(levelFailedTxt2, opportunity);
                break;
            case 1:
                Set(levelFailedTxt, "Battle Lost!");
                Set(levelFailedTxt1, "\nNever Give Up, Try Again!");
                break;
            case 2:
                Set(levelFailedTxt3, "Never Give Up, Try Again!");
                break;
            case 3:
                Set(levelFailedTxt, "Battle Lost! ");
                Set(levelFailedTxt2, opportunity);
                break;
        }
    }

    public void SwitchText()
    {
        // Draws 0 to 5 for five texts: 1 and 4 share one, which therefore comes up twice as often
        // as the others, and 5 falls to the default.
        randomNum = random.Next(6);
        Set(upgradeTxt, randomNum switch
        {
            0 => "You need to upgrade your \ngun for accurate shots.",
            1 or 4 => "Upgrade your gun for higher \ndamage and accuracy.",
            2 => "Upgrade your gun \nto complete the level.",
            3 => "It's very difficult to clear the level \nuntil the gun upgrade.",
            _ => "Upgrade your gun \nto clear the level faster.",
        });
    }

    public void OnNext() => LoadLoadedLevel();

    public void LoadLoadedLevel()
    {
        // The target is set before the Loading scene is requested, so it is in place when that
        // scene starts. The selected level is left unchanged, which makes this a retry of the same
        // mission.
        Loading.nextlevel = Scenes.BuildList.MissionScene(LevelSelection.selectedLevel);
        Host.Scenes.Load("Loading");
    }

    public void LoadGunSelection() => Host.Scenes.Load("GunSelection");

    /// <summary>
    /// Waits the 0.3 seconds the results screen's buttons use, then reaches OnLoadHome by its name.
    /// </summary>
    public void LoadHome() => Invoke(nameof(OnLoadHome), LevelComplete.ButtonDelay);

    public void OnLoadHome() => Host.Scenes.Load("Menu");

    public void MoreGames() => LevelComplete.OpenMoreGames(Host);

    /// <summary>
    /// Labels are optional: a null one is skipped, so a layout may leave some out.
    /// </summary>
    private static void Set(UIText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}

/*
 * Runs the page shown when the training is finished. The first frame hides the stars and bursts,
 * starts the routine that reveals them in turn, and picks one of two texts by the PlayedTutorial
 * preference. OnNext asks for an ad, starts the fade and schedules LoadNext, which reads the same
 * preference to choose the next scene.
 */
using System.Collections;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Mission;

/// <summary>"TutorialLevelComplete": three stars with their bursts for finishing the training, then on to level selection.</summary>
public sealed class TutorialComplete : Behaviour
{
    public UIText? tutorial1Text;
    public UIText? tutorial2Text;
    public GameObject[] stars = [];
    public GameObject[] particles = [];
    public AudioClip? starSound;

    /// <summary>
    /// StarSequence stops before the first star beyond this count, so it must be set before the
    /// routine starts.
    /// </summary>
    private int starsAchieved;

    protected override void OnFirstFrame()
    {
        starsAchieved = 3;
        foreach (var star in stars) star.SetActive(false);
        foreach (var burst in particles) burst.SetActive(false);
        StartRoutine(StarSequence(), nameof(StarSequence));
        bool finished = Host.Prefs.GetInt(PrefKeys.PlayedTutorial, 0) != 0;
        tutorial1Text?.GameObject.SetActive(!finished);
        tutorial2Text?.GameObject.SetActive(finished);
        AdManager.instance?.RunActions(PageType.LC, 1, 0);
    }

    /// <summary>
    /// By its waits, stars land at about 1.0, 1.6 and 2.2 seconds, each burst following 0.2 seconds
    /// later.
    /// </summary>
    private IEnumerator StarSequence()
    {
        yield return new WaitSeconds(1f);
        var at = Transform.Position;
        // One turn per star, so the loop's limit of 3 must match this length; the middle star's 0
        // makes ResultStars skip the rotation.
        float[] turns = [20f, 0f, -20f];
        for (int i = 0; i < 3 && i < stars.Length; i++)
        {
            if (starsAchieved < i + 1) yield break;
            ResultStars.Show(Host, stars[i], starSound, at, turns[i]);
            yield return new WaitSeconds(0.2f);
            // With fewer bursts than stars, the remaining stars still land, just without one.
            if (i < particles.Length) particles[i].SetActive(true);
            if (i < 2) yield return new WaitSeconds(0.4f);
        }
    }

    public void OnNext()
    {
        var rewarded = MediationRewarded.instance;
        if (rewarded != null && rewarded.IsRewardedVideoAvailable) rewarded.ShowVideoAds("");
        else Host.FindObjectOfType<MediationInterstitial>()?.ShowInst();
        Host.Find(BgFade.ObjectName)?.GetComponent<BgFade>()?.FadeOut();
        Invoke(nameof(LoadNext), LevelComplete.ButtonDelay);
    }

    public void LoadNext()
    {
        if (Host.Prefs.GetInt(PrefKeys.PlayedTutorial, 0) != 0) Host.Scenes.Load("LevelSelection");
        else
        {
            Loading.nextlevel = LevelTable.Tutorial2;
            Host.Scenes.Load("Loading");
        }
    }
}

using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Ads;

/// <summary>A full-screen promotional picture with a close button that shows only after a wait.</summary>
public sealed class MenuAdPage : Behaviour
{
    public static MenuAdPage? instance;

    public UIImage? MenuAdImg;
    public GameObject? CloseBtn;

    protected override void OnCreated()
    {
        instance = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Open()
    {
        // The page itself is off until it shows, so the wait runs on the ad manager.
        var manager = AdManager.instance;
        if (manager != null) manager.StartRoutine(ShowAfter(manager.menuAdDelay));
        else showMenuAd();
    }

    private System.Collections.IEnumerator ShowAfter(float seconds)
    {
        yield return new Engine.Runtime.WaitSeconds(seconds);
        showMenuAd();
    }

    public void showMenuAd()
    {
        GameObject.SetActive(true);
        if (MenuAdImg != null)
        {
            MenuAdImg.Alpha = 0f;
            Host.Tweens.FadeTo(MenuAdImg.GameObject, 1f, new TweenOptions { Time = 1f, IgnoreTimeScale = true });
        }
        PromptMotion.GrowInLater(Host, CloseBtn, 0.4f);
    }

    public void MenuAdClick() => Close();

    public void Close() => GameObject.SetActive(false);
}

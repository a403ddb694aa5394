/*
 * On its first frame it starts the menu's entrance as a set of staggered tweens, most of them
 * running from an off-place value back to where the element already stands, and schedules the
 * badge's fade by method name. The same pass records the menu in the static currentSceneLoaded and
 * _instance, sets the camera drifting and asks the ad manager, if there is one, to run its menu
 * actions. Each scene object is optional: one left unassigned just drops its own part of the
 * entrance.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>The main menu: its entrance, the coins, the camera drifting over the world behind it, and the rate button.</summary>
public sealed class MainMenu : Behaviour
{
    public const string TweenCameraTag = "TweenCamera";
    public const float CameraDriftX = 53.6f;
    public const float CameraDriftSeconds = 15f;

    public GameObject? title;
    public GameObject? playBtn, settingsBtn, mgBtn;
    public GameObject? achBtn, lbBtn;
    public GameObject? bullet;
    public UIImage? gPlus;
    public UIText? Money;

    /// <summary>The scene the back buttons of the coins page and settings return to.</summary>
    public static string currentSceneLoaded = "";

    public static MainMenu? _instance;

    private static readonly TweenOptions SwingIn = new() { Time = 0.4f, Ease = EaseType.EaseOutExpo };
    private static readonly TweenOptions DriftOptions = new() { Time = CameraDriftSeconds, Ease = EaseType.Linear, Loop = LoopType.PingPong };

    protected override void OnFirstFrame()
    {
        var tweens = Host.Tweens;
        if (gPlus != null)
        {
            // The badge and its text start invisible and stay so until SetGplusAlpha fades both in
            // at 1.5 s, the moment the last pop-in ends (1.1 s delay + 0.4 s).
            gPlus.Alpha = 0f;
            var badgeText = gPlus.GameObject.GetComponentInChildren<UIText>();
            if (badgeText != null) badgeText.Alpha = 0f;
        }
        if (title != null) tweens.RotateFrom(title, new Vector3(-90f, 0f, 0f), SwingIn);
        SlideUp(playBtn, 0.4f);
        SlideUp(settingsBtn, 0.5f);
        SlideUp(mgBtn, 0.6f);
        if (bullet != null) tweens.MoveFrom(bullet, new Vector3(-628f, Y(bullet), 0f), new TweenOptions { Time = 0.8f, Ease = EaseType.EaseOutExpo });
        PopIn(achBtn, 1.0f);
        PopIn(lbBtn, 1.1f);
        Invoke(nameof(SetGplusAlpha), 1.5f);
        currentSceneLoaded = "menu";
        _instance = this;
        var drifting = Host.FindWithTag(TweenCameraTag);
        if (drifting != null)
        {
            var at = drifting.Transform.Position;
            // Only X is driven; Y and Z are read from the object first, so the drift keeps the
            // height and depth set in the scene.
            tweens.MoveTo(drifting, new Vector3(CameraDriftX, at.Y, at.Z), DriftOptions);
        }
        Ads.AdManager.instance?.RunActions(Ads.PageType.Menu, 0, 0);
    }

    /// <summary>Opens this app's page in the store and remembers that the player went to rate it.</summary>
    public void RateApp()
    {
        Host.Prefs.SetString(PrefKeys.IsRated, "true");
        Host.Device.OpenLink(GameSettings.Current.StoreAddress);
    }

    public void SetGplusAlpha()
    {
        if (gPlus == null) return;
        var options = new TweenOptions { Time = 0.4f, Ease = EaseType.Linear };
        Host.Tweens.FadeTo(gPlus.GameObject, 1f, options);
        var badgeText = gPlus.GameObject.GetComponentInChildren<UIText>();
        if (badgeText != null) Host.Tweens.FadeTo(badgeText.GameObject, 1f, options);
    }

    private void SlideUp(GameObject? button, float delay)
    {
        if (button == null) return;
        // The start point reuses the button's own X, so the slide is purely vertical, from -267 up
        // to its laid-out Y. A button without a UIRect falls back to its world position.
        var x = button.GetComponent<UIRect>()?.AnchoredPosition.X ?? button.Transform.Position.X;
        Host.Tweens.MoveFrom(button, new Vector3(x, -267f, 0f), new TweenOptions { Time = 0.4f, Delay = delay, Ease = EaseType.EaseOutExpo });
    }

    private void PopIn(GameObject? button, float delay)
    {
        if (button == null) return;
        // X and Y grow from nothing while Z keeps its own scale throughout.
        Host.Tweens.ScaleFrom(button, new Vector3(0f, 0f, button.Transform.LocalScale.Z), new TweenOptions { Time = 0.4f, Delay = delay, Ease = EaseType.EaseOutElastic });
    }

    private static float Y(GameObject obj) => obj.GetComponent<UIRect>()?.AnchoredPosition.Y ?? obj.Transform.Position.Y;
}

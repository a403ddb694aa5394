using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Mission;

/// <summary>The briefing and tutorial operations of the level controller.</summary>
public sealed partial class GameManager
{
    public const float TitleToBriefingDelay = 2.5f;
    public const float PanelFadeSeconds = 1f;
    public const float InstantFadeSeconds = 0.01f;
    public const float Level4PopupSlideSeconds = 1f;

    // Shared by every fade, so the panels make no options of their own.
    private static readonly TweenOptions PanelFade = new() { Time = PanelFadeSeconds };
    private static readonly TweenOptions InstantFade = new() { Time = InstantFadeSeconds };

    /// <summary>Starts the first briefing panel; a mission without one starts play at once.</summary>
    public void ShowIntroText()
    {
        if (levelIntroObjects == null)
        {
            Invoke(nameof(StartPlay), 0f);
            return;
        }
        // The panel starts dark so its image visibly fades in; a tween started now would be replaced by the fade-in.
        SetAlpha(levelIntroImage, 0f);
        SetAlpha(levelIntroText, 0f);
        FadeInImages();
        Fade(levelIntroText, 0f, InstantFade);
        StartTyping(levelNameText);
        if (string.IsNullOrEmpty(levelNameText?.Text)) ShowDetailText();
        else Invoke(nameof(ShowDetailText), TitleToBriefingDelay);
    }

    /// <summary>Types the briefing text under the title.</summary>
    public void ShowDetailText()
    {
        StartTyping(levelIntroText);
        Fade(levelIntroText, 1f, PanelFade);
    }

    public void FadeInImages()
    {
        Fade(levelIntroImage, 1f, PanelFade);
        Fade(levelIntroText, 1f, PanelFade);
    }

    public void FadeOutImages()
    {
        Fade(levelIntroImage, 0f, PanelFade);
        Fade(levelIntroText, 0f, PanelFade);
    }

    public void FadeInImages2()
    {
        Fade(levelIntroImage2, 1f, PanelFade);
        Fade(levelIntroText2, 1f, PanelFade);
    }

    /// <summary>Continue button of the first panel.</summary>
    public void ContinueGame()
    {
        levelIntroObjects?.SetActive(false);
        int level = LevelSelection.selectedLevel;
        if (SceneName == LevelTable.Tutorial1 || level == 2) ShowSecondPanel();
        else if (SceneName == LevelTable.Tutorial2)
        {
            _hud?.SetActive(true);
            HideLessonButtons();
            EnableControl();
            ClearBlood();
        }
        else if (level == 4) SlideInLevel4Popup();
        else if (level == 3) ShowSecondPanel();
        else StartPlayClean();
    }

    /// <summary>Continue button of the second panel in the first tutorial: the swipe lesson.</summary>
    public void ContinueGameAfterTutoril()
    {
        levelIntroObjects2?.SetActive(false);
        _hud?.SetActive(true);
        HideLessonButtons();
        mainPlayer?.GetComponentInChildren<BulletPointRayCast>(true)?.CheckControls();
        ClearBlood();
    }

    /// <summary>Continue button of the second panel in level 3: the launcher lesson, once.</summary>
    public void ContinueLauncherTutorial()
    {
        int seen = Host.Prefs.GetInt(PrefKeys.OnTimeLauncer);
        levelIntroObjects2?.SetActive(false);
        StartPlayClean();
        if (seen != 0) return;
        var hud = Hud;
        if (hud?.shootButton != null) hud.shootButton.RaycastTarget = false;
        if (hud?.zoomBtn != null) hud.zoomBtn.RaycastTarget = false;
        level3HelpObjects?.SetActive(true);
    }

    /// <summary>Continue button of the second panel in level 2.</summary>
    public void ContinueGameAfterIntroducing()
    {
        levelIntroObjects2?.SetActive(false);
        StartPlayClean();
    }

    /// <summary>Button of the level-4 pop-up.</summary>
    public void ConrinueLevel4()
    {
        level4Popup?.SetActive(false);
        StartPlayClean();
    }

    /// <summary>The typers show the continue buttons themselves.</summary>
    public void EnableContinueButton()
    {
    }

    /// <summary>HUD on, aim on: the mission is in the player's hands.</summary>
    public void StartPlay()
    {
        _hud?.SetActive(true);
        EnableControl();
    }

    public void EnableControl() => Player.RotationController.Switch(mainHelicopter, true);

    public void DisableControlSwipe() => Player.RotationController.Switch(mainHelicopter, false);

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

    /// <summary>Fades the HUD's blood overlay away at once, so no old hit shows when play starts.</summary>
    public void ClearBlood()
    {
        var blood = Hud?.bloodSplatter;
        if (blood != null) Host.Tweens.FadeTo(blood.GameObject, 0f, InstantFade);
    }

    private void HideGunChangeImage() => Hud?.HideGunChangeImage();

    private HUD? Hud => _hud?.GetComponent<HUD>();

    private void StartPlayClean()
    {
        StartPlay();
        ClearBlood();
    }

    private void ShowSecondPanel()
    {
        levelIntroObjects2?.SetActive(true);
        StartTyping(levelIntroText2);
    }

    // The lessons offer the fire, zoom and launcher buttons one at a time.
    private void HideLessonButtons()
    {
        var hud = Hud;
        if (hud == null) return;
        if (hud.shootButton != null) hud.shootButton.Enabled = false;
        if (hud.zoomBtn != null) hud.zoomBtn.Enabled = false;
        if (hud.gunChangeButton != null) hud.gunChangeButton.Enabled = false;
    }

    private void SlideInLevel4Popup()
    {
        if (level4Popup == null) return;
        level4Popup.SetActive(true);
        // A UI object's local position is its anchored position.
        var rect = level4Popup.GetComponent<UIRect>();
        var options = new TweenOptions { Time = Level4PopupSlideSeconds, Ease = EaseType.EaseOutExpo, IsLocal = true };
        if (rect == null) Host.Tweens.MoveTo(level4Popup, Vector3.Zero, options);
        else Host.Tweens.ValueTo(level4Popup, new Vector3(rect.AnchoredPosition, 0f), Vector3.Zero,
            p => rect.AnchoredPosition = new Vector2(p.X, p.Y), options);
    }

    private static void StartTyping(UIText? text)
    {
        var typer = text?.GetComponent<TextTyper>();
        if (typer != null) typer.Enabled = true;
    }

    private void Fade(UIGraphic? graphic, float alpha, TweenOptions options)
    {
        if (graphic != null) Host.Tweens.FadeTo(graphic.GameObject, alpha, options);
    }

    private static void SetAlpha(UIGraphic? graphic, float alpha)
    {
        if (graphic != null) graphic.Alpha = alpha;
    }
}

/*
 * Locks a rate button once the app is rated. The stored flag is read on the first frame, and while
 * enabled the button also listens to RatePage's static event, so a rating given during play locks
 * it at once.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Ads;

/// <summary>A rate button: opens the rating prompt, and locks itself once the app is rated.</summary>
public sealed class RateBtnHandler : Behaviour
{
    private UIButton? _button;

    protected override void OnEnabled() => RatePage.RateSuccessCallBack += SuccessCallBack;
    /// <summary>
    /// The event is static and would otherwise keep calling this object.
    /// </summary>
    protected override void OnDisabled() => RatePage.RateSuccessCallBack -= SuccessCallBack;

    protected override void OnFirstFrame()
    {
        _button = GetComponent<UIButton>();
        if (_button == null) return;
        if (Host.Prefs.GetString(PrefKeys.IsRated, PrefKeys.IsRatedDefault) == "true")
        {
            _button.Interactable = false;
            return;
        }
        _button.Interactable = true;
        _button.OnClick.AddListener(RateClicked);
    }

    public void RateClicked() => AdManager.instance?.ShowRatePopUp();

    public void SuccessCallBack()
    {
        Host.Log.Info("------ rated: the rate button locks");
        // The button is null until the first frame; RatePage stores the flag before raising the
        // event, so OnFirstFrame then locks it.
        if (_button != null) _button.Interactable = false;
    }

    public void FailCallBack()
    {
        Host.Log.Info("------ not rated: the rate button opens again");
        if (_button != null) _button.Interactable = true;
    }
}

/*
 * Turns a pointer release over the widget into a flip of the stored state, which shows or hides
 * the check mark before the listeners hear the new value.
 */
namespace Rotorstrike.Engine.UI;

/// <summary>An on/off switch flipped by a click; its check mark shows only while on.</summary>
public sealed class UIToggle : UISelectable
{
    private bool _isOn;
    private UIGraphic? _checkMark;

    public UIValueEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // Setting the current value again raises no event, so a listener may write the same
            // value back without looping.
            if (_isOn == value) return;
            _isOn = value;
            ShowCheckMark();
            OnValueChanged.Invoke(value);
        }
    }

    public UIGraphic? CheckMark
    {
        get => _checkMark;
        set
        {
            _checkMark = value;
            ShowCheckMark();
        }
    }

    internal override void HandlePointerUp(bool over)
    {
        if (over && IsInteractableInHierarchy) IsOn = !IsOn;
    }

    private void ShowCheckMark()
    {
        if (_checkMark != null) _checkMark.Enabled = _isOn;
    }
}

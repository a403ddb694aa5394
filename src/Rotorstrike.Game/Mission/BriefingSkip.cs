using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// On a briefing panel: a click, tap, Space or Enter while its texts are still typing puts them
/// down whole at once and shows the continue button; the next press continues, as the button
/// would. The typing itself keeps its pace for a player who waits.
/// </summary>
public sealed class BriefingSkip : Behaviour
{
    public TextTyper?[] typers = [];
    public UIButton? continueButton;

    /// <summary>For the first panel: its briefing text starts after the title on a timer, which a skip brings forward.</summary>
    public GameManager? gameManager;
    public TextTyper? delayedTyper;

    protected override void OnFrame()
    {
        if (!Pressed(out bool onContinue)) return;
        if (StillTyping()) ShowAll();
        // A press on the button itself is the button's own click.
        else if (!onContinue && continueButton != null && continueButton.IsActiveAndEnabled && continueButton.IsInteractableInHierarchy)
            continueButton.OnClick.Invoke();
    }

    private bool StillTyping()
    {
        if (delayedTyper != null && !delayedTyper.Enabled) return true;
        for (int i = 0; i < typers.Length; i++)
            if (typers[i] is { IsTyping: true }) return true;
        return false;
    }

    private void ShowAll()
    {
        if (gameManager != null && delayedTyper != null && !delayedTyper.Enabled)
        {
            gameManager.CancelInvoke(nameof(GameManager.ShowDetailText));
            gameManager.ShowDetailText();
        }
        for (int i = 0; i < typers.Length; i++) typers[i]?.ShowAll();
    }

    /// <summary>Space or Enter, or a finger or the mouse coming down this frame; whether that was on the continue button.</summary>
    private bool Pressed(out bool onContinue)
    {
        onContinue = false;
        var input = Host.Input;
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter)) return true;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            var button = continueButton?.GameObject.GetComponent<UIRect>();
            onContinue = button != null && continueButton!.IsActiveAndEnabled && button.ScreenRect.Contains(touch.Position);
            return true;
        }
        return false;
    }
}

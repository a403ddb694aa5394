using System.Collections;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// Types its text out letter by letter when first switched on. The briefing texts ("introText",
/// "introText2") show their continue button once the last letter is down.
/// </summary>
public sealed class TextTyper : Behaviour
{
    public const string IntroTextName = "introText";
    public const string IntroText2Name = "introText2";

    public AudioSource? typingSnd;
    public float letterPause = 0.2f;
    private string message = "";
    private UIText? textComp;
    public GameObject? ContinueGameBtn;

    private bool started;
    private const string TypingRoutine = "TypeText";
    private bool typing;

    public string Message => message;

    /// <summary>Switched on and still putting letters down (the last letter's pause included).</summary>
    public bool IsTyping => typing;

    protected override void OnEnabled()
    {
        if (started) return;
        started = true;
        textComp = GetComponent<UIText>();
        if (textComp == null) return;
        message = textComp.Text;
        textComp.Text = "";
        // Nothing to type would leave the player without a way on.
        if (message.Length == 0) ShowContinueWhenIntro();
        else
        {
            typing = true;
            StartRoutine(TypeText(), TypingRoutine);
        }
    }

    /// <summary>Puts the rest of the text down at once, as if the last letter had just been typed.</summary>
    public void ShowAll()
    {
        if (!typing) return;
        StopRoutine(TypingRoutine);
        typing = false;
        textComp!.Text = message;
        ShowContinueWhenIntro();
    }

    private IEnumerator TypeText()
    {
        // Every prefix is made up front, so typing does not build strings as it goes.
        var shown = new string[message.Length];
        for (int i = 0; i < shown.Length; i++) shown[i] = message[..(i + 1)];
        var pause = new WaitSeconds(letterPause);
        for (int i = 0; i < shown.Length; i++)
        {
            textComp!.Text = shown[i];
            yield return null;
            yield return pause;
            if (State.SoundSwitch.EffectsOn(Host.Prefs)) typingSnd?.Play();
            if (textComp.Text.Length >= message.Length) ShowContinueWhenIntro();
        }
        typing = false;
    }

    private void ShowContinueWhenIntro()
    {
        if (Name is IntroTextName or IntroText2Name) ContinueGameBtn?.SetActive(true);
    }
}

using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Ads;

/// <summary>The sharing prompt: shows the configured sharing text and remembers that the player shared.</summary>
public sealed class SharePage : Behaviour
{
    public const float RewardDelay = 2f;

    public static SharePage? instance;

    public GameObject? PopUp;
    public GameObject? CloseBtn;
    public UIText? Desc;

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
        GameObject.SetActive(true);
        // An empty text from the configuration keeps the prompt's own; none set at all blanks it.
        var text = AdManager.instance?.ShareDesc;
        if (text != "" && Desc != null) Desc.Text = text ?? "";
        PromptMotion.SlideIn(Host, PopUp);
        PromptMotion.GrowInLater(Host, CloseBtn, 0.5f);
    }

    public void ShareClick()
    {
        Host.Prefs.SetString(PrefKeys.IsFBShared, "true");
        var manager = AdManager.instance;
        if (manager != null && manager.ShareCoins > 0)
            manager.StartRoutine(manager.AddCoinsWithDelay(RewardDelay, manager.ShareCoins, RewardDescType.Sharing));
        Close();
    }

    public void Close() => GameObject.SetActive(false);
}

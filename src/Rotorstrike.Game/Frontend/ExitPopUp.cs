using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Frontend;

/// <summary>A pop-up asking whether to leave the game; hidden when created, shown by the scene when it wants it.</summary>
public sealed class ExitPopUp : Behaviour
{
    public static ExitPopUp? instance;

    public GameObject? ExitInNoNet;
    public GameObject? PopUp, YesBtn, NoBtn;
    public bool isNativeExtiOpened;

    protected override void OnCreated()
    {
        instance = this;
        ExitInNoNet?.SetActive(false);
    }

    public void NoClick()
    {
        ExitInNoNet?.SetActive(false);
        isNativeExtiOpened = false;
    }

    public void YesClick() => Host.Device.Quit();
}

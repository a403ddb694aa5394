using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Ads;

#pragma warning disable IDE1006, CS8981 // the game's given name
/// <summary>The no-connection pop-up; in its plain form (<see cref="Onplay"/>) it only says so and closes.</summary>
public sealed class nointernetpopup : Behaviour
#pragma warning restore IDE1006, CS8981
{
    /// <summary>The prompt panel.</summary>
    public GameObject? ExitInNoNet;

    /// <summary>The Retry and Home buttons, and the close button of the plain form.</summary>
    public GameObject? YesNO, Close;

    protected override void OnCreated() => ExitInNoNet?.SetActive(false);

    public bool IsShowing => ExitInNoNet != null && ExitInNoNet.ActiveSelf;

    public void Onplay()
    {
        YesNO?.SetActive(false);
        Close?.SetActive(true);
        ExitInNoNet?.SetActive(true);
    }

    public void Onclose()
    {
        ClickSound.Play(Host);
        ExitInNoNet?.SetActive(false);
    }
}

using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// The no-connection prompt. In a mission it watches the network: offline, the mission freezes
/// behind it, offering Retry and Home. On the screens it is the plain pop-up of the play buttons
/// (<see cref="Onplay"/>), which only says so and closes.
/// </summary>
// The component keeps the name the scenes and the other screens know it by.
#pragma warning disable CS8981, IDE1006
public sealed class nointernetpopup : Behaviour
#pragma warning restore CS8981, IDE1006
{
    public const float CheckSeconds = 5f;

    public GameObject? ExitInNoNet;
    public GameObject? YesNO;
    public GameObject? Close;

    /// <summary>Build indices of the scenes watched for a lost connection: the twenty missions.</summary>
    private readonly int[] Nscene = [9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28];

    public bool IsShowing => ExitInNoNet != null && ExitInNoNet.ActiveSelf;

    protected override void OnCreated() => ExitInNoNet?.SetActive(false);

    // The watch runs on real time: a frozen mission must still notice the network coming back to Retry.
    protected override void OnFirstFrame() => StartRoutine(Watch(), nameof(Watch));

    private System.Collections.IEnumerator Watch()
    {
        var wait = new Engine.Runtime.WaitRealSeconds(CheckSeconds);
        while (true)
        {
            Checkinternet();
            yield return wait;
        }
    }

    public void Checkinternet()
    {
        if (Host.Device.IsNetworkReachable) return;
        if (Array.IndexOf(Nscene, Host.Scenes.ActiveIndex) < 0) return;
        SetAim(false);
        HUD._instance?.GameObject.SetActive(false);
        Host.Time.TimeScale = 0f;
        Show(yesNo: true);
    }

    public void onretry()
    {
        ClickSound.Play(Host);
        if (!Host.Device.IsNetworkReachable) return;
        Host.Time.TimeScale = 1f;
        if (HUD._instance is { } hud)
        {
            hud.GameObject.SetActive(true);
            hud.DisableBlood();
        }
        SetAim(true);
        ExitInNoNet?.SetActive(false);
    }

    public void onhome()
    {
        Host.Time.TimeScale = 1f;
        ClickSound.Play(Host);
        ExitInNoNet?.SetActive(false);
        Loading.nextlevel = "Menu";
        Host.Scenes.Load("Loading");
    }

    /// <summary>The play button found no network.</summary>
    public void Onplay() => Show(yesNo: false);

    public void Onclose()
    {
        ClickSound.Play(Host);
        ExitInNoNet?.SetActive(false);
    }

    private void Show(bool yesNo)
    {
        ExitInNoNet?.SetActive(true);
        YesNO?.SetActive(yesNo);
        Close?.SetActive(!yesNo);
    }

    private static void SetAim(bool on)
    {
        var aim = GameManager._instance?.mainHelicopter?.GetComponentInChildren<RotationController>(true);
        if (aim != null) aim.Enabled = on;
    }
}

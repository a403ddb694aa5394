using Rotorstrike.Engine.Core;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>On the very first start the game goes full screen a second in; later starts keep the player's choice.</summary>
public sealed class FullScreenController : Behaviour
{
    public const float Delay = 1f;

    protected override void OnCreated()
    {
        if (Host.Prefs.GetInt(PrefKeys.EnableFullScreen, 0) != 0) return;
        Host.Screen.FullScreen = false;
        Invoke(nameof(ShowFullScreen), Delay);
    }

    public void ShowFullScreen()
    {
        Host.Screen.FullScreen = true;
        Host.Prefs.SetInt(PrefKeys.EnableFullScreen, 1);
    }
}

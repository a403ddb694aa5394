using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>The ring around the crosshair that fills while the gun reloads, then hides itself.</summary>
public sealed class GunReloadImage : Behaviour
{
    public UIImage? loadingImage;
    public bool coolingDown;
    public float waitTime = 3.4f;

    protected override void OnFrame()
    {
        if (!coolingDown || loadingImage == null) return;
        loadingImage.FillAmount += 1f / waitTime * Host.Time.DeltaTime;
        if (loadingImage.FillAmount < 1f) return;
        loadingImage.FillAmount = 0f;
        Enabled = false;
    }
}

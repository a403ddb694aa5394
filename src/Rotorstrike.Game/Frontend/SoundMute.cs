using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>The sound effects switch: shows the stored state; a press turns 0 into 1 and 1 into 0.</summary>
public sealed class SoundMute : Behaviour
{
    public Texture? soundOnTxt, SoundOffTxt;
    public UIImage? sp;

    /// <summary>The word under the switch.</summary>
    public UIText? label;

    protected override void OnFirstFrame() => EnableTexts();

    public void SoundCheck()
    {
        int stored = Host.Prefs.GetInt(PrefKeys.SoundKey);
        if (stored == 0) Host.Prefs.SetInt(PrefKeys.SoundKey, 1);
        else if (stored == 1) Host.Prefs.SetInt(PrefKeys.SoundKey, 0);
        EnableTexts();
    }

    public void EnableTexts() => SwitchLook.Show(Host.Prefs.GetInt(PrefKeys.SoundKey), sp, soundOnTxt, SoundOffTxt, label, "SOUND ON", "SOUND OFF");
}

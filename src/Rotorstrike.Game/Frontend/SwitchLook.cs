using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend;

/// <summary>How the sound and music switches show their stored state (0 on, 1 off; anything else leaves the look alone).</summary>
internal static class SwitchLook
{
    public static void Show(int stored, UIImage? image, Texture? on, Texture? off, UIText? label, string onText, string offText)
    {
        if (stored is not (0 or 1)) return;
        if (image != null) image.Texture = stored == 0 ? on : off;
        if (label != null) label.Text = stored == 0 ? onText : offText;
    }
}

using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend.Style;

/// <summary>The click of every front-end button, played at the main camera while sound effects are on.</summary>
public static class ClickSound
{
    public static void Play(GameHost host)
    {
        if (!SoundSwitch.EffectsOn(host.Prefs)) return;
        var camera = host.Cameras.Main;
        host.Audio.PlayClipAtPoint(SoundLibrary.ButtonClick, camera?.Transform.Position ?? System.Numerics.Vector3.Zero);
    }
}

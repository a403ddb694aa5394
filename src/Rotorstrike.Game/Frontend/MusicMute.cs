using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>The music switch: stores the choice and stops or starts the music of the screen it is on.</summary>
public sealed class MusicMute : Behaviour
{
    public const string MenuMusicObject = "MenuBgSound";

    /// <summary>A mission's music: the tune, the rotor and the air.</summary>
    public static readonly string[] MissionMusicObjects = ["bgSound", "helicopterSound", "ambiance"];

    public Texture? musicOnTxt, musicOffTxt;
    public UIImage? sp;
    public UIText? label;

    protected override void OnFirstFrame() => Show();

    public void MusicCheck()
    {
        int stored = Host.Prefs.GetInt(PrefKeys.MusicKey);
        if (stored == 0)
        {
            Host.Prefs.SetInt(PrefKeys.MusicKey, 1);
            Switch(false);
        }
        else if (stored == 1)
        {
            Host.Prefs.SetInt(PrefKeys.MusicKey, 0);
            Switch(true);
        }
        Show();
    }

    private void Switch(bool on)
    {
        var scene = Host.Scenes.ActiveName;
        if (scene == BuildList.Settings)
        {
            Play(MenuMusicObject, on);
            return;
        }
        if (!IsMissionScene(scene)) return;
        Host.Log.Info(scene + " ++++nameOfLevel");
        foreach (var name in MissionMusicObjects) Play(name, on);
    }

    /// <summary>"Level0" to "Level19" and the two tutorials: the mission scenes whose music the switch reaches.</summary>
    public static bool IsMissionScene(string scene)
    {
        if (scene is Mission.LevelTable.Tutorial1 or Mission.LevelTable.Tutorial2) return true;
        return GameSetup.TryMissionNumber(scene, out int n) && n is >= 0 and <= 19;
    }

    private void Play(string objectName, bool on)
    {
        var source = Host.Find(objectName)?.GetComponent<AudioSource>();
        if (source == null) return;
        if (on) source.Play();
        else source.Stop();
    }

    private void Show() => SwitchLook.Show(Host.Prefs.GetInt(PrefKeys.MusicKey), sp, musicOnTxt, musicOffTxt, label, "MUSIC ON", "MUSIC OFF");
}

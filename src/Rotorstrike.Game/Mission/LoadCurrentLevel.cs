using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Frontend;

namespace Rotorstrike.Game.Mission;

/// <summary>A level button of level selection: picks its level, fades the screen and opens gun selection.</summary>
public sealed class LoadCurrentLevel : Behaviour
{
    public const float LoadDelay = 0.3f;

    /// <summary>The level number of the button, counted from 1.</summary>
    public int currentLevel;

    public BgFade? bgFade;

    public void LoadLevel()
    {
        // Chosen before the fade, so the level stands even if the player leaves gun selection.
        LevelSelection.selectedLevel = currentLevel;
        bgFade?.FadeOut();
        Invoke(nameof(LoadNext), LoadDelay);
    }

    public void LoadNext()
    {
        Host.Scenes.Load(Scenes.BuildList.GunSelection);
        Host.Log.Info("clicked");
    }
}

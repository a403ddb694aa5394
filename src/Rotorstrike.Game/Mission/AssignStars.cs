using Rotorstrike.Engine.Core;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Mission;

/// <summary>Shows a mission's best stars with three star objects wherever a screen places it.</summary>
public sealed class AssignStars : Behaviour
{
    public int currentLevel;
    public GameObject[] stars = [];

    protected override void OnFirstFrame() => CheckStars();

    public void CheckStars()
    {
        foreach (var star in stars) star.SetActive(false);
        int best = Host.Prefs.GetInt(PrefKeys.LevelStars(currentLevel), 0);
        if (best is < 1 or > 3) return;
        for (int i = 0; i < best && i < stars.Length; i++) stars[i].SetActive(true);
    }
}

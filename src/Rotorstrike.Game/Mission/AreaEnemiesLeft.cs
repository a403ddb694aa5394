/*
 * Compares the mission's static kill counters with the values seen on the previous frame, then
 * writes the current area's remaining count or hides the label.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Mission;

/// <summary>How many enemies the helicopter's current area still holds, shown while it hovers there.</summary>
public sealed class AreaEnemiesLeft : Behaviour
{
    public const int MostShown = 99;

    public UIText? label;
    public GameManager? gameManager;
    public HelicopterManager? helicopter;

    private int areaSeen;
    private int killsSeen;
    /// <summary>
    /// Set by the clearing kill and held until currentArea changes, because EnemyCount is 0 both
    /// after a clear and before an area's first kill.
    /// </summary>
    private bool cleared;

    public int Left { get; private set; }
    public bool Showing => label != null && label.Alpha > 0f;

    protected override void OnLateFrame()
    {
        var gm = gameManager;
        if (gm == null || label == null) return;
        int area = gm.currentArea;
        if (area != areaSeen)
        {
            areaSeen = area;
            cleared = false;
        }
        // The kill that clears an area sets the count back to 0 for the next one.
        if (GameManager.enemiesKilled != killsSeen)
        {
            killsSeen = GameManager.enemiesKilled;
            if (GameManager.EnemyCount == 0) cleared = true;
        }
        bool hovering = helicopter == null || !helicopter.Enabled;
        bool known = area > 0 && area - 1 < gm.allTargetsList.Length;
        if (!known || (!hovering && !cleared))
        {
            label.Alpha = 0f;
            return;
        }
        // With a target of 5 and 2 kills this gives 3. After the clear EnemyCount is 0 again, and
        // the subtraction alone would show 5.
        Left = cleared ? 0 : Math.Max(0, gm.allTargetsList[area - 1] - GameManager.EnemyCount);
        label.Compose($"ENEMIES LEFT  {Math.Min(Left, MostShown)}");
        label.Alpha = 1f;
    }

}

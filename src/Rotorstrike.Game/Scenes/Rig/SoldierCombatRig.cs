using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Gives a placed soldier hit zones, health and death.</summary>
public static class SoldierCombatRig
{
    public static void Arm(GameHost host, GameObject soldier, EnemyData data)
    {
    }
}

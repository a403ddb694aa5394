using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Gives a placed soldier the fighting behaviour.</summary>
public static class SoldierAiRig
{
    public static void Arm(GameHost host, GameObject soldier, EnemyData data)
    {
    }
}

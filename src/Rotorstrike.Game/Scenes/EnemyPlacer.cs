/*
 * Turns one enemy record into a soldier under the given group: the type picks the body's look,
 * position and yaw set the pose, and the combat, AI and kind rigs then arm the same object in that
 * order.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes.Rig;

namespace Rotorstrike.Game.Scenes;

/// <summary>Places one enemy of a mission file into its area's group.</summary>
public static class EnemyPlacer
{
    public static GameObject Place(GameHost host, EnemyData data, Transform group)
    {
        var soldier = SoldierBody.Build(host, group, SoldierCombatRig.LookOf(data.Type));
        soldier.Transform.Position = MissionFile.ToVector(data.Position);
        soldier.Transform.EulerAngles = new Vector3(0f, data.Yaw, 0f);
        SoldierCombatRig.Arm(host, soldier, data);
        SoldierAiRig.Arm(host, soldier, data);
        SoldierKindsRig.Arm(host, soldier, data);
        return soldier;
    }
}

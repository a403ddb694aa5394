using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Models;

namespace Rotorstrike.Game.Scenes;

/// <summary>The body of a placed soldier: its model with head and body zones.</summary>
public static class SoldierBody
{
    public static GameObject Build(GameHost host, Transform group, EnemyLook look = EnemyLook.Rifleman)
        => SoldierModel.Build(host, look, group).Root;
}

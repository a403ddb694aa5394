using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>The world around a mission: the sun and its theme's scenery.</summary>
public static class EnvironmentBuilder
{
    public static void Build(GameHost host, MissionData data)
    {
        var sun = host.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        sun.AddComponent<DirectionalLight>();
    }
}

using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>The world around a mission: the sun, the ground and its theme's scenery.</summary>
public static class EnvironmentBuilder
{
    private const float GroundSize = 1600f;

    public static void Build(GameHost host, MissionData data)
    {
        var sun = host.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        sun.AddComponent<DirectionalLight>();

        var ground = host.CreateObject("Ground");
        var b = new MeshBuilder();
        b.AddPlane(new Vector2(GroundSize, GroundSize), Palette.Ground);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("ground");
        renderer.IsStatic = true;
        var collider = ground.AddComponent<BoxCollider>();
        collider.Size = new Vector3(GroundSize, 1f, GroundSize);
        collider.Center = new Vector3(0f, -0.5f, 0f);
    }
}

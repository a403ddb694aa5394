using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Combat;

/// <summary>Settings an effect carries: an offset and random turn at start, a life time, and an effect spawned when it ends.</summary>
public sealed class ParticleSetting : Behaviour
{
    public float LifeTime = 1f;
    public bool RandomRotation;
    public Vector3 PositionOffset;
    public Prefab? SpawnEnd;
    private double timetemp;

    protected override void OnFirstFrame()
    {
        timetemp = Host.Time.Time;
        Transform.Position += PositionOffset;
        if (!RandomRotation) return;
        var x = Combat.RandomRotation.Next();
        var y = Combat.RandomRotation.Next();
        var z = Combat.RandomRotation.Next();
        Transform.Rotation = Quaternion.Normalize(new Quaternion(x.X, y.Y, z.Z, Transform.Rotation.W));
    }

    protected override void OnFrame()
    {
        if (Host.Time.Time <= timetemp + LifeTime) return;
        if (SpawnEnd != null) Host.Instantiate(SpawnEnd, Transform.Position, Transform.Rotation);
        Host.Destroy(GameObject);
        Enabled = false;
    }
}

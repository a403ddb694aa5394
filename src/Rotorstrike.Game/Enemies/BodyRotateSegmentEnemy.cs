using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Enemies;

/// <summary>Holds a soldier's upper body bent while it aims, over whatever pose the animation gave it.</summary>
public sealed class BodyRotateSegmentEnemy : Behaviour
{
    public Transform? rotateSegment;
    public float segmentRotateDegree;

    protected override void OnLateFrame()
    {
        if (rotateSegment == null) return;
        var parentAngles = Transform.Parent?.LocalEulerAngles ?? Vector3.Zero;
        rotateSegment.LocalEulerAngles = new Vector3(segmentRotateDegree, parentAngles.X, parentAngles.Z);
    }
}

using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Animation;

/// <summary>
/// Joint values written by a pose function. Joints a pose leaves alone keep their rest
/// values, so a pose only names the joints it moves.
/// </summary>
public sealed class PoseWriter
{
    internal Quaternion[] Rotations = [];
    internal Vector3[] Positions = [];
    private Quaternion[] _restRotations = [];
    private Vector3[] _restPositions = [];

    public int JointCount => Rotations.Length;

    internal void Init(Transform?[] joints)
    {
        Rotations = new Quaternion[joints.Length];
        Positions = new Vector3[joints.Length];
        _restRotations = new Quaternion[joints.Length];
        _restPositions = new Vector3[joints.Length];
        for (int i = 0; i < joints.Length; i++)
        {
            _restRotations[i] = joints[i]?.LocalRotation ?? Quaternion.Identity;
            _restPositions[i] = joints[i]?.LocalPosition ?? Vector3.Zero;
        }
        Reset();
    }

    internal void Reset()
    {
        Array.Copy(_restRotations, Rotations, Rotations.Length);
        Array.Copy(_restPositions, Positions, Positions.Length);
    }

    /// <summary>Turns a joint from its rest rotation by Euler degrees.</summary>
    public void Rotate(int joint, float x, float y, float z)
    {
        if ((uint)joint < (uint)Rotations.Length) Rotations[joint] = _restRotations[joint] * MathUtil.Euler(x, y, z);
    }

    /// <summary>Moves a joint from its rest position.</summary>
    public void Offset(int joint, Vector3 offset)
    {
        if ((uint)joint < (uint)Positions.Length) Positions[joint] = _restPositions[joint] + offset;
    }
}

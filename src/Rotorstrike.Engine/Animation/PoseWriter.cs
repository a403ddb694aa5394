using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Animation;

/// <summary>
/// Joint values written by a pose function, by the joint's index in the controller. Joints a
/// pose leaves alone keep their rest values (as found when the animator bound its joints), so
/// a pose only names the joints it moves.
/// </summary>
public sealed class PoseWriter
{
    private Quaternion[] _restRotations = [];
    private Vector3[] _restPositions = [];

    internal Quaternion[] Rotations { get; private set; } = [];
    internal Vector3[] Positions { get; private set; } = [];

    public int JointCount => Rotations.Length;

    internal void Bind(Transform?[] joints)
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

    public void SetLocalRotation(int joint, Quaternion rotation)
    {
        if ((uint)joint < (uint)Rotations.Length) Rotations[joint] = rotation;
    }

    public void SetLocalPosition(int joint, Vector3 position)
    {
        if ((uint)joint < (uint)Positions.Length) Positions[joint] = position;
    }
}

using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>
/// A model placed at a foot point and turned about Y: parts are written in the model's own frame
/// (+Z ahead), and solid boxes come out as the world-aligned box round the turned part.
/// </summary>
public readonly struct Placed(SceneryMeshes scenery, Vector3 foot, float yawDegrees)
{
    private readonly Matrix4x4 _transform = PartTransform.At(foot, new Vector3(0f, yawDegrees, 0f));

    public SceneryMeshes Scenery => scenery;
    public Matrix4x4 Transform => _transform;

    public void Box(Vector3 size, Vector3 centre, Color32 color) => scenery.Lit.AddBox(size, centre, color, _transform);

    public void Glow(Vector3 size, Vector3 centre, Color32 color) => scenery.Glow.AddBox(size, centre, color, _transform);

    public void SolidBox(Vector3 size, Vector3 centre, Color32 color)
    {
        Box(size, centre, color);
        Solid(size, centre);
    }

    /// <summary>A collider only, for a part drawn some other way.</summary>
    public void Solid(Vector3 size, Vector3 centre)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var half = size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, _transform);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        scenery.Solids.Add(new AxisBox(min, max));
    }

    public void Cylinder(float radius, float height, int segments, Vector3 centre, Color32 color, float? topRadius = null) =>
        scenery.Lit.AddCylinder(radius, height, segments, color, topRadius, transform: Matrix4x4.CreateTranslation(centre) * _transform);

    public void Wedge(Vector3 size, Vector3 centre, float yawDegrees, Color32 color) =>
        scenery.Lit.AddWedge(size, color, PartTransform.At(centre, new Vector3(0f, yawDegrees, 0f)) * _transform);

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, _transform);
}

using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// Where the kits put static scenery: lit geometry, self-lit glow (windows at night, lamps)
/// drawn unlit, and the collider boxes to go with them. Everything ends up in a few merged chunks;
/// faces looking straight down are left out, since the city is only ever seen from above.
/// </summary>
public sealed class SceneryMeshes
{
    public MeshBuilder Lit { get; } = new() { OmitUndersides = true };
    public MeshBuilder Glow { get; } = new() { OmitUndersides = true };
    public List<AxisBox> Solids { get; } = [];

    /// <summary>A box of scenery that also stops bullets and bodies.</summary>
    public void AddSolidBox(Vector3 size, Vector3 centre, Color32 color)
    {
        Lit.AddBox(size, centre, color);
        Solids.Add(AxisBox.FromCentre(centre, size));
    }
}

using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Graphics;

/// <summary>Draws a mesh at its object's transform, its vertex colours multiplied by the tint.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Color32 Tint { get; set; } = Color32.White;

    /// <summary>Static scenery never moves; the backend merges it when the scene loads.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Drawn without light (muzzle flashes, glowing windows).</summary>
    public bool Unlit { get; set; }

    /// <summary>0..1: a light edge where the surface turns away from the eye, so a figure stands out from what is behind it.</summary>
    public float Rim { get; set; }

    /// <summary>Waves rolled through the mesh as it is drawn (water); never merged as static scenery.</summary>
    public SurfaceWaves? Waves { get; set; }
}

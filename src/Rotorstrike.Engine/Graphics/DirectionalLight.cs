using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Graphics;

/// <summary>The sun: shines along its object's forward; ambient keeps faces in shadow readable.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color32 Color { get; set; } = new(255, 246, 230);
    public float Intensity { get; set; } = 1f;
    public Color32 Ambient { get; set; } = new(110, 118, 135);
}

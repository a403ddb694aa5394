using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.UI;

/// <summary>A picture at its object's position in the world (markers, effects), always facing the viewer, smaller with distance.</summary>
public sealed class WorldSprite : Behaviour
{
    public Texture? Texture { get; set; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color32 Color { get; set; } = Color32.White;

    protected override void OnEnabled() => Host.UI.AddWorldSprite(this);
    protected override void OnDisabled() => Host.UI.RemoveWorldSprite(this);
}

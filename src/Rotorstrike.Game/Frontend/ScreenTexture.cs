using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend;

/// <summary>A texture drawn every frame over a rectangle of window pixels (origin bottom left), under the canvases.</summary>
public sealed class ScreenTexture : Behaviour
{
    public Texture? texture;
    public RectF pixelInset;
    public Color32 color = Color32.White;

    protected override void OnLateFrame()
    {
        if (texture != null) Host.UI.DrawTexture(pixelInset, texture, color);
    }
}

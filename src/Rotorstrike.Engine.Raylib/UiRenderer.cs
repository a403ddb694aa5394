using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Raylib;

/// <summary>Draws the canvases, immediate-mode textures and world-space text over the 3D view.</summary>
internal sealed class UiRenderer
{
    public void Draw(GameHost host)
    {
    }
}

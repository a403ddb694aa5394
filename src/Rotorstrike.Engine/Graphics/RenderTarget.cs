namespace Rotorstrike.Engine.Graphics;

/// <summary>An off-screen picture a camera draws into (the scope), shown later by the UI.</summary>
public sealed class RenderTarget(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
}

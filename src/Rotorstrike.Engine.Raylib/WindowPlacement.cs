namespace Rotorstrike.Engine.Raylib;

/// <summary>Window sizes that suit a screen: never bigger than it, and larger than 1280x720 on a large one.</summary>
public static class WindowPlacement
{
    public const int BaseWidth = 1280;
    public const int BaseHeight = 720;

    /// <summary>A suited window leaves this much of the screen free around it for the desktop's own bars.</summary>
    public const float ScreenShare = 0.85f;

    private static readonly (int Width, int Height)[] Sizes = [(3200, 1800), (2560, 1440), (1920, 1080), (1600, 900), (BaseWidth, BaseHeight)];

    /// <summary>The largest 16:9 size that fits the screen's share; 1280x720 scaled down on a smaller screen.</summary>
    public static (int Width, int Height) Suited(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (BaseWidth, BaseHeight);
        foreach (var size in Sizes)
            if (size.Width <= screenWidth * ScreenShare && size.Height <= screenHeight * ScreenShare) return size;
        return Inside(BaseWidth, BaseHeight, screenWidth, screenHeight);
    }

    /// <summary>The size shrunk, keeping its shape, until it fits the screen; unchanged when it does or the screen is unknown.</summary>
    public static (int Width, int Height) Inside(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)) return (width, height);
        float scale = MathF.Min(screenWidth / (float)width, screenHeight / (float)height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}

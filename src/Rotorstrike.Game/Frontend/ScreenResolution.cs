/*
 * Collects the textures under its object on the first frame, then rewrites each pixelInset from
 * design pixels to window pixels. The result replaces the input, so SetUIResolution expects
 * rectangles still in the 1280x800 layout. The Divide fields are working values and end up holding
 * the last texture's ratios.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend;

/// <summary>Fits the screen textures under its object, laid out for a 1280x800 screen, to the window's size.</summary>
public sealed class ScreenResolution : Behaviour
{
    public float ScreenWidth = 1280f;
    public float ScreenHeight = 800f;
    public List<ScreenTexture> allTextures = new();
    public float DivideX, DivideY, DivideWidth, DivideHeight;

    protected override void OnFirstFrame()
    {
        GameObject.CollectInChildren(allTextures, true);
        SetUIResolution();
    }

    public void SetUIResolution()
    {
        float width = Host.Screen.Width, height = Host.Screen.Height;
        foreach (var screenTexture in allTextures)
        {
            var r = screenTexture.pixelInset;
            // For X = 320 the ratio is 1280 / 320 = 4, and a window 1920 wide gives 1920 / 4 =
            // 480.
            DivideX = Ratio(ScreenWidth, r.X);
            DivideY = Ratio(ScreenHeight, r.Y);
            DivideWidth = Ratio(ScreenWidth, r.Width);
            DivideHeight = Ratio(ScreenHeight, r.Height);
            screenTexture.pixelInset = new RectF(Scaled(width, DivideX), Scaled(height, DivideY), Scaled(width, DivideWidth), Scaled(height, DivideHeight));
        }
    }

    // A zero coordinate has no ratio and stays zero.
    private static float Ratio(float designed, float value) => value == 0f ? 0f : designed / value;

    /// <summary>
    /// A ratio of 0 marks a zero coordinate; dividing by it would give infinity.
    /// </summary>
    private static float Scaled(float screen, float ratio) => ratio == 0f ? 0f : screen / ratio;
}

using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.UI;

/// <summary>A texture, or a plain colour rect when it has none, optionally only partly filled.</summary>
public sealed class UIImage : UIGraphic
{
    private float _fillAmount = 1f;

    public Texture? Texture { get; set; }

    /// <summary>A camera's off-screen picture (the scope's view), shown instead of the texture when set.</summary>
    public RenderTarget? RenderTarget { get; set; }

    /// <summary>0..1: the part shown when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Direction of a radial fill as it grows.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the texture's width to height ratio, centred in the rect, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Where the picture lands inside <paramref name="rect"/>, allowing for <see cref="PreserveAspect"/>.</summary>
    public RectF ContentRect(RectF rect)
    {
        int width = RenderTarget?.Width ?? Texture?.Width ?? 0;
        int height = RenderTarget?.Height ?? Texture?.Height ?? 0;
        if (!PreserveAspect || width <= 0 || height <= 0 || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float aspect = (float)width / height;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    /// <summary>
    /// The shown part of <paramref name="content"/> for a straight (or no) fill, and the same part as
    /// fractions of the picture (origin bottom left). Radial fills are shaped by <see cref="RadialFill"/>.
    /// </summary>
    public RectF FilledPart(RectF content, out RectF fraction)
    {
        float f = _fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                bool fromRight = FillOrigin == FillOrigin.Right;
                fraction = new RectF(fromRight ? 1f - f : 0f, 0f, f, 1f);
                break;
            case FillMethod.Vertical:
                bool fromTop = FillOrigin == FillOrigin.Top;
                fraction = new RectF(0f, fromTop ? 1f - f : 0f, 1f, f);
                break;
            default:
                fraction = new RectF(0f, 0f, 1f, 1f);
                return content;
        }
        return new RectF(content.X + fraction.X * content.Width, content.Y + fraction.Y * content.Height,
            fraction.Width * content.Width, fraction.Height * content.Height);
    }
}

namespace Rotorstrike.Engine.Tweening;

/// <summary>The ease curves by name; every curve gives start at t = 0 and end at t = 1 exactly.</summary>
public static class Ease
{
    /// <summary>Parses names such as "easeOutExpo" in any letter case; an unknown name is linear.</summary>
    public static EaseType Parse(string name)
        => Enum.TryParse<EaseType>(name, ignoreCase: true, out var e) ? e : EaseType.Linear;

    public static float Evaluate(EaseType type, float start, float end, float t)
    {
        if (t <= 0f) return start;
        if (t >= 1f) return end;
        return start + (end - start) * Shape(type, t);
    }

    /// <summary>The unit curve: 0 at t = 0, 1 at t = 1, possibly beyond in between.</summary>
    public static float Shape(EaseType type, float t)
    {
        const float Back = 1.70158f;
        switch (type)
        {
            case EaseType.Linear: return t;
            case EaseType.Spring:
                return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
            case EaseType.Punch:
                return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.PI * 6f);
            case EaseType.EaseInQuad: return t * t;
            case EaseType.EaseOutQuad: return t * (2f - t);
            case EaseType.EaseInOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case EaseType.EaseInCubic: return t * t * t;
            case EaseType.EaseOutCubic: { float u = t - 1f; return u * u * u + 1f; }
            case EaseType.EaseInOutCubic: return t < 0.5f ? 4f * t * t * t : 1f + 4f * (t - 1f) * (t - 1f) * (t - 1f);
            case EaseType.EaseInQuart: return t * t * t * t;
            case EaseType.EaseOutQuart: { float u = t - 1f; return 1f - u * u * u * u; }
            case EaseType.EaseInOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - 8f * MathF.Pow(t - 1f, 4f);
            case EaseType.EaseInQuint: return MathF.Pow(t, 5f);
            case EaseType.EaseOutQuint: return 1f + MathF.Pow(t - 1f, 5f);
            case EaseType.EaseInOutQuint: return t < 0.5f ? 16f * MathF.Pow(t, 5f) : 1f + 16f * MathF.Pow(t - 1f, 5f);
            case EaseType.EaseInSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case EaseType.EaseOutSine: return MathF.Sin(t * MathF.PI / 2f);
            case EaseType.EaseInOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case EaseType.EaseInExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case EaseType.EaseOutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case EaseType.EaseInOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case EaseType.EaseInCirc: return 1f - MathF.Sqrt(1f - t * t);
            case EaseType.EaseOutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case EaseType.EaseInOutCirc:
                return t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f;
            case EaseType.EaseInBounce: return 1f - Bounce(1f - t);
            case EaseType.EaseOutBounce: return Bounce(t);
            case EaseType.EaseInOutBounce: return t < 0.5f ? (1f - Bounce(1f - 2f * t)) / 2f : (1f + Bounce(2f * t - 1f)) / 2f;
            case EaseType.EaseInBack: return t * t * ((Back + 1f) * t - Back);
            case EaseType.EaseOutBack: { float u = t - 1f; return u * u * ((Back + 1f) * u + Back) + 1f; }
            case EaseType.EaseInOutBack:
            {
                const float s = Back * 1.525f;
                return t < 0.5f
                    ? 4f * t * t * ((s + 1f) * 2f * t - s) / 2f
                    : (MathF.Pow(2f * t - 2f, 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
            }
            case EaseType.EaseInElastic: return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case EaseType.EaseOutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case EaseType.EaseInOutElastic:
            {
                const float c = 2f * MathF.PI / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c) / 2f + 1f;
            }
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}

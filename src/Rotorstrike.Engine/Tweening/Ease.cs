/*
 * Turns a curve name into an EaseType, and a time fraction into an eased number. Parse looks the
 * name up in a table built once from the enum. Evaluate settles both ends itself and scales what
 * Shape returns for the times between; Shape holds the formulas, with Power and Bounce as helpers.
 * The table is the only state and is not changed once built, so calls don't affect each other.
 */
namespace Rotorstrike.Engine.Tweening;

/// <summary>The ease curves by name; every curve gives start at t = 0 and end at t = 1 exactly.</summary>
public static class Ease
{
    private static readonly Dictionary<string, EaseType> ByName = BuildNames();

    /// <summary>Parses names such as "easeOutExpo" in any letter case; an unknown name is linear.</summary>
    public static EaseType Parse(string? name)
        => name != null && ByName.TryGetValue(name, out var type) ? type : EaseType.Linear;

    /// <summary>The eased value between start and end at t in 0..1; some curves pass beyond the end on the way.</summary>
    public static float Evaluate(EaseType type, float start, float end, float t)
    {
        // Shape alone is not exact at the ends: EaseInExpo would give 2^-10, about 0.001, at t =
        // 0. These returns pin both ends and clamp a t outside 0..1.
        if (t <= 0f) return start;
        if (t >= 1f) return end;
        return start + (end - start) * Shape(type, t);
    }

    /// <summary>The unit curve for t strictly inside 0..1: from 0 towards 1, possibly beyond it in between.</summary>
    internal static float Shape(EaseType type, float t)
    {
        const float back = 1.70158f;
        switch (type)
        {
            case EaseType.Linear: return t;
            // A damped swing about the end whose amplitude runs out exactly at t = 1.
            case EaseType.Spring: return 1f - (1f - t) * MathF.Exp(-4f * t) * MathF.Cos(3.5f * MathF.PI * t);
            // Swings past the end early: at t = 1/6 the cosine is -1 and the result is about 1.26.
            case EaseType.Punch: return 1f - (1f - t) * MathF.Pow(2f, -10f * t) * MathF.Cos(6f * MathF.PI * t);
            case EaseType.EaseInQuad: return t * t;
            case EaseType.EaseOutQuad: return t * (2f - t);
            // The power in-out curves scale each half by 2^(n-1) so that both meet at 0.5: here 2
            // * 0.25 from the left and 1 - 2 * 0.25 from the right.
            case EaseType.EaseInOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case EaseType.EaseInCubic: return t * t * t;
            case EaseType.EaseOutCubic: return 1f - Power(1f - t, 3);
            case EaseType.EaseInOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * Power(1f - t, 3);
            case EaseType.EaseInQuart: return Power(t, 4);
            case EaseType.EaseOutQuart: return 1f - Power(1f - t, 4);
            case EaseType.EaseInOutQuart: return t < 0.5f ? 8f * Power(t, 4) : 1f - 8f * Power(1f - t, 4);
            case EaseType.EaseInQuint: return Power(t, 5);
            case EaseType.EaseOutQuint: return 1f - Power(1f - t, 5);
            case EaseType.EaseInOutQuint: return t < 0.5f ? 16f * Power(t, 5) : 1f - 16f * Power(1f - t, 5);
            case EaseType.EaseInSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case EaseType.EaseOutSine: return MathF.Sin(t * MathF.PI / 2f);
            case EaseType.EaseInOutSine: return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            case EaseType.EaseInExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case EaseType.EaseOutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case EaseType.EaseInOutExpo: return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f;
            case EaseType.EaseInCirc: return 1f - MathF.Sqrt(1f - t * t);
            case EaseType.EaseOutCirc: return MathF.Sqrt(1f - (1f - t) * (1f - t));
            case EaseType.EaseInOutCirc:
                // Splitting at 0.5 keeps both square roots' arguments from going below zero.
                return t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (1f + MathF.Sqrt(1f - 4f * (1f - t) * (1f - t))) / 2f;
            case EaseType.EaseInBounce: return 1f - Bounce(1f - t);
            case EaseType.EaseOutBounce: return Bounce(t);
            case EaseType.EaseInOutBounce: return t < 0.5f ? (1f - Bounce(1f - 2f * t)) / 2f : (1f + Bounce(2f * t - 1f)) / 2f;
            // Negative until t is about 0.63, with a low near -0.1 at t = 0.42, so the value first
            // moves away from the end.
            case EaseType.EaseInBack: return t * t * ((back + 1f) * t - back);
            case EaseType.EaseOutBack: { float u = t - 1f; return u * u * ((back + 1f) * u + back) + 1f; }
            case EaseType.EaseInOutBack:
            {
                const float s = back * 1.525f;
                float u = 2f * t;
                if (u < 1f) return u * u * ((s + 1f) * u - s) / 2f;
                // Shifts u from 1..2 to -1..0 for the mirrored half; at t = 0.5 both halves give
                // 0.5.
                u -= 2f;
                return (u * u * ((s + 1f) * u + s) + 2f) / 2f;
            }
            case EaseType.EaseInElastic: return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case EaseType.EaseOutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case EaseType.EaseInOutElastic:
            {
                const float c = 2f * MathF.PI / 4.5f;
                // At t = 0.5 the sine's argument is -1.125 * c, or -pi/2, so both branches give
                // 0.5 and the curve has no jump.
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) / 2f
                    : MathF.Pow(2f, 10f - 20f * t) * MathF.Sin((20f * t - 11.125f) * c) / 2f + 1f;
            }
            // An EaseType without a case above runs as linear instead of throwing.
            default: return t;
        }
    }

    /// <summary>
    /// Multiplies n - 1 times, so n must be at least 1; Power(0.5, 3) gives 0.125.
    /// </summary>
    private static float Power(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// Four parabolas that touch 1 where they join, with lows of 0, 0.75, 0.9375 and 0.984375. Each
    /// later branch first recentres t on its own low: t = 0.5 becomes about -0.045, giving 0.0156 +
    /// 0.75 = 0.7656.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static Dictionary<string, EaseType> BuildNames()
    {
        // Enum names match the curve names but for the letter case, so numbers are never taken for names.
        var names = new Dictionary<string, EaseType>(StringComparer.OrdinalIgnoreCase);
        // A new enum member can be parsed at once, but needs its own case in Shape to be more than
        // linear.
        foreach (var type in Enum.GetValues<EaseType>()) names[type.ToString()] = type;
        return names;
    }
}

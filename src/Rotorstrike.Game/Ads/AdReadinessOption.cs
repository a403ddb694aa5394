/*
 * Turns the readiness text into a mode and an optional seed, matching case exactly.
 */
using System.Globalization;
using Rotorstrike.Engine.Ads;

namespace Rotorstrike.Game.Ads;

/// <summary>The command line's ad readiness: "ready", "none", "flaky" (a fresh seed) or "flaky:SEED" to replay one.</summary>
public static class AdReadinessOption
{
    public static bool TryParse(string text, out AdReadiness readiness, out int? seed)
    {
        seed = null;
        switch (text)
        {
            case "ready": readiness = AdReadiness.Ready; return true;
            case "none": readiness = AdReadiness.None; return true;
            case "flaky": readiness = AdReadiness.Flaky; return true;
        }
        // Also what a failed parse leaves behind, so callers must go by the return value.
        readiness = AdReadiness.Flaky;
        if (!text.StartsWith("flaky:", StringComparison.Ordinal)) return false;
        // Digits only: "flaky:42" gives seed 42, while a sign, a space, nothing after the colon or
        // a number beyond int's range fails.
        if (!int.TryParse(text.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out int given)) return false;
        seed = given;
        return true;
    }
}

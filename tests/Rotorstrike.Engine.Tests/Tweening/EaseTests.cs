/*
 * Checks the easing curves through Ease.Evaluate, called with a curve, a start, an end and a time
 * from 0 to 1, and the curve names through Ease.Parse. The checks that must hold for every curve
 * take their cases from AllCurves, while those about a shape list the curves that have it. No host
 * or shared state is involved, so each test stands on its own.
 */
using Rotorstrike.Engine.Tweening;

namespace Rotorstrike.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Reads the cases from the enum itself, so a curve added to EaseType is held to the end-point
    /// and finite-number rules without any edit here.
    /// </summary>
    public static TheoryData<EaseType> AllCurves()
    {
        var data = new TheoryData<EaseType>();
        foreach (var type in Enum.GetValues<EaseType>()) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_and_ends_exactly_and_runs_into_its_ends_without_a_jump(EaseType type)
    {
        Assert.Equal(-3f, Ease.Evaluate(type, -3f, 7f, 0f));
        Assert.Equal(7f, Ease.Evaluate(type, -3f, 7f, 1f));
        // 0.1 and 0.3 have no exact binary form, so start + (end - start) may miss the end by a
        // rounding step; exact equality demands that the ends themselves come back.
        Assert.Equal(0.1f, Ease.Evaluate(type, 0.1f, 0.3f, 0f));
        Assert.Equal(0.3f, Ease.Evaluate(type, 0.1f, 0.3f, 1f));
        // Just inside the ends the curve is already (still) close, so nothing snaps at the start or the finish
        // (the circular curves are the steepest there).
        Assert.InRange(Ease.Evaluate(type, 0f, 1f, 0.001f), -0.05f, 0.05f);
        // A quarter circle has already risen by sqrt(1 - 0.999²), about 0.045, after a thousandth
        // of the time, so the margin of 0.05 only just lets the circular curves through at both
        // ends.
        Assert.InRange(Ease.Evaluate(type, 0f, 1f, 0.999f), 0.95f, 1.05f);
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_stays_a_finite_number_along_the_way(EaseType type)
    {
        // Steps from 0.01 to 0.99; the two ends are left out because the exact comparisons above
        // cover them.
        for (int i = 1; i < 100; i++)
            Assert.True(float.IsFinite(Ease.Evaluate(type, 0f, 1f, i / 100f)), $"{type} at {i / 100f}");
    }

    /// <summary>
    /// The two halves of an in-out curve meet at t = 0.5, so a wrong scale or offset in either half
    /// shows up here as a value other than 5.
    /// </summary>
    [Theory]
    [InlineData(EaseType.EaseInOutQuad)]
    [InlineData(EaseType.EaseInOutCubic)]
    [InlineData(EaseType.EaseInOutQuart)]
    [InlineData(EaseType.EaseInOutQuint)]
    [InlineData(EaseType.EaseInOutSine)]
    [InlineData(EaseType.EaseInOutExpo)]
    [InlineData(EaseType.EaseInOutCirc)]
    [InlineData(EaseType.EaseInOutBounce)]
    [InlineData(EaseType.EaseInOutBack)]
    [InlineData(EaseType.EaseInOutElastic)]
    public void In_out_curves_pass_the_middle_at_half_time(EaseType type)
        => Assert.Equal(5f, Ease.Evaluate(type, 0f, 10f, 0.5f), 0.001f);

    [Theory]
    [InlineData(EaseType.EaseInQuad, EaseType.EaseOutQuad)]
    [InlineData(EaseType.EaseInCubic, EaseType.EaseOutCubic)]
    [InlineData(EaseType.EaseInExpo, EaseType.EaseOutExpo)]
    [InlineData(EaseType.EaseInSine, EaseType.EaseOutSine)]
    [InlineData(EaseType.EaseInCirc, EaseType.EaseOutCirc)]
    public void Ease_in_lags_behind_a_straight_line_and_ease_out_runs_ahead(EaseType easeIn, EaseType easeOut)
    {
        // At t = 0.3 a straight line gives 0.3, while squaring gives 0.09 and its mirror image 1 -
        // 0.7² = 0.51.
        Assert.True(Ease.Evaluate(easeIn, 0f, 1f, 0.3f) < 0.3f);
        Assert.True(Ease.Evaluate(easeOut, 0f, 1f, 0.3f) > 0.3f);
    }

    [Theory]
    [InlineData(EaseType.Spring)]
    [InlineData(EaseType.EaseOutBack)]
    [InlineData(EaseType.EaseOutElastic)]
    public void Overshooting_curves_pass_the_end_then_settle_on_it(EaseType type)
    {
        // Scans 99 inner points for the peak. The strict comparison keeps the earliest of equal
        // peaks, so highestAt is the first time the top is reached.
        float highest = float.MinValue;
        int highestAt = 0;
        for (int i = 1; i < 100; i++)
        {
            float v = Ease.Evaluate(type, 0f, 1f, i / 100f);
            if (v > highest) { highest = v; highestAt = i; }
        }
        Assert.True(highest > 1.05f, $"{type} peaks at {highest}");
        Assert.True(highestAt < 90, $"{type} peaks at t = {highestAt / 100f}, too late to settle");
        Assert.Equal(1f, Ease.Evaluate(type, 0f, 1f, 1f));
    }

    /// <summary>
    /// Starting from 0, a negative value means the curve has moved away from its target first.
    /// </summary>
    [Fact]
    public void Back_curves_pull_back_before_they_go()
        => Assert.True(Ease.Evaluate(EaseType.EaseInBack, 0f, 1f, 0.2f) < 0f);

    [Theory]
    [InlineData("linear", EaseType.Linear)]
    [InlineData("spring", EaseType.Spring)]
    [InlineData("punch", EaseType.Punch)]
    [InlineData("easeOutExpo", EaseType.EaseOutExpo)]
    [InlineData("EASEINOUTSINE", EaseType.EaseInOutSine)]
    [InlineData("easeinbounce", EaseType.EaseInBounce)]
    [InlineData("easeInOutElastic", EaseType.EaseInOutElastic)]
    [InlineData("easeOutBack", EaseType.EaseOutBack)]
    public void Names_parse_in_any_letter_case(string name, EaseType expected) => Assert.Equal(expected, Ease.Parse(name));

    /// <summary>
    /// "5" and the comma list are there because Enum.TryParse accepts numbers and lists of names;
    /// Parse has to turn both down and fall back to Linear, as it does for empty and null.
    /// </summary>
    [Theory]
    [InlineData("wobble")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("5")]
    [InlineData("easeOutExpo, spring")]
    public void Unknown_names_are_linear(string? name) => Assert.Equal(EaseType.Linear, Ease.Parse(name));

    [Fact]
    public void Every_curve_is_known_by_its_own_name()
    {
        // Lowers only the first letter, so EaseOutExpo is looked up as "easeOutExpo".
        foreach (var type in Enum.GetValues<EaseType>())
            Assert.Equal(type, Ease.Parse(char.ToLowerInvariant(type.ToString()[0]) + type.ToString()[1..]));
    }
}

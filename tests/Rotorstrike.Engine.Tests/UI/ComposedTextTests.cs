/*
 * Checks UIText.Compose, which takes an interpolated string and leaves its characters readable
 * through Text and Chars. The tests cover the characters written, number formats that ignore the
 * current culture, the Version counter, very long text and memory use. A UIText is built on its
 * own here, with no scene or host. The AllocationMeasurement collection keeps xUnit from running
 * this class in parallel with others in that collection.
 */
using Rotorstrike.Engine.UI;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.UI;

[Collection(AllocationMeasurement.Name)]
public class ComposedTextTests
{
    [Theory]
    [InlineData(59, 3, "59/3")]
    [InlineData(0, 120, "0/120")]
    [InlineData(-1, 2147483647, "-1/2147483647")]
    public void A_composed_text_reads_as_the_same_interpolated_string(int shown, int total, string expected)
    {
        var text = new UIText();
        text.Compose($"{shown}/{total}");
        Assert.Equal(expected, text.Text);
        Assert.Equal(expected, text.Chars.ToString());
    }

    [Fact]
    public void Numbers_are_written_the_same_in_every_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would give "7,5
            // s" here.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var text = new UIText();
            float seconds = 7.5f;
            text.Compose($"{seconds:0.0} s {12345}");
            Assert.Equal("7.5 s 12345", text.Text);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_version_moves_only_when_the_characters_change()
    {
        var text = new UIText { Text = "3/30" };
        int set = text.Version;
        int shown = 3;
        text.Compose($"{shown}/30");
        // The same characters came in by the other route, Compose after the Text setter, and still
        // do not count as a change.
        Assert.Equal(set, text.Version);
        shown = 2;
        text.Compose($"{shown}/30");
        Assert.Equal(set + 1, text.Version);
        text.Text = "2/30";
        Assert.Equal(set + 1, text.Version);
        text.Text = "reloading";
        Assert.Equal(set + 2, text.Version);
        Assert.Equal("reloading", text.Text);
    }

    [Fact]
    public void A_text_longer_than_the_buffers_is_kept_whole()
    {
        var text = new UIText();
        string lot = new('x', 700);
        text.Compose($"{lot}{42}{lot}");
        Assert.Equal(lot + "42" + lot, text.Text);
        // A short text after one of 1402 characters shows that nothing of the longer one is left
        // behind.
        text.Compose($"{1}");
        Assert.Equal("1", text.Text);
    }

    [Fact]
    public void Composing_counters_and_clocks_makes_no_garbage()
    {
        var counter = new UIText();
        var clock = new UIText();
        // Both texts are composed once before measuring, so first-use set-up stays out of the
        // count.
        counter.Compose($"{0}/{0}");
        clock.Compose($"{0f:0}:{0f:0}");
        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                counter.Compose($"{i}/{1000}");
                // The division is between ints: 999 gives 16 and 39. A fractional 16.65 would be
                // rounded up to 17 by the "0" format.
                float minutes = i / 60, seconds = i % 60;
                clock.Compose($"{minutes:0}:{seconds:0}");
                // Only Chars is read while measuring, as a string built for Text would count as an
                // allocation.
                _ = counter.Chars.Length + clock.Chars.Length;
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal("999/1000", counter.Text);
        Assert.Equal("16:39", clock.Text);
    }
}

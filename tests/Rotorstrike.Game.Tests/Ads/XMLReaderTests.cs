/*
 * Feeds ad-configuration text to a fresh AdsFixture and checks which manager settings change,
 * which keep their values and what reaches the log. Most tests take the complete document, swap
 * one fragment with string.Replace, wrap the result with Document and pass it to Apply. Replace
 * leaves the text unchanged when the fragment is absent, so each fragment must match the fixture's
 * text exactly, spaces included. The refusal tests call AdConfigDocument.TryParse directly,
 * because there the outcome is its return value and error text.
 */
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Rewards;

namespace Rotorstrike.Game.Tests.Ads;

public sealed class XMLReaderTests
{
    [Fact]
    public void A_whole_document_replaces_the_ad_settings()
    {
        using var f = new AdsFixture();
        f.Settle();
        // An ad is shown before the document is applied, so the manager is already in use.
        // LastAdShownTime must still end at -30, the negative of the new AdDelay of 30.
        f.Manager.ShowAd();
        AdConfigFixture.Apply(f, AdConfigFixture.Document(AdConfigFixture.Complete));
        var m = f.Manager;
        Assert.Equal([3, 6], m.RatingPopInLevels);
        Assert.Equal([5], m.SharingPopInLevels);
        Assert.Equal((300, 200), (m.RateCoins, m.ShareCoins));
        Assert.Equal([1, 0, 3], m.RotationAdsList);
        Assert.Equal([2, 3], m.RotationVideoAdsList);
        Assert.Equal(0, m.InterstitialPosition);
        Assert.Equal(("Rate us", "Share us"), (m.RateDesc, m.ShareDesc));
        Assert.Equal((1.5f, 1f, 0.5f, 2f), (m.LcAdDelay, m.LfAdDelay, m.PreLfAdDelay, m.LsAdDelay));
        Assert.Equal(30, m.AdDelay);
        Assert.Equal(-30f, m.LastAdShownTime);
        // pages="1_2" covers only the first two switches. The other four keep 0, 4, 0, 6, the
        // values the next test finds when pages is not reached.
        Assert.Equal([1, 2, 0, 4, 0, 6], m.AdInPages);
        Assert.Equal(0, f.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Reading_stops_at_the_first_missing_required_element()
    {
        using var f = new AdsFixture();
        f.Settle();
        // Settings are applied element by element with no rollback: the rotation list read before
        // Desc has changed, while the delay and page switches after it keep 90 and 1, 0, 0, 4, 0,
        // 6.
        var withoutDesc = AdConfigFixture.Complete.Replace("""<Desc RateDesc="Rate us" ShareDesc="Share us" />""", "");
        AdConfigFixture.Apply(f, AdConfigFixture.Document(withoutDesc));
        Assert.Equal([1, 0, 3], f.Manager.RotationAdsList);
        Assert.Equal(90, f.Manager.AdDelay);
        Assert.Equal([1, 0, 0, 4, 0, 6], f.Manager.AdInPages);
        Assert.True(f.Log.Contains("<Desc> is missing", LogLevel.Error));
    }

    /// <summary>
    /// The four cases are text, a negative number, a number beyond the int maximum of 2147483647,
    /// and no attribute at all. Each must leave RateCoins at 0 and still let ShareCoins and the
    /// later elements be read.
    /// </summary>
    [Theory]
    [InlineData("""RateCoins="lots" ShareCoins="200" """, "Coins.RateCoins")]
    [InlineData("""RateCoins="-5" ShareCoins="200" """, "Coins.RateCoins")]
    [InlineData("""RateCoins="99999999999" ShareCoins="200" """, "Coins.RateCoins")]
    [InlineData("""ShareCoins="200" """, "Coins.RateCoins")]
    public void A_bad_value_keeps_its_setting_and_says_which_it_was(string coinsAttributes, string named)
    {
        using var f = new AdsFixture();
        f.Settle();
        // The space before the closing quotes is part of the search text, since a one-line raw
        // string cannot end in a quote of its own.
        var doc = AdConfigFixture.Complete.Replace("""RateCoins="300" ShareCoins="200" """, coinsAttributes);
        AdConfigFixture.Apply(f, AdConfigFixture.Document(doc));
        Assert.Equal(0, f.Manager.RateCoins);
        Assert.Equal(200, f.Manager.ShareCoins);
        Assert.Equal(30, f.Manager.AdDelay);
        Assert.Equal(1, f.Log.Count(LogLevel.Warning));
        Assert.True(f.Log.Contains(named, LogLevel.Warning));
    }

    /// <summary>
    /// One bad entry rejects the whole list, so 1_x_3 does not become 1, 3. The expected 1, 2, 3
    /// differs from the document's usual 1_0_3, which shows that nothing was written.
    /// </summary>
    [Theory]
    [InlineData("1_x_3")]
    [InlineData("")]
    [InlineData("1.5_2")]
    public void A_list_that_cannot_be_read_leaves_the_rotation_as_it_was(string value)
    {
        using var f = new AdsFixture();
        f.Settle();
        var doc = AdConfigFixture.Complete.Replace("""RotationType="1_0_3" """, $"""RotationType="{value}" """);
        AdConfigFixture.Apply(f, AdConfigFixture.Document(doc));
        Assert.Equal([1, 2, 3], f.Manager.RotationAdsList);
        Assert.True(f.Log.Contains("AdType.RotationType", LogLevel.Warning));
    }

    [Fact]
    public void More_than_six_page_switches_use_the_first_six()
    {
        using var f = new AdsFixture();
        f.Settle();
        // Eight values arrive for six switches: 1 to 6 overwrite every default, and 7 and 8 are
        // dropped without an overflow.
        var doc = AdConfigFixture.Complete.Replace("""pages="1_2" """, """pages="1_2_3_4_5_6_7_8" """);
        AdConfigFixture.Apply(f, AdConfigFixture.Document(doc));
        Assert.Equal([1, 2, 3, 4, 5, 6], f.Manager.AdInPages);
    }

    [Fact]
    public void The_push_ids_come_from_the_notification_element_and_this_apps_section()
    {
        using var f = new AdsFixture();
        f.Settle();
        // The value is split at the underscore into the app id and the project id. All three
        // documents go to one host, so each step starts from the ids the previous one left.
        AdConfigFixture.Apply(f, AdConfigFixture.Document(AdConfigFixture.Complete + """<Notification pushids="app1_777" />"""));
        var reminders = NotificationController.instance!;
        Assert.Equal(("app1", "777"), (reminders.PushAppID, reminders.GoogleProjectID));

        AdConfigFixture.Apply(f, AdConfigFixture.Document(AdConfigFixture.Complete, """<com.rotorstrike.game pushids="own_42" /><common />"""));
        Assert.Equal(("own", "42"), (reminders.PushAppID, reminders.GoogleProjectID));
        Assert.True(f.Log.Contains("---------- found"));

        // A section named for another app must not match, so the ids from the previous document
        // stay.
        AdConfigFixture.Apply(f, AdConfigFixture.Document(AdConfigFixture.Complete, """<com.other.game pushids="x_1" /><common />"""));
        Assert.Equal(("own", "42"), (reminders.PushAppID, reminders.GoogleProjectID));
        Assert.True(f.Log.Contains("not found"));
    }

    /// <summary>
    /// The cases cover a declared entity, an external document type, an undeclared entity, a
    /// missing main element, plain text and a document cut short. Each has to come back as false
    /// with a message, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("""<!DOCTYPE adconfig [ <!ENTITY x "boom"> ]><adconfig><main/></adconfig>""")]
    [InlineData("""<!DOCTYPE adconfig SYSTEM "file:///etc/passwd"><adconfig><main/></adconfig>""")]
    [InlineData("""<adconfig><main><Desc RateDesc="&xxe;"/></main></adconfig>""")]
    [InlineData("""<adconfig><menuad/></adconfig>""")]
    [InlineData("""not a document""")]
    [InlineData("""<adconfig><main>""")]
    public void Documents_that_are_unsafe_or_no_configuration_are_refused(string text)
    {
        Assert.False(AdConfigDocument.TryParse(text, out _, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void A_huge_document_is_refused_without_reading_it_all()
    {
        // The text is well formed and has a main element, so only its length can cause the
        // refusal.
        var huge = "<adconfig><main>" + new string(' ', AdConfigDocument.MaxCharacters + 10) + "</main></adconfig>";
        Assert.False(AdConfigDocument.TryParse(huge, out _, out _, out _));
    }

    [Fact]
    public void The_shipped_document_reads_whole_and_without_complaint()
    {
        using var f = new AdsFixture();
        f.Settle();
        // This is the real content file from the output folder, passed without the Document
        // wrapper. Changing its coin reward or its number of links means changing the numbers
        // below.
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "ads", "adconfig.xml"));
        AdConfigFixture.Apply(f, shipped);
        Assert.Equal(0, f.Log.Count(LogLevel.Warning));
        Assert.Equal(300, f.Manager.RateCoins);
        Assert.Equal(3, f.Manager.MgLinkToList.Count);
        Assert.True(f.Log.Contains("---------- found"));
    }
}

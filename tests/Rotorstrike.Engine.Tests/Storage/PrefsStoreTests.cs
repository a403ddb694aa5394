/*
 * Checks the rules of the preferences store in memory, with no file involved. A key holds one
 * value of one type: a getter of another type gives its default, and a set under another type
 * replaces both. WriteCount shows whether a set was carried out or skipped as unchanged, and
 * DumpJson must describe every key with its type and value. Set stores fixed constants for the
 * getter test, while SetParsed turns the text of the inline cases into typed values.
 */
using System.Text.Json;
using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Engine.Tests.Storage;

public class PrefsStoreTests
{
    /// <summary>
    /// Each constant differs from the defaults used in the checks, so a stored value can't be
    /// mistaken for a fallback.
    /// </summary>
    private const int StoredInt = 42;
    private const float StoredFloat = 2.75f;
    private const string StoredText = "forty-two";

    [Theory]
    [InlineData(null)]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("text")]
    public void Each_getter_sees_a_key_only_when_it_holds_its_own_type(string? storedAs)
    {
        using var store = PrefsStore.InMemory();
        if (storedAs is not null)
        {
            // Stored first under another type, so the later set must replace the type as well as the value.
            Set(store, storedAs == "int" ? "text" : "int", "key");
            // For "int" the key goes from text to int; for "float" and "text" it starts as an int.
            Set(store, storedAs, "key");
        }

        // HasKey ignores the type: it is false only in the null case, where nothing was set.
        Assert.Equal(storedAs is not null, store.HasKey("key"));
        Assert.Equal(storedAs == "int" ? StoredInt : 0, store.GetInt("key"));
        // With "float" stored this must give -7, not 2: a number of the other kind is not
        // converted.
        Assert.Equal(storedAs == "int" ? StoredInt : -7, store.GetInt("key", -7));
        Assert.Equal(storedAs == "float" ? StoredFloat : 0f, store.GetFloat("key"));
        Assert.Equal(storedAs == "float" ? StoredFloat : -1.5f, store.GetFloat("key", -1.5f));
        Assert.Equal(storedAs == "text" ? StoredText : "", store.GetString("key"));
        Assert.Equal(storedAs == "text" ? StoredText : "none", store.GetString("key", "none"));

        // Keys are case-sensitive.
        Assert.False(store.HasKey("KEY"));
        Assert.Equal(-7, store.GetInt("KEY", -7));
        Assert.Equal("none", store.GetString("KEY", "none"));
    }

    /// <summary>
    /// The close cases set the rule. 0.50000006 is the next float above 0.5, so no tolerance is
    /// allowed; 0 and -0 are equal under == but must still count as a change; and the int 0 and the
    /// text "0" differ by type alone.
    /// </summary>
    [Theory]
    [InlineData("int", "5", "int", "5", false)]
    [InlineData("int", "5", "int", "6", true)]
    [InlineData("float", "0.5", "float", "0.5", false)]
    [InlineData("float", "0.5", "float", "0.50000006", true)]
    [InlineData("float", "0", "float", "-0", true)]
    [InlineData("text", "abc", "text", "abc", false)]
    [InlineData("text", "abc", "text", "ABC", true)]
    [InlineData("int", "5", "float", "5", true)]
    [InlineData("int", "0", "text", "0", true)]
    public void A_set_writes_only_when_the_value_or_its_type_changes(
        string firstType, string first, string secondType, string second, bool expectWrite)
    {
        using var store = PrefsStore.InMemory();
        SetParsed(store, firstType, first);
        // The first set of a key is always one write, so the second brings the count to 2 or
        // leaves it at 1.
        Assert.Equal(1, store.WriteCount);

        SetParsed(store, secondType, second);

        Assert.Equal(expectWrite ? 2 : 1, store.WriteCount);
        // A change of type must replace the entry, not add a second one under the same key.
        var (_, type, value) = Assert.Single(store.All());
        Assert.Equal(secondType, type);
        Assert.Equal(Parse(secondType, second), value);
    }

    [Fact]
    public void DumpJson_parses_back_to_every_key_with_its_type_and_value()
    {
        using var store = PrefsStore.InMemory();
        PrefSamples.Store(store);

        using var json = JsonDocument.Parse(store.DumpJson());

        var properties = json.RootElement.EnumerateObject().ToList();
        // Compares the order as well as the names: the properties must come out in ordinal key
        // order.
        Assert.Equal(
            PrefSamples.Values.Select(v => v.Key).Order(StringComparer.Ordinal),
            properties.Select(p => p.Name));
        foreach (var (key, expected) in PrefSamples.Values)
        {
            var entry = json.RootElement.GetProperty(key);
            // Just "type" and "value", so any extra member added to the output fails here.
            Assert.Equal(2, entry.EnumerateObject().Count());
            Assert.Equal(PrefSamples.TypeOf(expected), entry.GetProperty("type").GetString());
            var value = entry.GetProperty("value");
            // The arms have no common type because of the string, so each number is boxed as it is
            // and an int isn't widened to float.
            object actual = expected switch
            {
                int => value.GetInt32(),
                float => value.GetSingle(),
                _ => value.GetString()!,
            };
            Assert.Equal(expected, actual);
        }
    }

    private static void Set(PrefsStore store, string type, string key)
    {
        switch (type)
        {
            case "int": store.SetInt(key, StoredInt); break;
            case "float": store.SetFloat(key, StoredFloat); break;
            default: store.SetString(key, StoredText); break;
        }
    }

    private static void SetParsed(PrefsStore store, string type, string text)
    {
        // Chooses the setter by the parsed value's runtime type, so the type names are interpreted
        // only in Parse.
        switch (Parse(type, text))
        {
            case int i: store.SetInt("key", i); break;
            case float f: store.SetFloat("key", f); break;
            default: store.SetString("key", text); break;
        }
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines that use a decimal comma. Any type
    /// name other than "int" or "float" is taken as text.
    /// </summary>
    private static object Parse(string type, string text) => type switch
    {
        "int" => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
        "float" => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
        _ => text,
    };
}

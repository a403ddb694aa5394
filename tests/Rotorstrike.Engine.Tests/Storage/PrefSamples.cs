/*
 * Supplies one shared set of preference values, with a way to store them and a way to check them,
 * so that tests of files, read-only folders and JSON output cover the same awkward cases. Store
 * picks the setter from each value's runtime type, and AssertStored must be given a store holding
 * these keys and no others, since it compares the whole listing.
 */
using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Engine.Tests.Storage;

/// <summary>Values of every type that are easy to get wrong: extremes, fractions, empty and non-ASCII text, odd keys.</summary>
internal static class PrefSamples
{
    /// <summary>
    /// Keys must be unique, but "IsRated" and "ISRATED" differ only in case and must stay two
    /// entries.
    /// </summary>
    public static readonly (string Key, object Value)[] Values =
    [
        ("unlockLevels", 2),
        ("lowest", int.MinValue),
        ("highest", int.MaxValue),
        ("zero", 0),
        ("Sensitivity", 0.1f),
        ("volume", 1f / 3f),
        ("tiny", 3e-8f),
        ("negative", -1234.5f),
        ("whole", 7f),
        ("IsRated", "true"),
        ("name", "It’s a café"),
        ("empty", ""),
        ("quoted", "say \"hi\" \\ then\nbreak"),
        ("clé spéciale", "ñ"),
        ("ISRATED", "a different key"),
    ];

    /// <summary>
    /// These names must match the type names that the store reports from All() and DumpJson().
    /// </summary>
    public static string TypeOf(object value) => value switch
    {
        int => "int",
        float => "float",
        _ => "text",
    };

    public static void Store(PrefsStore store)
    {
        foreach (var (key, value) in Values)
        {
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, (string)value); break;
            }
        }
    }

    /// <summary>Checks every sample reads back through its own getter and through All().</summary>
    public static void AssertStored(PrefsStore store)
    {
        foreach (var (key, value) in Values)
        {
            switch (value)
            {
                // The fallback always differs from the expected number, so a missing key can't
                // pass as a stored one.
                case int i: Assert.Equal(i, store.GetInt(key, i == -1 ? 0 : -1)); break;
                // No sample is NaN, so getting the fallback back fails the check.
                case float f: Assert.Equal(f, store.GetFloat(key, float.NaN)); break;
                default: Assert.Equal((string)value, store.GetString(key, "\0absent")); break;
            }
        }

        // All() is expected in ordinal key order, where capitals sort before small letters:
        // "ISRATED", "IsRated", "Sensitivity", then "clé spéciale".
        var expected = Values
            .Select(v => (v.Key, TypeOf(v.Value), v.Value))
            .OrderBy(v => v.Key, StringComparer.Ordinal)
            .ToList();
        Assert.Equal(expected, store.All());
    }
}

/*
 * Holds one preference as a type tag with a field per type, and converts it to and from the type
 * names and values kept in the database. PrefsDatabase.LoadAll builds values through TryFromStored
 * and the setters of PrefsStore through the factories; the store then uses SameAs to skip writes
 * that change nothing.
 */
namespace Rotorstrike.Engine.Storage;

internal enum PrefType : byte { Int, Float, Text }

/// <summary>One cached preference: its type and value, unboxed so reads don't allocate.</summary>
internal readonly struct PrefValue
{
    public const string IntName = "int";
    public const string FloatName = "float";
    public const string TextName = "text";

    /// <summary>
    /// Tells which value field counts; the factories leave the other two at 0 or null, so SameAs
    /// can compare them all.
    /// </summary>
    public readonly PrefType Type;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    private PrefValue(PrefType type, int intValue, float floatValue, string? text)
    {
        Type = type;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public static PrefValue OfInt(int value) => new(PrefType.Int, value, 0f, null);
    public static PrefValue OfFloat(float value) => new(PrefType.Float, 0, value, null);
    public static PrefValue OfText(string value) => new(PrefType.Text, 0, 0f, value);

    public string TypeName => Type switch
    {
        PrefType.Int => IntName,
        PrefType.Float => FloatName,
        _ => TextName,
    };

    public object BoxedValue => Type switch
    {
        PrefType.Int => Int,
        PrefType.Float => Float,
        _ => Text!,
    };

    // Floats compare by bits so that a change from 0 to -0 is still a change.
    public bool SameAs(in PrefValue other) =>
        Type == other.Type
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);

    /// <summary>
    /// On false the out value equals OfInt(0), so only the returned bool tells a refused row from a
    /// real zero.
    /// </summary>
    public static bool TryFromStored(string typeName, object stored, out PrefValue value)
    {
        switch (typeName, stored)
        {
            // An integer outside the int range, such as 3000000000, is refused instead of wrapping
            // round.
            case (IntName, long l) when l is >= int.MinValue and <= int.MaxValue:
                value = OfInt((int)l);
                return true;
            // Checked after narrowing: a double of 1e300 becomes infinity as a float and is
            // refused.
            case (FloatName, double d) when float.IsFinite((float)d):
                value = OfFloat((float)d);
                return true;
            case (TextName, string s):
                value = OfText(s);
                return true;
            default:
                value = default;
                return false;
        }
    }
}

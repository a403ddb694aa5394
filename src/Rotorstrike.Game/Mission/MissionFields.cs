using System.Text.Json;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// The checked readers every mission field goes through. A mission file is content, but a bad
/// edit must end in an error naming the field, never in a scene that grows without limit (an
/// enemy a hundred thousand units away asks for a city of that size) or a crash later in play.
/// Each reader throws a <see cref="JsonException"/> whose path is the field's.
/// </summary>
internal static class MissionFields
{
    /// <summary>How far from the origin, on any axis, a mission may place anything.</summary>
    public const float WorldLimit = 1000f;

    /// <summary>Angles are in degrees; beyond a couple of turns a value is a typing error.</summary>
    public const float AngleLimit = 720f;

    /// <summary>Enemies a mission can hold, all areas together; well above the largest mission.</summary>
    public const int MaxEnemies = 200;

    /// <summary>Items in any list a mission gives (routes, spots, props...).</summary>
    public const int MaxListLength = 256;

    /// <summary>Characters in a text field.</summary>
    public const int MaxTextLength = 1000;

    public static JsonElement.ObjectEnumerator Members(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Object ? e.EnumerateObject() : throw Wrong(path, "an object");

    public static List<T> List<T>(JsonElement e, string path, Func<JsonElement, string, T> item) => List(e, path, MaxListLength, item);

    /// <summary>A list of at most <paramref name="max"/> items, each read by <paramref name="item"/>.</summary>
    public static List<T> List<T>(JsonElement e, string path, int max, Func<JsonElement, string, T> item)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Wrong(path, "a list");
        int length = e.GetArrayLength();
        if (length > max) throw new JsonException($"The list holds {length} items; at most {max} are allowed.", path, null, null);
        var list = new List<T>(length);
        int i = 0;
        foreach (var element in e.EnumerateArray()) list.Add(item(element, $"{path}[{i++}]"));
        return list;
    }

    /// <summary>A place in the world: three coordinates [x, y, z], each within <see cref="WorldLimit"/>.</summary>
    public static float[] Point(JsonElement e, string path) => Triple(e, path, Coordinate, "a point [x, y, z]");

    /// <summary>Three angles in degrees [x, y, z].</summary>
    public static float[] Angles(JsonElement e, string path) => Triple(e, path, Angle, "three angles [x, y, z]");

    public static float Coordinate(JsonElement e, string path) => Within(Float(e, path), WorldLimit, path, "world coordinate");

    public static float Angle(JsonElement e, string path) => Within(Float(e, path), AngleLimit, path, "angle in degrees");

    /// <summary>A distance, speed or time: above zero and finite.</summary>
    public static float Positive(JsonElement e, string path)
    {
        float value = Float(e, path);
        return value > 0f ? value : throw new JsonException($"The value must be above 0 (it is {value}).", path, null, null);
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int Count(JsonElement e, string path, int min, int max)
    {
        int value = Int(e, path);
        return value >= min && value <= max ? value : throw new JsonException($"The value must be from {min} to {max} (it is {value}).", path, null, null);
    }

    /// <summary>Any finite number.</summary>
    public static float Float(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var value) && float.IsFinite(value) ? value : throw Wrong(path, "a finite number");

    public static int Int(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var value) ? value : throw Wrong(path, "a whole number");

    /// <summary>Text of valid Unicode (an escaped lone surrogate is not), at most <see cref="MaxTextLength"/> characters.</summary>
    public static string Text(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.String) throw Wrong(path, "a text");
        string text;
        try
        {
            text = e.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Wrong(path, "valid Unicode text");
        }
        return text.Length <= MaxTextLength ? text : throw new JsonException($"The text is {text.Length} characters long; at most {MaxTextLength} are allowed.", path, null, null);
    }

    /// <summary>
    /// Walks the whole document once: every field name and text must be valid Unicode. Names are
    /// read by every reader, so an escaped lone surrogate in one is refused here, naming where.
    /// </summary>
    public static void RequireValidText(JsonElement e, string path)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = p.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        throw new JsonException("A field name is not valid Unicode text.", path, null, null);
                    }
                    RequireValidText(p.Value, path + "." + name);
                }
                break;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in e.EnumerateArray()) RequireValidText(item, $"{path}[{i++}]");
                break;
            case JsonValueKind.String:
                Text(e, path);
                break;
        }
    }

    public static JsonException Wrong(string path, string expected) => new($"The value must be {expected}.", path, null, null);

    public static JsonException Unknown(string path) => new("There is no such field.", path, null, null);

    public static JsonException Missing(string path) => new("The field is required.", path, null, null);

    private static float[] Triple(JsonElement e, string path, Func<JsonElement, string, float> read, string expected)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3) throw Wrong(path, expected);
        var values = new float[3];
        int i = 0;
        foreach (var element in e.EnumerateArray())
        {
            values[i] = read(element, $"{path}[{i}]");
            i++;
        }
        return values;
    }

    private static float Within(float value, float limit, string path, string what) =>
        MathF.Abs(value) <= limit ? value : throw new JsonException($"The {what} must be from {-limit} to {limit} (it is {value}).", path, null, null);
}

using System.Text.Json;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// Reads a mission file over a parsed document, field by field. The general serializer's
/// first use costs most of the first mission's load (its per-type code is made at run time);
/// this costs a few milliseconds. Names are matched exactly, unknown fields are refused, comments
/// and trailing commas are allowed, and every failure names the JSON path of the field.
/// </summary>
internal static partial class MissionJsonReader
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Null for a document that is just <c>null</c>.</summary>
    public static MissionData? Read(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            throw new JsonException(ex.Message, JsonFailurePath.Of(json, Options), ex.LineNumber, ex.BytePositionInLine, ex);
        }
        using (document)
            return document.RootElement.ValueKind == JsonValueKind.Null ? null : Mission(document.RootElement);
    }

    private static MissionData Mission(JsonElement e)
    {
        var d = new MissionData();
        foreach (var p in Members(e, "$"))
        {
            var at = "$." + p.Name;
            switch (p.Name)
            {
                case "theme": d.Theme = Text(p.Value, at); break;
                case "seed": d.Seed = Int(p.Value, at); break;
                case "aim": d.Aim = Aim(p.Value, at); break;
                case "start": d.Start = Pose(p.Value, at); break;
                case "speed": d.Speed = Float(p.Value, at); break;
                case "areas": d.Areas = List(p.Value, at, Area); break;
                case "props": d.Props = List(p.Value, at, Prop); break;
                case "charges": d.Charges = List(p.Value, at, Charge); break;
                default: throw Unknown(at);
            }
        }
        return d;
    }

    private static AimBands Aim(JsonElement e, string path)
    {
        var aim = new AimBands();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "clamXMax": aim.ClamXMax = Float(p.Value, at); break;
                case "clamYMin": aim.ClamYMin = Float(p.Value, at); break;
                case "clamYMax": aim.ClamYMax = Float(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return aim;
    }

    private static PoseData Pose(JsonElement e, string path)
    {
        var pose = new PoseData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "position": pose.Position = Floats(p.Value, at); break;
                case "euler": pose.Euler = Floats(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return pose;
    }

    private static AreaData Area(JsonElement e, string path)
    {
        var area = new AreaData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "target": area.Target = p.Value.ValueKind == JsonValueKind.Null ? null : Int(p.Value, at); break;
                case "route": area.Route = List(p.Value, at, Floats); break;
                case "hover": area.Hover = Pose(p.Value, at); break;
                case "enemies": area.Enemies = List(p.Value, at, Enemy); break;
                case "vehicles": area.Vehicles = List(p.Value, at, Vehicle); break;
                default: throw Unknown(at);
            }
        }
        return area;
    }

    private static EnemyData Enemy(JsonElement e, string path)
    {
        var enemy = new EnemyData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "type": enemy.Type = Text(p.Value, at); break;
                case "position": enemy.Position = Floats(p.Value, at); break;
                case "yaw": enemy.Yaw = Float(p.Value, at); break;
                case "spots": enemy.Spots = List(p.Value, at, Floats); break;
                case "wayPoints": enemy.WayPoints = List(p.Value, at, Floats); break;
                default: throw Unknown(at);
            }
        }
        return enemy;
    }

    private static PropData Prop(JsonElement e, string path)
    {
        var prop = new PropData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "type": prop.Type = Text(p.Value, at); break;
                case "position": prop.Position = Floats(p.Value, at); break;
                case "yaw": prop.Yaw = Float(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return prop;
    }

    private static JsonElement.ObjectEnumerator Members(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Object ? e.EnumerateObject() : throw Wrong(path, "an object");

    private static List<T> List<T>(JsonElement e, string path, Func<JsonElement, string, T> item)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Wrong(path, "a list");
        var list = new List<T>(e.GetArrayLength());
        int i = 0;
        foreach (var element in e.EnumerateArray()) list.Add(item(element, $"{path}[{i++}]"));
        return list;
    }

    private static float[] Floats(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Wrong(path, "a list of numbers");
        var values = new float[e.GetArrayLength()];
        int i = 0;
        foreach (var element in e.EnumerateArray())
        {
            values[i] = Float(element, $"{path}[{i}]");
            i++;
        }
        return values;
    }

    private static float Float(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var value) ? value : throw Wrong(path, "a number");

    private static int Int(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var value) ? value : throw Wrong(path, "a whole number");

    private static string Text(JsonElement e, string path) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Wrong(path, "a text");

    private static JsonException Wrong(string path, string expected) => new($"The value must be {expected}.", path, null, null);

    private static JsonException Unknown(string path) => new("There is no such field.", path, null, null);
}

/*
 * Builds a MissionData by parsing the text into a JsonDocument and walking down its tree. Read
 * turns parse failures into JsonExceptions that carry a path, checks the document's text, then
 * calls Mission, which starts the path at "$" and hands each member to the method for its kind.
 * Those methods share one shape: create the record, switch on the exact member name, throw on any
 * other. Pose and Enemy also serve the vehicle readers, so a change to either reaches trains and
 * boats too.
 */
using System.Text.Json;
using static Rotorstrike.Game.Mission.MissionFields;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// Reads a mission file over a parsed document, field by field. The general serializer's
/// first use costs most of the first mission's load (its per-type code is made at run time);
/// this costs a few milliseconds. Names are matched exactly, unknown fields are refused, comments
/// and trailing commas are allowed, and every failure names the JSON path of the field. Every
/// value goes through the checked readers of <see cref="MissionFields"/>.
/// </summary>
internal static partial class MissionJsonReader
{
    /// <summary>
    /// Parsing and the search for a failure's path both use these options; if they differed, the
    /// search could stumble over a comment or trailing comma that the parser had accepted.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Null for a document that is just <c>null</c>.</summary>
    public static MissionData? Read(string json)
    {
        // Declared outside the try so that only parsing is guarded: an exception thrown later,
        // while fields are read, passes through with the path it already has.
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            // The path is worked out from the text again, since no document exists after a failed
            // parse. Line and byte position are carried over, and the parser's exception stays as
            // the inner one.
            throw new JsonException(ex.Message, JsonFailurePath.Of(json, Options), ex.LineNumber, ex.BytePositionInLine, ex);
        }
        catch (ArgumentException ex)
        {
            // Parse throws this for a string that cannot be turned into UTF-8, such as one with
            // half a surrogate pair. No position is known then, so the path is the root.
            throw new JsonException("The file is not valid Unicode text.", "$", null, null, ex);
        }
        // Elements are views into the document and stop working once it is disposed, so the
        // records must hold plain values and never a JsonElement.
        using (document)
        {
            // Checks from the root down before any field is read, so the readers below start only
            // after it has passed.
            RequireValidText(document.RootElement, "$");
            return document.RootElement.ValueKind == JsonValueKind.Null ? null : Mission(document.RootElement);
        }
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
                case "speed": d.Speed = Positive(p.Value, at); break;
                case "areas": d.Areas = List(p.Value, at, Area); break;
                case "props": d.Props = List(p.Value, at, Prop); break;
                case "train": d.Train = Train(p.Value, at); break;
                case "charges": d.Charges = List(p.Value, at, Charge); break;
                default: throw Unknown(at);
            }
        }
        return d;
    }

    /// <summary>
    /// Each bound is read by itself; clamYMin and clamYMax are not compared with each other here.
    /// </summary>
    private static AimBands Aim(JsonElement e, string path)
    {
        var aim = new AimBands();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "clamXMax": aim.ClamXMax = Angle(p.Value, at); break;
                case "clamYMin": aim.ClamYMin = Angle(p.Value, at); break;
                case "clamYMax": aim.ClamYMax = Angle(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return aim;
    }

    /// <summary>
    /// Neither member is required here. Callers such as Area note only that the pose was given, so
    /// a hover with just a position counts and keeps the default euler.
    /// </summary>
    private static PoseData Pose(JsonElement e, string path)
    {
        var pose = new PoseData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "position": pose.Position = Point(p.Value, at); break;
                case "euler": pose.Euler = Angles(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return pose;
    }

    private static AreaData Area(JsonElement e, string path)
    {
        var area = new AreaData();
        // Set when the member is met, because the record's Hover cannot tell a pose that was read
        // from one that was left out.
        bool hasHover = false;
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "target": area.Target = p.Value.ValueKind == JsonValueKind.Null ? null : Count(p.Value, at, 1, MaxEnemies); break;
                case "route": area.Route = List(p.Value, at, Point); break;
                case "hover": area.Hover = Pose(p.Value, at); hasHover = true; break;
                // MaxEnemies is passed for this list and again for vehicles, each on its own; the
                // two are not summed.
                case "enemies": area.Enemies = List(p.Value, at, MaxEnemies, Enemy); break;
                case "boats": area.Boats = List(p.Value, at, Boat); break;
                case "vehicles": area.Vehicles = List(p.Value, at, MaxEnemies, Vehicle); break;
                default: throw Unknown(at);
            }
        }
        // Without a hover point the helicopter would glide to the world's origin.
        return hasHover ? area : throw Missing(path + ".hover");
    }

    /// <summary>
    /// Reads soldiers for areas, boats, train wagons and the jeep's gunner alike. The type is taken
    /// as plain text, with no check against the known kinds at this point.
    /// </summary>
    private static EnemyData Enemy(JsonElement e, string path)
    {
        var enemy = new EnemyData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "type": enemy.Type = Text(p.Value, at); break;
                case "position": enemy.Position = Point(p.Value, at); break;
                case "yaw": enemy.Yaw = Angle(p.Value, at); break;
                case "spots": enemy.Spots = List(p.Value, at, Point); break;
                case "wayPoints": enemy.WayPoints = List(p.Value, at, Point); break;
                // Names not matched above go to SoldierField, which gets the enemy to fill and
                // answers whether it took the member; only on false is the name refused. A new
                // enemy field needs a case in one of the two places.
                default: if (!SoldierField(enemy, p, at)) throw Unknown(at); break;
            }
        }
        return enemy;
    }

    /// <summary>
    /// Has the same three basic members as Enemy but no second lookup, so a field such as spots is
    /// refused on a prop.
    /// </summary>
    private static PropData Prop(JsonElement e, string path)
    {
        var prop = new PropData();
        foreach (var p in Members(e, path))
        {
            var at = path + "." + p.Name;
            switch (p.Name)
            {
                case "type": prop.Type = Text(p.Value, at); break;
                case "position": prop.Position = Point(p.Value, at); break;
                case "yaw": prop.Yaw = Angle(p.Value, at); break;
                default: throw Unknown(at);
            }
        }
        return prop;
    }
}

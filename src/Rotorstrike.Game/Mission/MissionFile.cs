/*
 * Turns a mission file into a checked MissionData or throws a ContentException. Load reads the
 * bytes under a size cap and as strict UTF-8, then Parse gives the text to MissionJsonReader and
 * runs Validate on the result. Errors in single fields arrive as JsonException and are wrapped
 * with the file name; Validate adds the rules that span fields, such as whether an area holds
 * enough enemies for its target. Its Fail throws, so only the first problem is reported and later
 * checks can build on earlier ones.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Rotorstrike.Game.Mission;

/// <summary>Reads and checks content/missions/&lt;scene&gt;.json; every failure names the file and the field.</summary>
public static partial class MissionFile
{
    public static readonly string[] KnownThemes = ["city", "city-dusk", "city-night", "port", "jungle", "sea", "subway", "train"];
    /// <summary>
    /// A kind added to SoldierChecks.Kinds is accepted here without another edit.
    /// </summary>
    public static readonly string[] KnownEnemyTypes = ["soldier", .. SoldierChecks.Kinds];
    public static readonly string[] KnownPropTypes = ["crate", "board", "barrier", "car", "ship", "platform", "tower", "hut", "tent", "container", "warehouse", "firepit"];

    /// <summary>Far above any real mission; a bigger file is a mistake, not a level.</summary>
    private const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Invalid bytes throw DecoderFallbackException instead of silently turning into replacement
    /// characters inside names and texts.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string PathFor(string contentFolder, string scene) => Path.Combine(contentFolder, "missions", scene + ".json");

    public static MissionData Load(string contentFolder, string scene)
    {
        var path = PathFor(contentFolder, scene);
        string text;
        try
        {
            // The size is tested before the read, so an oversized file is not pulled into memory.
            // For a missing file Length throws FileNotFoundException, an IOException, which the
            // first catch reports as unreadable.
            if (new FileInfo(path).Length > MaxFileBytes) throw new ContentException($"mission file {path} is larger than {MaxFileBytes / 1024} KB (field $)");
            // GetString keeps a leading byte order mark as a character, and JSON grammar does not
            // allow one, so it is trimmed.
            text = StrictUtf8.GetString(File.ReadAllBytes(path)).TrimStart('\uFEFF');
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"mission file {path} cannot be read: {ex.Message}", ex);
        }
        catch (DecoderFallbackException ex)
        {
            throw new ContentException($"mission file {path} is not valid UTF-8 text (field $)", ex);
        }
        return Parse(text, path);
    }

    /// <summary>
    /// Needs no disk: fileName only goes into the error messages.
    /// </summary>
    public static MissionData Parse(string json, string fileName)
    {
        MissionData? data;
        try
        {
            data = MissionJsonReader.Read(json);
        }
        catch (JsonException ex)
        {
            // The path comes from the reader that refused the value, such as $.areas[0].target;
            // when there is none, the field part is left out of the message.
            var field = string.IsNullOrEmpty(ex.Path) ? "" : $" at field {ex.Path}";
            throw new ContentException($"mission file {fileName} is malformed{field}: {FirstLine(ex.Message)}", ex);
        }
        if (data == null) throw new ContentException($"mission file {fileName} is empty (field $)");
        Validate(data, fileName);
        return data;
    }

    private static void Validate(MissionData d, string file)
    {
        // Throws and never returns, which the code below depends on: the empty-list check on Areas
        // must stay ahead of the first use of d.Areas[0].
        void Fail(string field, string why) => throw new ContentException($"mission file {file}: field {field} {why}");

        if (Array.IndexOf(KnownThemes, d.Theme) < 0) Fail("$.theme", $"names an unknown theme '{d.Theme}' (known: {string.Join(", ", KnownThemes)})");
        CheckVector(d.Start.Position, "$.start.position", Fail);
        CheckVector(d.Start.Euler, "$.start.euler", Fail);
        // Written as a negated comparison so that NaN fails too; "Speed <= 0" would let it
        // through.
        if (!(d.Speed > 0f)) Fail("$.speed", "must be above 0");
        if (d.Areas.Count == 0) Fail("$.areas", "must list at least one area");
        if (d.Areas.Count > Vehicles.HelicopterManager.MaxAreas) Fail("$.areas", $"lists {d.Areas.Count} areas; a mission has at most {Vehicles.HelicopterManager.MaxAreas}");
        if (d.Areas[0].Route.Count == 0) Fail("$.areas[0].route", "is empty: the helicopter flies it from the start");
        // The cap covers the whole mission, boat riders and train soldiers included: 150 enemies,
        // 40 riders and 12 train soldiers make 202 and are refused at a cap of 200.
        int enemies = 0;
        foreach (var area in d.Areas) enemies += area.Enemies.Count + BoatRiders(area);
        if (d.Train != null) enemies += TrainSoldiers(d.Train);
        if (enemies > MissionFields.MaxEnemies) Fail("$.areas", $"hold {enemies} enemies; a mission has at most {MissionFields.MaxEnemies}");
        for (int a = 0; a < d.Areas.Count; a++)
        {
            var area = d.Areas[a];
            string at = $"$.areas[{a}]";
            // A missing target needs its own test, because comparing null with "< 1" gives false
            // and would pass the next line.
            if (area.Target is null) Fail(at + ".target", "is missing: every area needs its kill target");
            if (area.Target < 1) Fail(at + ".target", "must be at least 1");
            for (int p = 0; p < area.Route.Count; p++) CheckVector(area.Route[p], $"{at}.route[{p}]", Fail);
            CheckVector(area.Hover.Position, at + ".hover.position", Fail);
            CheckVector(area.Hover.Euler, at + ".hover.euler", Fail);
            // Train soldiers count for the first area, the only one a train mission may have. With
            // no heavy targets, 4 enemies, 3 boat riders and 12 train soldiers allow a target of
            // up to 19.
            int killable = area.Enemies.Count + HeavyContentRules.Killable(area) + BoatRiders(area) + (a == 0 && d.Train != null ? TrainSoldiers(d.Train) : 0);
            if (killable < area.Target) Fail(at + ".enemies", $"holds {killable} enemies and vehicles to destroy, fewer than the target {area.Target}");
            for (int e = 0; e < area.Enemies.Count; e++)
            {
                var enemy = area.Enemies[e];
                string et = $"{at}.enemies[{e}]";
                if (Array.IndexOf(KnownEnemyTypes, enemy.Type) < 0) Fail(et + ".type", $"names an unknown enemy type '{enemy.Type}'");
                CheckVector(enemy.Position, et + ".position", Fail);
                for (int s = 0; s < enemy.Spots.Count; s++) CheckVector(enemy.Spots[s], $"{et}.spots[{s}]", Fail);
                for (int w = 0; w < enemy.WayPoints.Count; w++) CheckVector(enemy.WayPoints[w], $"{et}.wayPoints[{w}]", Fail);
                SoldierChecks.Check(enemy, et, Fail);
            }
        }
        HeavyContentRules.Check(d, Fail, CheckVector);
        // Runs after the area loop, so ValidateTrain can read the first area knowing that it
        // exists and has a target of at least 1.
        ValidateVehicles(d, Fail);
        for (int p = 0; p < d.Props.Count; p++)
        {
            if (Array.IndexOf(KnownPropTypes, d.Props[p].Type) < 0) Fail($"$.props[{p}].type", $"names an unknown prop type '{d.Props[p].Type}'");
            CheckVector(d.Props[p].Position, $"$.props[{p}].position", Fail);
        }
    }

    /// <summary>
    /// Null and length are tested before the elements are read, so a short array gives a named
    /// error and not an index exception.
    /// </summary>
    internal static void CheckVector(float[]? v, string field, Action<string, string> fail)
    {
        if (v == null || v.Length != 3) fail(field, "must be three numbers [x, y, z]");
        else if (!float.IsFinite(v[0]) || !float.IsFinite(v[1]) || !float.IsFinite(v[2])) fail(field, "must hold finite numbers");
    }

    /// <summary>
    /// An array of the wrong length becomes the zero vector instead of throwing; CheckVector is
    /// what reports it.
    /// </summary>
    public static Vector3 ToVector(float[] v) => v.Length == 3 ? new Vector3(v[0], v[1], v[2]) : Vector3.Zero;

    /// <summary>
    /// Keeps the error on one line: text without a line break is returned whole, otherwise it is
    /// cut before the first one.
    /// </summary>
    private static string FirstLine(string s)
    {
        int i = s.IndexOf('\n');
        return i < 0 ? s : s[..i];
    }
}

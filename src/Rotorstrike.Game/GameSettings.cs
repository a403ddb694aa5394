/*
 * Builds one settings object from built-in defaults and two optional JSON files, read in order so
 * that the later one wins. Load runs ReadFile on each path, and ReadFile passes every known
 * property through Text with a check for its kind. Text returns either the new value or the one
 * already held, so a bad entry costs only itself. Failures to open or parse a file are logged
 * rather than thrown, leaving the game to start on the values it has.
 */
using System.Text.Json;
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Game;

/// <summary>
/// Settings outside the game logic: the app's identity, its store and support addresses and the
/// advert network's key. Read from content/settings.json, then from the player's own copy in
/// $XDG_CONFIG_HOME/rotorstrike/settings.json; a value that is missing or unfit keeps its default
/// with one log line naming it.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The settings of this run, loaded when the host is configured.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>
    /// These initial values are the first fallback and do not pass through the checks below.
    /// </summary>
    public string AppIdentifier { get; private set; } = "com.rotorstrike.game";
    public string StoreAddress { get; private set; } = "https://rotorstrike.example/store/com.rotorstrike.game";
    public string PublisherName { get; private set; } = "Rotorstrike Studio";
    public string MoreGamesAddress { get; private set; } = "https://rotorstrike.example/games";
    public string SupportEmail { get; private set; } = "support@rotorstrike.example";

    /// <summary>The advert network's app key: eight lower-case hexadecimal characters.</summary>
    public string AdAppKey { get; private set; } = "85460dcd";

    /// <summary>Where the remote advert configuration is fetched from; http or https only.</summary>
    public string AdConfigAddress { get; private set; } = "https://rotorstrike.example/ads/adconfig.xml";

    /// <summary>The attribute of the advert configuration that carries the push service's ids.</summary>
    public string PushIdsAttribute { get; private set; } = "pushids";

    /// <summary>
    /// The order matters: the player's file is read second, so its fit values replace those from
    /// the content folder.
    /// </summary>
    public static GameSettings Load(string contentFolder, Log log)
    {
        var settings = new GameSettings();
        settings.ReadFile(Path.Combine(contentFolder, FileName), log);
        settings.ReadFile(Path.Combine(UserConfigFolder(), FileName), log);
        return settings;
    }

    /// <summary>
    /// An unset or empty XDG_CONFIG_HOME falls back to .config in the user's home; a value of /cfg
    /// gives /cfg/rotorstrike.
    /// </summary>
    public static string UserConfigFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config")
            : xdg;
        return Path.Combine(root, "rotorstrike");
    }

    private void ReadFile(string path, Log log)
    {
        // Both files are optional, so a missing one is passed over without a log line.
        if (!File.Exists(path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // TryGetProperty throws InvalidOperationException on anything but an object, which the
            // catch below does not cover.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"{path}: the settings must be one object; defaults kept");
                return;
            }
            var root = document.RootElement;
            // The fallback is the property's current value, not the built-in default, so an unfit
            // entry in the second file keeps what the first one set.
            AppIdentifier = Text(root, "appIdentifier", AppIdentifier, IsIdentifier, path, log);
            StoreAddress = Text(root, "storeAddress", StoreAddress, IsWebAddress, path, log);
            PublisherName = Text(root, "publisherName", PublisherName, v => v.Length is > 0 and <= 80, path, log);
            MoreGamesAddress = Text(root, "moreGamesAddress", MoreGamesAddress, IsWebAddress, path, log);
            SupportEmail = Text(root, "supportEmail", SupportEmail, IsEmail, path, log);
            AdAppKey = Text(root, "adAppKey", AdAppKey, IsAppKey, path, log);
            AdConfigAddress = Text(root, "adConfigAddress", AdConfigAddress, IsWebAddress, path, log);
            PushIdsAttribute = Text(root, "pushIdsAttribute", PushIdsAttribute, IsXmlName, path, log);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // Reading and parsing finish before the first property is assigned, so a file that
            // fails here has changed nothing.
            log.Error($"{path}: settings not read ({ex.Message}); defaults kept");
        }
    }

    /// <summary>
    /// An absent name returns the fallback silently; a null, a number or a string that fails its
    /// check is logged first. Names match by exact case.
    /// </summary>
    private static string Text(JsonElement root, string name, string fallback, Func<string, bool> fits, string path, Log log)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text && fits(text)) return text;
        log.Error($"{path}: '{name}' is not a fit value; kept '{fallback}'");
        return fallback;
    }

    /// <summary>
    /// The scheme test is needed because other absolute addresses, such as file or mailto ones,
    /// also parse. Uri lower-cases the scheme, so HTTPS passes too.
    /// </summary>
    public static bool IsWebAddress(string value)
        => Uri.TryCreate(value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    private static bool IsEmail(string value)
        => value.Length <= 120 && value.IndexOf('@') > 0 && value.IndexOf('@') < value.Length - 1
           && Uri.TryCreate("mailto:" + value, UriKind.Absolute, out _) && value.IndexOfAny([' ', '?', '&', '\n', '\r']) < 0;

    private static bool IsAppKey(string value)
    {
        // Upper-case digits are refused rather than converted, so ABCDEF12 keeps the fallback.
        if (value.Length != 8) return false;
        foreach (char c in value)
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }

    private static bool IsXmlName(string value)
    {
        try
        {
            // The length test must come first: VerifyName throws ArgumentNullException on an empty
            // string, and only XmlException is caught here.
            return value.Length is > 0 and <= 60 && System.Xml.XmlConvert.VerifyName(value) == value;
        }
        catch (System.Xml.XmlException)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes 1 to 100 ASCII letters, digits, dots or underscores; a hyphen, as in my-game, makes
    /// the value unfit.
    /// </summary>
    private static bool IsIdentifier(string value)
    {
        if (value.Length is 0 or > 100) return false;
        foreach (char c in value)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_')) return false;
        return true;
    }
}

/*
 * Checks how GameSettings.Load builds settings from a content folder's settings.json with the
 * player's own file laid over it. The constructor makes a temporary folder and points
 * XDG_CONFIG_HOME into it, so that a settings file on the developer's machine can't change the
 * results; Dispose undoes both. Tests write the JSON they need, load it with a fresh log, and
 * compare the settings as well as the errors logged.
 */
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Game;

namespace Rotorstrike.Game.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rotorstrike-settings").FullName;
    /// <summary>
    /// Read by the field initializer, before the constructor body overwrites the variable. Null
    /// means it was not set, and writing null back in Dispose removes it again.
    /// </summary>
    private readonly string? _savedConfigHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");

    public GameSettingsTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "content"));
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(_folder, "config"));
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", _savedConfigHome);
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void The_shipped_settings_read_without_complaint()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        using var log = new Log(null, echoToConsole: false);
        var settings = GameSettings.Load(shipped, log);
        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.Matches("^[0-9a-f]{8}$", settings.AdAppKey);
        Assert.StartsWith("https://", settings.AdConfigAddress);
    }

    [Theory]
    [InlineData("adAppKey", "\"85460DCD\"")]
    [InlineData("adAppKey", "\"85460dc\"")]
    [InlineData("adConfigAddress", "\"file:///etc/passwd\"")]
    [InlineData("storeAddress", "\"javascript:alert(1)\"")]
    [InlineData("supportEmail", "\"a@b.c?body=x\"")]
    [InlineData("appIdentifier", "\"com.game/../../x\"")]
    [InlineData("publisherName", "42")]
    public void An_unfit_value_keeps_its_default_and_says_which(string key, string json)
    {
        File.WriteAllText(Path.Combine(_folder, "content", "settings.json"), $"{{ \"{key}\": {json} }}");
        using var log = new Log(null, echoToConsole: false);
        var settings = GameSettings.Load(Path.Combine(_folder, "content"), log);
        var defaults = new GameSettings();
        // The file holds a single key with a bad value, so all the settings must equal those of a
        // new GameSettings. The two adAppKey rows break the eight lower-case hex digits the
        // shipped key has: one by upper case, one by having seven.
        Assert.Equal(Values(defaults), Values(settings));
        Assert.True(log.Contains(key, LogLevel.Error));
    }

    [Fact]
    public void The_players_own_file_overrides_the_shipped_one_key_by_key()
    {
        File.WriteAllText(Path.Combine(_folder, "content", "settings.json"), "{ \"adAppKey\": \"0000aaaa\", \"publisherName\": \"Shipped\" }");
        Directory.CreateDirectory(Path.Combine(_folder, "config", "rotorstrike"));
        // This file leaves publisherName out, so "Shipped" can only survive if the files are
        // merged key by key.
        File.WriteAllText(Path.Combine(_folder, "config", "rotorstrike", "settings.json"), "{ \"adAppKey\": \"1111bbbb\" }");
        using var log = new Log(null, echoToConsole: false);
        var settings = GameSettings.Load(Path.Combine(_folder, "content"), log);
        Assert.Equal(("1111bbbb", "Shipped"), (settings.AdAppKey, settings.PublisherName));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_broken_file_keeps_every_default(string text)
    {
        File.WriteAllText(Path.Combine(_folder, "content", "settings.json"), text);
        using var log = new Log(null, echoToConsole: false);
        var settings = GameSettings.Load(Path.Combine(_folder, "content"), log);
        Assert.Equal(Values(new GameSettings()), Values(settings));
        // One error for the file as a whole, not one per setting. The second row is valid JSON but
        // an array, not an object.
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Joins the settings into one string so that a single comparison covers them. A setting not
    /// listed here goes unseen by the tests for defaults.
    /// </summary>
    private static string Values(GameSettings s)
        => string.Join("|", s.AppIdentifier, s.StoreAddress, s.PublisherName, s.MoreGamesAddress, s.SupportEmail, s.AdAppKey, s.AdConfigAddress);
}

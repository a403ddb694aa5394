using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Device;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// Finds the advert configuration for this run and hands it to the reader: the document at the
/// configured address when it can be fetched and read, else the last good copy kept in the data
/// folder, else the one shipped with the game.
/// </summary>
public sealed class AdConfigLoader : Behaviour
{
    public const string CacheFileName = "adconfig.xml";

    public XMLReader? reader;

    /// <summary>Where the document is fetched from: an http or https address.</summary>
    public string address = "";

    /// <summary>Where the shipped document lives (content/ads/adconfig.xml).</summary>
    public string shippedPath = "";

    public TimeSpan timeLimit = WebFetch.TimeLimit;

    private Task<FetchResult>? _fetch;

    /// <summary>The document on its way, if any.</summary>
    public Task? PendingFetch => _fetch;

    /// <summary>Which document was applied: "remote", "cached", "shipped" or "" (none yet or none at all).</summary>
    public string Applied { get; private set; } = "";

    public bool IsDone { get; private set; }

    private string? CachePath => Host.Options.DataFolder is { } folder ? Path.Combine(folder, CacheFileName) : null;

    protected override void OnFirstFrame()
    {
        if (Host.Device.IsNetworkReachable && address.Length > 0)
            _fetch = Task.Run(() => WebFetch.FetchBytes(address, WebFetch.MaxDocumentBytes, timeLimit));
        else Fallback("offline");
    }

    protected override void OnFrame()
    {
        if (_fetch == null || !_fetch.IsCompleted) return;
        var result = _fetch.Result;
        _fetch = null;
        if (result.Bytes == null)
        {
            Fallback(result.Error ?? "no answer");
            return;
        }
        var text = System.Text.Encoding.UTF8.GetString(result.Bytes);
        if (Apply(text, "remote"))
        {
            Keep(text);
            return;
        }
        Fallback("the fetched document could not be read");
    }

    private void Fallback(string why)
    {
        Host.Log.Info("------ ad configuration not fetched (" + why + "): using a kept copy");
        if (CachePath is { } cached && TryRead(cached, out var text) && Apply(text, "cached")) return;
        if (TryRead(shippedPath, out var shipped) && Apply(shipped, "shipped")) return;
        Host.Log.Error("------ no ad configuration could be read; the built-in settings stay");
        IsDone = true;
    }

    private bool Apply(string text, string source)
    {
        if (!AdConfigDocument.TryParse(text, out var main, out var menuAd, out var error))
        {
            Host.Log.Error("------ ad configuration (" + source + ") refused: " + error);
            return false;
        }
        if (reader != null)
        {
            reader.SetNodes(main!, menuAd);
            reader.ReadAllCommonXmlData();
            reader.ReadMenuAdXmlData();
        }
        Applied = source;
        IsDone = true;
        return true;
    }

    private void Keep(string text)
    {
        if (CachePath is not { } path) return;
        try
        {
            var temporary = path + ".new";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Host.Log.Warning("------ ad configuration not kept: " + ex.Message);
        }
    }

    private static bool TryRead(string path, out string text)
    {
        text = "";
        try
        {
            if (path.Length == 0 || !File.Exists(path) || new FileInfo(path).Length > AdConfigDocument.MaxCharacters * 4L) return false;
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

using Rotorstrike;
using Rotorstrike.Engine.Raylib;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (UsageException ex)
{
    Console.Error.WriteLine("rotorstrike: " + ex.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Scene != null && !GameSetup.IsScene(options.Scene))
{
    Console.Error.WriteLine($"rotorstrike: there is no scene '{options.Scene}'; the scenes are: {string.Join(", ", GameSetup.SceneNames())}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

var dataDir = options.DataDir ?? HostOptions.DefaultDataFolder();
if (options.DumpPrefs)
{
    // Read-only, so it works beside a running game and on a folder that cannot be written.
    using var store = PrefsStore.OpenReadOnly(dataDir, e => Console.Error.WriteLine("[error] " + e));
    Console.WriteLine(store.DumpJson());
    return 0;
}

using var folderLock = DataFolderLock.TryTake(dataDir);
if (folderLock == null)
{
    Console.Error.WriteLine("Rotorstrike is already running with this data folder");
    Console.Error.WriteLine("rotorstrike: the data folder is " + Path.GetFullPath(dataDir));
    return 4;
}

var launch = new LaunchSettings
{
    FirstScene = options.Scene,
    Level = options.Level,
    Autoplay = options.Autoplay,
    Ads = options.Ads,
    Offline = options.Offline,
    SkipVideos = options.SkipVideos,
    ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
};
// The art and the first scene's world are made meanwhile: opening the store and the window take a while.
GameSetup.PrepareArt();
GameSetup.PrepareFirstScene(launch);
using var host = new GameHost(new HostOptions
{
    DataFolder = dataDir,
    ConsoleLogLevel = options.Verbose ? Rotorstrike.Engine.Diagnostics.LogLevel.Info : Rotorstrike.Engine.Diagnostics.LogLevel.Warning,
});
try
{
    if (options.Headless)
    {
        GameSetup.Start(host, launch);
        return HeadlessRunner.Run(host, options.Frames, options.Seconds);
    }
    var window = WindowMemory.Choose(host.Prefs, options.Window, options.FullScreen);
    return RaylibRunner.Run(host, new RunnerOptions
    {
        Width = window.Width,
        Height = window.Height,
        FullScreen = window.FullScreen,
        WindowChanged = state => WindowMemory.Remember(host.Prefs, state),
        MaxFrames = options.Frames,
        MaxGameSeconds = options.Seconds,
        ScreenshotPath = options.Screenshot,
        PlainScreenshotPath = options.PlainScreenshot,
        // The built-in player's touches must not be overwritten by the idle mouse.
        ReadRealInput = options.Autoplay == null,
        // The first scene builds while the window opens.
        Prepare = () => GameSetup.Start(host, launch),
    });
}
catch (ContentException ex)
{
    // To the console and the log file, once.
    host.Log.Error(ex.Message);
    return 3;
}

using Raylib_cs;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Memory;
using Rotorstrike.Engine.Runtime;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Runs a host in a desktop window: reads input, steps the game with the frame time, draws
/// every camera and then the UI, until the window or the game closes.
/// </summary>
public sealed class RaylibRunner
{
    /// <summary>What <see cref="Run"/> returns when there is no display to open a window on.</summary>
    public const int NoDisplayExitCode = 2;

    private readonly GameHost _host;
    private readonly RunnerOptions _options;
    private readonly InputMapper _input = new();
    private readonly FrameCapture _capture;
    private XButtonTaps? _taps;
    private SceneRenderer? _scene;
    private bool _fullScreen;
    private WindowState _window;
    private bool _focused = true;
    private bool _loadedSinceLastFrame;
    private int _appliedFrameRate = -1;

    private RaylibRunner(GameHost host, RunnerOptions options)
    {
        _host = host;
        _options = options;
        _capture = new FrameCapture(host.Log);
    }

    /// <summary>The runner whose window is open, for the UI drawing (render-target pictures).</summary>
    public static RaylibRunner? Current { get; private set; }

    /// <summary>
    /// The picture a camera drew into the target this or a previous frame, or null before it was
    /// drawn. OpenGL keeps rows bottom-up, so draw it with a negative source height.
    /// </summary>
    public Texture2D? GetRenderTexture(RenderTarget target) => _scene?.GetRenderTexture(target);

    /// <summary>What the last frame drew, or null before the window opened.</summary>
    public DrawCounts? Counts => _scene?.Counts;

    /// <summary>Opens the window and runs until it closes; 0 on a normal quit.</summary>
    public static int Run(GameHost host, RunnerOptions options)
    {
        var display = DisplayProbe.Open();
        if (display == null)
        {
            Console.Error.WriteLine("no display: run with --headless or under a virtual display");
            return NoDisplayExitCode;
        }
        var runner = new RaylibRunner(host, options);
        Current = runner;
        try
        {
            return runner.Loop(display);
        }
        finally
        {
            Current = null;
        }
    }

    private int Loop(DisplayProbe display)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: on a software renderer it costs more than the whole scene does.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        var preparing = Task.Run(() =>
        {
            _options.Prepare?.Invoke();
            _ = PaintAhead.Start(_host.Lifecycle.Components);
            return SceneRenderer.PrepareScenery(_host);
        });
        RL.InitWindow(_options.Width > 0 ? _options.Width : WindowPlacement.BaseWidth, _options.Height > 0 ? _options.Height : WindowPlacement.BaseHeight, _options.Title);
        display.Dispose();
        if (!RL.IsWindowReady())
        {
            // Whatever kept the window library from the display, going on would crash in it.
            ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne();
            Console.Error.WriteLine("no display: run with --headless or under a virtual display");
            return NoDisplayExitCode;
        }
        RaylibAudioOutput? audio = null;
        try
        {
            RL.SetExitKey(KeyboardKey.Null);
            PlaceWindow();
            _taps = XButtonTaps.Open();
            audio = RaylibAudioOutput.Open(_host.Log);
            _scene = new SceneRenderer(_host, preparing.GetAwaiter().GetResult());
            LoadCompaction.AfterLoad();
            _host.Scenes.SceneLoaded += OnSceneLoaded;
            // Only now: until the worker has finished with the host, its stores belong to that thread.
            _options.WindowChanged?.Invoke(_window);
            _host.Audio.Output = audio;
            _host.Screen.CaptureHandler = _capture.Request;
            RunFrames(new UiRenderer(), audio);
            return 0;
        }
        finally
        {
            // A failed window must not close while the worker still builds into the host.
            ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne();
            _host.Scenes.SceneLoaded -= OnSceneLoaded;
            _host.Screen.CaptureHandler = null;
            _host.Audio.Output = null;
            audio?.Dispose();
            _taps?.Dispose();
            _taps = null;
            _scene?.Dispose();
            _scene = null;
            RL.CloseWindow();
        }
    }

    /// <summary>A scene loaded in this frame's step: its pictures are painted ahead, and the heap is compacted once the frame is shown.</summary>
    private void OnSceneLoaded(string name, int index)
    {
        _loadedSinceLastFrame = true;
        _ = PaintAhead.Start(_host.Lifecycle.Components);
    }

    private void RunFrames(UiRenderer ui, RaylibAudioOutput? audio)
    {
        int frames = 0;
        long lastPresent = System.Diagnostics.Stopwatch.GetTimestamp();
        while (true)
        {
            _options.BeforeFrame?.Invoke(_host);
            ApplyScreenRequests();
            int width = RL.GetRenderWidth();
            int height = RL.GetRenderHeight();
            _host.Screen.Width = width;
            _host.Screen.Height = height;
            bool hadFocus = _focused;
            UpdateFocus();
            // Taken every frame, so taps from while the window had no focus are not read later as clicks.
            int taps = _taps?.TakeTaps() ?? 0;
            // The frame that loses focus still runs, so the game can pause itself and show it.
            if (_focused || hadFocus)
            {
                if (_options.ReadRealInput && _focused) _input.Read(_host.Input, height, taps);
                _host.Step(RL.GetFrameTime());
            }
            audio?.Update();
            RL.BeginDrawing();
            _scene!.Draw(width, height);
            ui.Draw(_host);
            frames++;
            bool last = RL.WindowShouldClose() || _host.Device.QuitRequested ||
                (_options.MaxFrames > 0 && frames >= _options.MaxFrames) ||
                (_options.MaxGameSeconds > 0f && _host.Time.RealTime >= _options.MaxGameSeconds);
            _capture.SavePending();
            if (last && _options.ScreenshotPath != null)
            {
                _capture.Save(_options.ScreenshotPath);
                if (_options.PlainScreenshotPath != null)
                {
                    _scene.Draw(width, height, plain: true);
                    ui.Draw(_host);
                    _capture.Save(_options.PlainScreenshotPath);
                }
            }
            RL.EndDrawing();
            if (_loadedSinceLastFrame)
            {
                _loadedSinceLastFrame = false;
                LoadCompaction.AfterLoad();
            }
            if (_options.OnFrameDrawn != null)
            {
                long now = System.Diagnostics.Stopwatch.GetTimestamp();
                _options.OnFrameDrawn(System.Diagnostics.Stopwatch.GetElapsedTime(lastPresent, now).TotalSeconds);
                lastPresent = now;
            }
            if (last) return;
        }
    }

    /// <summary>Sizes the window to the asked or a suited size inside the screen, centres it, and goes full screen if asked.</summary>
    private void PlaceWindow()
    {
        int monitor = RL.GetCurrentMonitor();
        int screenWidth = RL.GetMonitorWidth(monitor);
        int screenHeight = RL.GetMonitorHeight(monitor);
        var (width, height) = _options.Width > 0 && _options.Height > 0
            ? WindowPlacement.Inside(_options.Width, _options.Height, screenWidth, screenHeight)
            : WindowPlacement.Suited(screenWidth, screenHeight);
        if (width != RL.GetScreenWidth() || height != RL.GetScreenHeight()) RL.SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = RL.GetMonitorPosition(monitor);
            RL.SetWindowPosition((int)origin.X + (screenWidth - width) / 2, (int)origin.Y + (screenHeight - height) / 2);
        }
        _window = new WindowState(width, height, false);
        if (_options.FullScreen) _host.Screen.FullScreen = true;
    }

    /// <summary>Reports a new windowed size or full-screen state once it settled, so it can be remembered.</summary>
    private void NoteWindow()
    {
        var now = _fullScreen
            ? _window with { FullScreen = true }
            : new WindowState(RL.GetScreenWidth(), RL.GetScreenHeight(), false);
        if (now == _window) return;
        _window = now;
        _options.WindowChanged?.Invoke(now);
    }

    /// <summary>F11 or Alt+Enter toggle full screen; the game may ask for it and a frame-rate cap too.</summary>
    private void ApplyScreenRequests()
    {
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter)))
            _host.Screen.FullScreen = !_host.Screen.FullScreen;
        if (_host.Screen.FullScreen != _fullScreen)
        {
            RL.ToggleBorderlessWindowed();
            _fullScreen = _host.Screen.FullScreen;
        }
        NoteWindow();
        int rate = Math.Max(0, _host.Screen.TargetFrameRate);
        if (rate != _appliedFrameRate)
        {
            RL.SetTargetFPS(rate);
            _appliedFrameRate = rate;
        }
    }

    /// <summary>Losing focus lets go of every key and button and stops the game until focus returns.</summary>
    private void UpdateFocus()
    {
        bool focused = RL.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        _host.Screen.Focused = focused;
        if (!focused) _host.Input.ReleaseAll();
    }
}

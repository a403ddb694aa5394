/*
 * Checks how scenes registered by name are loaded, replaced and closed. Each test takes a host
 * with three scenes, whose builders create one recognisable object apiece, so finding or losing
 * that object shows which scene is live. LoadNow switches within the call, Load takes effect when
 * a frame runs, and LoadAsync can be held back until activation is allowed.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// Registration order sets the index: Start is 0, Menu 1 and Level1 2. The caller owns the host
    /// and must dispose it.
    /// </summary>
    private static Rotorstrike.Engine.Runtime.GameHost HostWithScenes()
    {
        var host = TestHost.Create();
        host.Scenes.Register("Start", h => h.CreateObject("start-thing"));
        host.Scenes.Register("Menu", h => h.CreateObject("menu-thing"));
        host.Scenes.Register("Level1", h => h.CreateObject("level-thing"));
        return host;
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("MENU")]
    [InlineData("Menu")]
    public void Load_by_name_in_any_case_replaces_the_scene_and_keeps_kept_objects(string name)
    {
        using var host = HostWithScenes();
        var loaded = new List<(string, int)>();
        host.Scenes.SceneLoaded += (n, i) => loaded.Add((n, i));
        host.Scenes.LoadNow("Start");
        var kept = host.CreateObject("kept");
        host.KeepAcrossLoads(kept);
        // The reference is taken before the switch, so the old object can still be asked
        // afterwards whether it was destroyed.
        var start = host.Find("start-thing")!;
        host.Scenes.Load(name);
        // The request alone changes nothing; the old scene stays active until the next frame.
        Assert.Equal("Start", host.Scenes.ActiveName);
        host.RunFrames(1);
        // The name comes back as it was registered, so a request for "MENU" still reports "Menu".
        Assert.Equal(("Menu", 1), (host.Scenes.ActiveName, host.Scenes.ActiveIndex));
        Assert.True(start.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(host.Find("menu-thing"));
        Assert.Equal([("Start", 0), ("Menu", 1)], loaded);
    }

    [Fact]
    public void Load_by_index_and_unknown_names_log_an_error_and_do_nothing()
    {
        using var host = HostWithScenes();
        host.Scenes.LoadNow("Start");
        host.Scenes.Load("Nowhere");
        // Only indexes 0 to 2 exist, so this is the second of the two errors counted below.
        host.Scenes.Load(7);
        host.RunFrames(1);
        Assert.Equal("Start", host.Scenes.ActiveName);
        Assert.Equal(2, host.Log.Count(LogLevel.Error));
        host.Scenes.Load(2);
        host.RunFrames(1);
        Assert.Equal("Level1", host.Scenes.ActiveName);
    }

    [Fact]
    public void Background_load_reports_progress_and_can_wait_for_activation()
    {
        using var host = HostWithScenes();
        host.Scenes.LoadNow("Start");
        var op = host.Scenes.LoadAsync("level1")!;
        op.AllowSceneActivation = false;
        host.RunFrames(10);
        // With activation held back, progress stops at 0.9 however many frames run; the last tenth
        // comes with the switch itself.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Start", host.Scenes.ActiveName);
        op.AllowSceneActivation = true;
        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Level1", host.Scenes.ActiveName);
    }

    [Fact]
    public void Closing_a_scene_runs_destroy_hooks_of_its_objects()
    {
        using var host = HostWithScenes();
        var destroyed = 0;
        host.Scenes.Register("Probe", h => h.CreateObject("probe").AddComponent(new OnDestroyProbe(() => destroyed++)));
        host.Scenes.LoadNow("Probe");
        // No frame is run in this test, so the hook must have fired within this call, and only
        // once.
        host.Scenes.LoadNow("Menu");
        Assert.Equal(1, destroyed);
    }

    private sealed class OnDestroyProbe(Action onDestroyed) : Behaviour
    {
        protected override void OnDestroyed() => onDestroyed();
    }
}

/*
 * Checks that PaintAhead.Start paints the textures of active images on other threads and leaves
 * the rest alone. Textures built with a callback record which thread painted them, so the tests
 * can tell whether, how often and where painting happened. Start returns a task that ends when the
 * work is done.
 */
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Raylib;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Tests.Rendering;

public class PaintAheadTests
{
    /// <summary>
    /// The callback runs only when the texture is painted. It takes a lock because two textures may
    /// be painted at the same time on different threads, and it returns 64 pixels for the 8 by 8
    /// size.
    /// </summary>
    private static Texture Later(string name, List<int> paintedOn) => new(name, 8, 8, () =>
    {
        lock (paintedOn) paintedOn.Add(Environment.CurrentManagedThreadId);
        return new Color32[64];
    });

    [Fact]
    public void The_pictures_of_shown_ui_are_painted_off_the_calling_thread_and_hidden_ui_waits_until_shown()
    {
        var paintedOn = new List<int>();
        var shown = Later("shown", paintedOn);
        var alsoShown = Later("also shown", paintedOn);
        var hidden = Later("hidden", paintedOn);
        var ready = new Texture("ready", 1, 1, [Color32.White]);
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        host.CreateObject("A").AddComponent<UIImage>().Texture = shown;
        host.CreateObject("B").AddComponent<UIImage>().Texture = alsoShown;
        host.CreateObject("C").AddComponent<UIImage>().Texture = ready;
        // An image without a texture must be passed over without stopping the others.
        host.CreateObject("Plain").AddComponent<UIImage>();
        var page = host.CreateObject("Page");
        page.AddComponent<UIImage>().Texture = hidden;
        page.SetActive(false);

        int caller = Environment.CurrentManagedThreadId;
        var painting = PaintAhead.Start(host.Lifecycle.Components);
        // A wait handle, not Task.Wait, which could run the painting here itself.
        Assert.True(((IAsyncResult)painting).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10)));

        Assert.True(shown.IsPainted && alsoShown.IsPainted);
        Assert.False(hidden.IsPainted);
        // Two entries mean that each shown texture was painted once and the hidden one not at all.
        Assert.Equal(2, paintedOn.Count);
        Assert.DoesNotContain(caller, paintedOn);
    }

    [Fact]
    public void Nothing_to_paint_ends_at_once()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        host.CreateObject("C").AddComponent<UIImage>().Texture = new Texture("ready", 1, 1, [Color32.White]);

        // Checked without waiting, so the task must already be complete when Start returns it.
        Assert.True(PaintAhead.Start(host.Lifecycle.Components).IsCompleted);
    }
}

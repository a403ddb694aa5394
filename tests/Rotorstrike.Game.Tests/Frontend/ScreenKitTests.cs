/*
 * Checks the parts that screens share, the coins counter, the button and the toast, in a small
 * scene made only of them. Build registers and opens that scene and returns the fixture with the
 * parts; each test then takes over the fixture for disposal. Input and preferences take effect
 * when the host runs, so the tests step a frame before they read the result.
 */
using System.Numerics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>The shared screen parts: the coins counter, a button's looks and click, the toast.</summary>
public class ScreenKitTests
{
    private const string Scene = "KitTest";

    private static (ScreenFixture f, UIButton button, CoinsDisplay coins, int[] clicks) Build()
    {
        var f = new ScreenFixture();
        UIButton button = null!;
        CoinsDisplay coins = null!;
        // The array is shared by the click handler and the test; a plain int would be copied into
        // the tuple and stay 0.
        var clicks = new int[1];
        f.Host.Scenes.Register(Scene, h =>
        {
            var canvas = ScreenKit.Screen(h, "KitCanvas");
            coins = ScreenKit.Header(h, canvas.Transform, "TEST", () => { });
            button = ScreenKit.Button(h, canvas.Transform, "Go", ScreenKit.Centre, Vector2.Zero, new Vector2(300, 78), "GO", ButtonTone.Primary, () => clicks[0]++);
        });
        f.Open(Scene);
        return (f, button, coins, clicks);
    }

    [Fact]
    public void Coins_counter_follows_the_balance_within_one_frame()
    {
        var (f, _, coins, _) = Build();
        using var disposeAfter = f;
        Assert.Equal("0", coins.amount!.Text);
        f.Host.Prefs.SetInt(PrefKeys.TotalMoney, 12500);
        f.Host.RunFrames(1);
        Assert.Equal("12,500", coins.amount.Text);
    }

    /// <summary>
    /// A stored 0 means sound on and 1 means off, so the expected number of click sounds runs the
    /// other way.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_button_looks_pressed_while_held_and_clicks_once_with_sound_only_when_sound_is_on(int soundKey, int clickSounds)
    {
        var (f, button, _, clicks) = Build();
        using var disposeAfter = f;
        f.Host.Prefs.SetInt(PrefKeys.SoundKey, soundKey);
        f.Hands.Press(button.GameObject);
        f.Host.RunFrames(1);
        Assert.Equal(ScreenStyle.ButtonPressed, button.TargetImage!.Tint);
        Assert.True(button.Transform.LocalScale.X < 1f);
        // The click comes with the release, so holding the button must not count yet.
        Assert.Equal(0, clicks[0]);
        f.Hands.Release();
        f.Host.RunFrames(1);
        Assert.Equal(1, clicks[0]);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        Assert.Equal(clickSounds, f.Audio.CountOf(SoundLibrary.ButtonClick));
    }

    [Fact]
    public void Toast_shows_its_text_over_scene_loads_and_fades_after_a_few_seconds()
    {
        var (f, _, _, _) = Build();
        using var disposeAfter = f;
        Toast.Show(f.Host, "Saved to the pictures folder");
        f.Host.RunSeconds(1f);
        var toast = Toast.instance!;
        Assert.Equal("Saved to the pictures folder", toast.Message);
        Assert.Equal(1f, toast.group!.Alpha, 3);
        // Opening the scene again replaces its objects, but the toast must outlive them.
        f.Open(Scene);
        Assert.False(toast.IsDestroyed);
        // One second has already passed, so this step ends well beyond the show time and leaves
        // room for the fade.
        f.Host.RunSeconds(Toast.ShowSeconds);
        Assert.False(toast.IsShowing);
        Assert.Equal(0f, toast.group.Alpha);
    }
}

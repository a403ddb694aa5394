/*
 * Checks UISlider and UIToggle through simulated mouse input and through values set in code. The
 * Slider helper builds a slider with fill and handle, and the tests compare its value, the
 * notifications heard and the position of its parts. The toggle test does the same for IsOn and
 * its check mark.
 */
using System.Numerics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

public class SliderToggleTests
{
    /// <summary>
    /// Builds a slider 400 pixels wide from x = 100 that takes whole values up to 10, so one step
    /// is 40 pixels. The handle's pivot is at half its width, which centres it on its anchor.
    /// </summary>
    private static UISlider Slider(UIScene scene, out UIRect fill, out UIRect handle)
    {
        var rect = scene.Place("Volume", 100, 100, 400, 40);
        rect.GameObject.AddComponent<UIImage>();
        var slider = rect.GameObject.AddComponent<UISlider>();
        fill = scene.Place("Fill", 0, 0, 0, 0, rect.Transform);
        handle = scene.Place("Handle", 0, 0, 20, 40, rect.Transform);
        handle.Pivot = new Vector2(0.5f, 0f);
        handle.GameObject.AddComponent<UIImage>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        return slider;
    }

    [Fact]
    public void Dragging_past_the_end_gives_the_maximum_and_moves_fill_and_handle()
    {
        using var scene = new UIScene();
        var slider = Slider(scene, out var fill, out var handle);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        scene.MouseDown(new Vector2(120, 120));
        // (263 - 100) / 400 * 10 is 4.075, which rounds to 4.
        scene.MouseMove(new Vector2(263, 120));
        Assert.Equal(4f, slider.Value);
        // The pointer is now outside the slider on both axes, but the drag that began on it goes
        // on and the value stops at the maximum.
        scene.MouseMove(new Vector2(900, 400));
        scene.MouseUp(new Vector2(900, 400));

        Assert.Equal(10f, slider.Value);
        Assert.Equal(10f, heard[^1]);
        // Fill and handle follow the value through their anchors, as a fraction of the slider's
        // width; 1 puts the handle's centre at 100 + 400.
        Assert.Equal(1f, fill.AnchorMax.X);
        Assert.Equal(1f, handle.AnchorMin.X);
        Assert.Equal(500f, handle.ScreenRect.Center.X, 0.01f);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(3.4f, 3f)]
    [InlineData(3.6f, 4f)]
    [InlineData(42f, 10f)]
    public void Value_set_in_code_is_clamped_and_rounded(float set, float expected)
    {
        using var scene = new UIScene();
        var slider = Slider(scene, out _, out _);
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_check_mark_only_while_on()
    {
        using var scene = new UIScene();
        var rect = scene.Place("Sound", 100, 100, 60, 60);
        rect.GameObject.AddComponent<UIImage>();
        var toggle = rect.GameObject.AddComponent<UIToggle>();
        var check = scene.Place("Check", 0, 0, 60, 60, rect.Transform).GameObject.AddComponent<UIImage>();
        toggle.CheckMark = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        // The mark is hidden before any click, in line with a toggle that starts off.
        Assert.False(check.Enabled);

        scene.Click(new Vector2(130, 130));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        scene.Click(new Vector2(130, 130));
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        Assert.Equal(new[] { true, false }, heard);
    }
}

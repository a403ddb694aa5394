using System.Numerics;
using Rotorstrike.Engine.Input;

namespace Rotorstrike.Engine.Tests.UI;

/// <summary>
/// A window's button state fed frame by frame, with the taps another source saw. Each character is
/// one frame: '.' up, 'd' down, 't' up with a tap seen since the last frame, 'T' down in the state
/// while a tap was seen (a press let go and pressed again, or a tap the state caught half of).
/// </summary>
public class TapClickTests
{
    private static readonly Vector2 Inside = new(150, 130);

    [Theory]
    [InlineData("..t...", 1)]      // pressed and let go within one frame: the state never showed it
    [InlineData("t.t...", 2)]      // two taps in different frames
    [InlineData("tt....", 1)]      // a second tap in the very next frame is lost: the button is still down from the first
    [InlineData("dt...", 1)]       // the state caught the press for one frame and the tap was seen too
    [InlineData("ddddt..", 1)]     // a tap seen on the frame a held press ended adds nothing
    [InlineData("dddT...", 1)]
    [InlineData("ddd....", 1)]     // no other source at all: the state alone still clicks
    [InlineData(".......", 0)]
    public void Each_press_clicks_the_button_exactly_once(string frames, int clicks)
    {
        using var scene = new UIScene();
        var button = scene.Button("Play", 100, 100, 200, 80);
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        var input = scene.Host.Input;
        input.SetPointer(Inside);

        foreach (char frame in frames)
        {
            input.SetButton(PointerButton.Left, frame is 'd' or 'T', frame is 't' or 'T');
            scene.Host.RunFrames(1);
        }

        Assert.Equal(clicks, clicked);
        Assert.False(button.IsHeld);
        Assert.False(input.GetMouseButton(PointerButton.Left));
    }

    [Fact]
    public void A_tap_is_down_for_one_frame_on_its_own_button_only()
    {
        using var scene = new UIScene();
        var input = scene.Host.Input;

        input.SetButton(PointerButton.Right, false, true);
        input.SetButton(PointerButton.Left, false, false);
        scene.Host.RunFrames(1);
        Assert.True(input.GetMouseButtonDown(PointerButton.Right));
        Assert.False(input.GetMouseButton(PointerButton.Left));

        input.SetButton(PointerButton.Right, false, false);
        scene.Host.RunFrames(1);
        Assert.True(input.GetMouseButtonUp(PointerButton.Right));
        Assert.False(input.GetMouseButton(PointerButton.Right));
    }
}

/*
 * Measures the memory used by input handling, building the draw list and hit testing in a UI scene
 * with two buttons, a text and a half-transparent group. One finger holds a button while another
 * slides over free space, so both a held press and a moving pointer are in play.
 */
using System.Numerics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.UI;

[Collection(AllocationMeasurement.Name)]
public class AllocationTests
{
    [Fact]
    public void Pointer_handling_and_the_draw_list_allocate_nothing_per_frame()
    {
        using var scene = new UIScene();
        var panel = scene.Place("Panel", 0, 0, 1280, 720);
        panel.GameObject.AddComponent<UIGroup>().Alpha = 0.5f;
        var fire = scene.Button("Fire", 1000, 100, 150, 150, panel.Transform);
        scene.Button("Zoom", 100, 100, 150, 150, panel.Transform);
        scene.Place("Score", 500, 600, 200, 40, panel.Transform).GameObject.AddComponent<UIText>().Text = "0";
        var ui = scene.Host.UI;
        var input = scene.Host.Input;
        // One array, changed in place and handed over again each time, so the test adds no
        // allocations of its own.
        var fingers = new (int, Vector2)[] { (1, new Vector2(1050, 150)), (2, new Vector2(640, 360)) };
        input.SetTouches(fingers);
        // Warms up and lets the first finger press the button before measuring starts.
        scene.Host.RunFrames(2);
        ui.ProcessInput();

        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                fingers[1].Item2.X = 600 + i;
                input.SetTouches(fingers);
                input.BeginFrame();
                ui.ProcessInput();
                ui.BuildDrawList();
                ui.IsPointerOverUI(fingers[1].Item2);
            }
        });

        // Proves that the press was tracked through all 100 rounds.
        Assert.True(fire.IsHeld);
        Assert.Equal(0, allocated);
    }
}

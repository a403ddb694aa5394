/*
 * Checks the 2D point query: which box it picks where several overlap, how it honours the layer
 * mask, scale and rotation, and that it skips disabled boxes. Each test builds its boxes through
 * Button and queries at once, with no frame run in between.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tests.Physics;

public class OverlapPoint2DTests
{
    /// <summary>
    /// At (0.2, 0.2) front and back overlap and front wins with its lower z; masking out its layer
    /// uncovers back. At x = 1.2 front has ended at 0.5 while back reaches 1.5. The turned box
    /// spans x 1.5 to 5.5 and y -0.125 to 0.125, so at x = 5.2 a y of 0.1 is inside and 0.2 is not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, Layers.AllLayers, "front")]
    [InlineData(1.2f, 0.2f, Layers.AllLayers, "back")]
    [InlineData(0.2f, 0.2f, Layers.AllLayers & ~(1u << Layers.UI), "back")]
    [InlineData(5.2f, 0.1f, Layers.AllLayers, "wide")]
    [InlineData(5.2f, 0.2f, Layers.AllLayers, null)]
    [InlineData(-3f, 0f, Layers.AllLayers, null)]
    public void The_top_most_box_under_the_point_is_found(float x, float y, uint mask, string? expected)
    {
        using var host = TestHost.Create();
        Button(host, "back", new Vector3(0.5f, 0, 0), new Vector2(2, 1), Layers.Default);
        Button(host, "front", new Vector3(0, 0, -1), new Vector2(1, 1), Layers.UI);
        // 0.25 by 1, scaled to 0.25 by 4 and turned a quarter about Z: 4 wide and 0.25 high in the world.
        var wide = Button(host, "wide", new Vector3(3.5f, 0, 0), Vector2.One, Layers.Default);
        wide.Transform.LocalScale = new Vector3(1, 4, 1);
        wide.Transform.Rotation = MathUtil.Euler(0, 0, 90);
        wide.Size = new Vector2(0.25f, 1f);

        var found = host.Physics.OverlapPoint2D(new Vector2(x, y), mask);

        Assert.Equal(expected, found?.GameObject.Name);
    }

    [Fact]
    public void A_disabled_box_is_not_found()
    {
        using var host = TestHost.Create();
        var button = Button(host, "play", Vector3.Zero, Vector2.One, Layers.UI);
        Assert.Equal(button, host.Physics.OverlapPoint2D(Vector2.Zero, Layers.AllLayers));

        button.Enabled = false;

        Assert.Null(host.Physics.OverlapPoint2D(Vector2.Zero, Layers.AllLayers));
        // The disabled 2D box must be gone for 3D rays too, hence a cast straight through its
        // place.
        Assert.False(host.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out _, layerMask: Layers.AllLayers));
    }

    private static BoxCollider2D Button(GameHost host, string name, Vector3 position, Vector2 size, int layer)
    {
        var obj = host.CreateObject(name);
        obj.Transform.Position = position;
        obj.Layer = layer;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }
}

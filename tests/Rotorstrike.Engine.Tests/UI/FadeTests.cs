/*
 * Checks that a single FadeTo on an object drives the Alpha of its UIImage, UIText and UIGroup
 * together.
 */
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

public class FadeTests
{
    [Fact]
    public void Fade_tween_reaches_the_image_the_text_and_the_group_of_an_object()
    {
        using var scene = new UIScene();
        var obj = scene.Place("Intro", 0, 0, 400, 100).GameObject;
        var image = obj.AddComponent<UIImage>();
        var text = obj.AddComponent<UIText>();
        var group = obj.AddComponent<UIGroup>();

        scene.Host.Tweens.FadeTo(obj, 0f, new TweenOptions { Time = 0.5f, Ease = EaseType.Linear });
        // One second is twice the tween's length, so the end values are read, not values on the
        // way.
        scene.Host.RunSeconds(1f);

        Assert.Equal(0f, image.Alpha, 0.001f);
        Assert.Equal(0f, text.Alpha, 0.001f);
        Assert.Equal(0f, group.Alpha, 0.001f);
    }
}

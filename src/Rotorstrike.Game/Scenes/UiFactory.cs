/*
 * Creates the basic pieces screens are made of: canvases, rects, images, texts and buttons. Rect
 * and Fill each create a new object under a parent, while Image and Text add their component to
 * the object of a rect they are given. Button combines them: a Rect with an Image for the face
 * and, if there is a caption, a Fill child carrying the Text.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Scenes;

/// <summary>Shortcuts for building screens: one anchored rect plus one widget per call.</summary>
public static class UiFactory
{
    public static GameObject Canvas(GameHost host, string name, int sortOrder = 0)
    {
        var obj = host.CreateObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        obj.AddComponent<UIRect>().Stretch();
        return obj;
    }

    /// <summary>An object with a rect anchored at one point of its parent (0..1), at a reference-pixel offset and size.</summary>
    public static UIRect Rect(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = host.CreateObject(name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.SetAnchor(anchor);
        // Sharing the anchor's value makes the rect's own matching point meet the parent's: with
        // anchor x = 1 the two right edges line up, and a position x of -10 leaves a gap of 10.
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rect filling its parent.</summary>
    public static UIRect Fill(GameHost host, string name, Transform parent)
    {
        var obj = host.CreateObject(name, parent);
        var rect = obj.AddComponent<UIRect>();
        rect.Stretch();
        return rect;
    }

    public static UIImage Image(UIRect rect, Texture? texture, Color32 color)
    {
        var image = rect.GameObject.AddComponent<UIImage>();
        image.Texture = texture;
        image.Color = color;
        return image;
    }

    public static UIText Text(UIRect rect, string text, float size, Color32 color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var t = rect.GameObject.AddComponent<UIText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = alignment;
        t.Shadow = true;
        return t;
    }

    /// <summary>A button with a face image and a caption; the face takes the pressed tint.</summary>
    public static UIButton Button(GameHost host, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Texture? face, Color32 color, string caption, Action onClick)
    {
        var rect = Rect(host, name, parent, anchor, position, size);
        var image = Image(rect, face, color);
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetImage = image;
        button.OnClick.AddListener(onClick);
        // An empty caption creates no label child, which suits buttons that show only their face.
        if (caption.Length > 0)
        {
            var label = Fill(host, "Label", rect.Transform);
            // The caption scales with the button's height: a height of 50 gives a font size of 21.
            Text(label, caption, size.Y * 0.42f, Color32.White);
        }
        return button;
    }
}

using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Frontend.Style;

/// <summary>
/// Builds the parts every front-end screen is made of, in the one look of <see cref="ScreenStyle"/>.
/// A screen is assembled from these calls, never styled anew:
/// <code>
/// var canvas = ScreenKit.Screen(host, "StoreCanvas");                  // camera, canvas and backdrop
/// ScreenKit.Header(host, canvas.Transform, "COINS", () => ...back...); // back button, title, coins counter
/// var panel = ScreenKit.Panel(host, canvas.Transform, "Offer", ScreenKit.Centre, Vector2.Zero, new(720, 420));
/// ScreenKit.Label(host, panel.Transform, "Text", ScreenKit.Centre, new(0, 60), new(640, 120), "Watch a video", ScreenStyle.BodySize);
/// ScreenKit.Button(host, panel.Transform, "WatchButton", ScreenKit.Centre, new(0, -120), new(360, 78), "WATCH", ButtonTone.Primary, OnWatch);
/// </code>
/// Positions and sizes are reference pixels (1280x720, y up) from the anchor, a point of the parent's
/// rect given as fractions; the rect's pivot is the same point. Buttons carry the hover, pressed and
/// disabled looks and play the click sound (pass <c>clickSound: false</c> when the operation they
/// call plays it itself). Pop-ups go on a <see cref="PopUpLayer"/>, which dims and blocks what is behind.
/// </summary>
public static class ScreenKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>The camera of a screen without a world: tagged "MainCamera", cleared to the night colour.</summary>
    public static Camera Camera(GameHost host)
    {
        var obj = host.CreateObject("ScreenCamera");
        obj.Tag = "MainCamera";
        var camera = obj.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = ScreenStyle.Night;
        return camera;
    }

    /// <summary>A whole screen without a world behind it: its camera, a canvas and the backdrop.</summary>
    public static GameObject Screen(GameHost host, string canvasName)
    {
        Camera(host);
        var canvas = UiFactory.Canvas(host, canvasName);
        Backdrop(host, canvas.Transform);
        return canvas;
    }

    public static GameObject Canvas(GameHost host, string name, int sortOrder = 0) => UiFactory.Canvas(host, name, sortOrder);

    public static UIImage Backdrop(GameHost host, Transform parent)
    {
        var image = UiFactory.Image(UiFactory.Fill(host, "Backdrop", parent), UiSprites.Backdrop, Color32.White);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A full-screen layer for a pop-up: a dark veil that takes every press, so nothing behind it
    /// reacts. Build the pop-up's panel under it; show and hide the layer's object.
    /// </summary>
    public static GameObject PopUpLayer(GameHost host, Transform parent, string name)
    {
        var layer = UiFactory.Fill(host, name, parent);
        UiFactory.Image(layer, SpriteLibrary.DarkOverlay, Color32.White);
        return layer.GameObject;
    }

    public static UIRect Panel(GameHost host, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiFactory.Rect(host, name, parent, anchor, position, size);
        UiFactory.Image(rect, UiSprites.Panel((int)size.X, (int)size.Y), Color32.White);
        return rect;
    }

    public static UIText Label(GameHost host, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string text, float fontSize, Color32? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rect = UiFactory.Rect(host, name, parent, anchor, position, size);
        return UiFactory.Text(rect, text, fontSize, color ?? ScreenStyle.Text, alignment);
    }

    /// <summary>A bold title in the accent colour across the top of its parent.</summary>
    public static UIText Title(GameHost host, Transform parent, string text, float y = -20f, float fontSize = ScreenStyle.HeadingSize)
    {
        var title = Label(host, parent, "Title", Top, new Vector2(0f, y), new Vector2(1100f, fontSize * 1.5f), text, fontSize, ScreenStyle.Accent);
        title.Bold = true;
        return title;
    }

    public static UIButton Button(GameHost host, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, ButtonTone tone, Action onClick, bool clickSound = true)
    {
        var rect = UiFactory.Rect(host, name, parent, anchor, position, size);
        var face = UiFactory.Image(rect, UiSprites.Button((int)size.X, (int)size.Y, tone), Color32.White);
        var button = Wire(host, rect, face, onClick, clickSound);
        if (caption.Length > 0)
        {
            // The face's lip takes the bottom few pixels: the caption sits on the raised part.
            var label = UiFactory.Rect(host, "Label", rect.Transform, Centre, new Vector2(0f, 3f), new Vector2(size.X - 24f, size.Y - 8f));
            var text = UiFactory.Text(label, caption, MathF.Min(size.Y * 0.4f, ScreenStyle.HeadingSize), Color32.White);
            text.Bold = true;
        }
        return button;
    }

    /// <summary>A round button with a pictogram, and a small caption under it when given.</summary>
    public static UIButton RoundButton(GameHost host, Transform parent, string name, Vector2 anchor, Vector2 position,
        UiIcon icon, ButtonTone tone, Action onClick, float size = ScreenStyle.RoundButtonSize, string caption = "", bool clickSound = true)
    {
        var rect = UiFactory.Rect(host, name, parent, anchor, position, new Vector2(size));
        var face = UiFactory.Image(rect, UiSprites.RoundButton((int)size, tone, icon), Color32.White);
        var button = Wire(host, rect, face, onClick, clickSound);
        if (caption.Length > 0)
            Label(host, rect.Transform, "Caption", Bottom, new Vector2(0f, -30f), new Vector2(size * 2f, 28f), caption, ScreenStyle.SmallSize * 0.85f, ScreenStyle.TextDim);
        return button;
    }

    public static UIImage Icon(GameHost host, Transform parent, string name, Vector2 anchor, Vector2 position, float size, UiIcon icon)
    {
        var rect = UiFactory.Rect(host, name, parent, anchor, position, new Vector2(size));
        var image = UiFactory.Image(rect, UiSprites.Icon(icon, (int)size), Color32.White);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded bar: the trough and a horizontal fill tinted <paramref name="color"/>; returns the fill.</summary>
    public static UIImage Bar(GameHost host, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color32 color)
    {
        var rect = UiFactory.Rect(host, name, parent, anchor, position, size);
        UiFactory.Image(rect, UiSprites.BarFrame((int)size.X, (int)size.Y), Color32.White).RaycastTarget = false;
        var fill = UiFactory.Image(UiFactory.Fill(host, "Fill", rect.Transform), UiSprites.BarFill((int)size.X, (int)size.Y), color);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A dark pill with an icon at its left and a number: the counters of coins and energy. Returns the number's text.</summary>
    public static UIText Counter(GameHost host, Transform parent, string name, Vector2 anchor, Vector2 position, UiIcon icon, Color32 color, float width = 220f)
    {
        const float height = 56f;
        var rect = UiFactory.Rect(host, name, parent, anchor, position, new Vector2(width, height));
        UiFactory.Image(rect, UiSprites.Pill((int)width, (int)height), Color32.White).RaycastTarget = false;
        Icon(host, rect.Transform, "Icon", Left, new Vector2(-4f, 0f), 60f, icon);
        var amount = Label(host, rect.Transform, "Amount", Centre, new Vector2(22f, 1f), new Vector2(width - 64f, height), "0", ScreenStyle.CounterSize, color);
        amount.Bold = true;
        return amount;
    }

    /// <summary>The coins counter, kept up to date with "totalMoney" every frame.</summary>
    public static CoinsDisplay CoinsCounter(GameHost host, Transform parent, Vector2 anchor, Vector2 position)
    {
        var amount = Counter(host, parent, "Coins", anchor, position, UiIcon.Coin, ScreenStyle.Gold);
        var display = amount.GameObject.AddComponent<CoinsDisplay>();
        display.amount = amount;
        return display;
    }

    /// <summary>
    /// The bar across the top of a screen: the back button on the left, the title in the middle and
    /// the coins counter on the right. Returns the counter.
    /// </summary>
    public static CoinsDisplay Header(GameHost host, Transform canvas, string title, Action onBack, bool backClickSound = true)
    {
        var bar = UiFactory.Rect(host, "Header", canvas, Top, Vector2.Zero, new Vector2(1280f, ScreenStyle.HeaderHeight));
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.SizeDelta = new Vector2(0f, ScreenStyle.HeaderHeight);
        UiFactory.Image(bar, null, new Color32(8, 10, 14, 150)).RaycastTarget = false;
        RoundButton(host, bar.Transform, "BackButton", Left, new Vector2(ScreenStyle.Margin, 0f), UiIcon.Back, ButtonTone.Secondary, onBack, 72f, clickSound: backClickSound);
        var heading = Label(host, bar.Transform, "Title", Centre, Vector2.Zero, new Vector2(700f, ScreenStyle.HeaderHeight), title, ScreenStyle.HeadingSize, ScreenStyle.Accent);
        heading.Bold = true;
        return CoinsCounter(host, bar.Transform, Right, new Vector2(-ScreenStyle.Margin, 0f));
    }

    /// <summary>
    /// Plays the entrances of everything under <paramref name="root"/> when it first shows: give its
    /// parts <see cref="SlideIn"/>, <see cref="PopIn"/> or <see cref="FadeIn"/>.
    /// </summary>
    public static ButtonAnims Entrance(GameObject root)
    {
        var anims = root.AddComponent<ButtonAnims>();
        anims.mb_IsOnStart = true;
        return anims;
    }

    /// <summary>Slides a part in from beside its place, <paramref name="distance"/> reference pixels away.</summary>
    public static MoveUIBase SlideIn(GameObject part, EntranceSide from, float delay = 0f, int distance = 900)
    {
        var move = part.AddComponent<MoveUIBase>();
        move.xDir = from is EntranceSide.Left or EntranceSide.Right;
        move.yDir = !move.xDir;
        move.left = from == EntranceSide.Left;
        move.up = from == EntranceSide.Top;
        move.addValue = distance;
        move.time = EntranceSeconds;
        move.delay = delay;
        move.effectType = EaseType.EaseOutExpo;
        return move;
    }

    /// <summary>Grows a part from half its size.</summary>
    public static MoveUIBase PopIn(GameObject part, float delay = 0f)
    {
        var move = part.AddComponent<MoveUIBase>();
        move.popup = true;
        move.time = EntranceSeconds;
        move.delay = delay;
        move.effectType = EaseType.EaseOutBack;
        return move;
    }

    /// <summary>Fades a text in.</summary>
    public static MoveUIBase FadeIn(UIText text, float delay = 0f)
    {
        var move = text.GameObject.AddComponent<MoveUIBase>();
        move.alphaFade = true;
        move.IsText = true;
        move._textColor = text.Color;
        move.time = EntranceSeconds + 0.2f;
        move.delay = delay;
        move.effectType = EaseType.EaseOutQuad;
        return move;
    }

    public const float EntranceSeconds = 0.5f;

    private static UIButton Wire(GameHost host, UIRect rect, UIImage face, Action onClick, bool clickSound)
    {
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetImage = face;
        button.NormalColor = ScreenStyle.ButtonNormal;
        button.HighlightedColor = ScreenStyle.ButtonHover;
        button.PressedColor = ScreenStyle.ButtonPressed;
        button.DisabledColor = ScreenStyle.ButtonDisabled;
        if (clickSound) button.OnClick.AddListener(() => ClickSound.Play(host));
        button.OnClick.AddListener(onClick);
        rect.GameObject.AddComponent<PressScale>().button = button;
        return button;
    }
}

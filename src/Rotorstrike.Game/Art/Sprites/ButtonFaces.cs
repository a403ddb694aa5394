using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>Round touch-style buttons: a dark translucent disc, a light rim and a white icon.</summary>
internal static class ButtonFaces
{
    private const int Size = 128;
    private static readonly Color32 Face = new(20, 24, 28, 170);
    private static readonly Color32 Rim = new(230, 236, 228, 220);
    private static readonly Color32 Icon = new(244, 246, 240);
    private static readonly Color32 IconShadow = new(0, 0, 0, 100);

    public static Texture Fire(string name) => Button(name, (canvas, c) =>
    {
        // A standing cartridge: the round the trigger sends.
        canvas.FillRoundedRect(new Vector2(c.X - 13f, c.Y - 4f), new Vector2(c.X + 13f, c.Y + 34f), 3f, Icon);
        canvas.FillRoundedRect(new Vector2(c.X - 15f, c.Y + 30f), new Vector2(c.X + 15f, c.Y + 36f), 2f, Icon);
        canvas.FillPolygon(IconShapes.Ogive(new Vector2(c.X, c.Y - 36f), c.Y - 6f, 11f), Icon);
        canvas.FillRoundedRect(new Vector2(c.X - 11f, c.Y - 9f), new Vector2(c.X + 11f, c.Y - 3f), 1f, Icon);
        // Dark grooves where the bullet meets the case and above the rim, so the shape reads as a round.
        canvas.DrawLine(new Vector2(c.X - 11f, c.Y - 2f), new Vector2(c.X + 11f, c.Y - 2f), 2f, Face with { A = 255 });
        canvas.DrawLine(new Vector2(c.X - 12f, c.Y + 28f), new Vector2(c.X + 12f, c.Y + 28f), 2f, Face with { A = 255 });
    });

    /// <summary>A magnifier with a plus: the scope is off and the button looks in.</summary>
    public static Texture Zoom(string name) => Button(name, (canvas, c) =>
    {
        var lens = Magnifier(canvas, c);
        canvas.DrawLine(lens - new Vector2(0f, 9f), lens + new Vector2(0f, 9f), 4f, Icon);
    });

    /// <summary>A magnifier with a minus: the scope is on and the button looks out again.</summary>
    public static Texture ZoomOut(string name) => Button(name, (canvas, c) => Magnifier(canvas, c));

    private static Vector2 Magnifier(SpriteCanvas canvas, Vector2 c)
    {
        var lens = c + new Vector2(-7f, -7f);
        canvas.FillRing(lens, 20f, 7f, Icon);
        canvas.DrawLine(lens + new Vector2(17f, 17f), lens + new Vector2(36f, 36f), 11f, Icon);
        canvas.DrawLine(lens - new Vector2(9f, 0f), lens + new Vector2(9f, 0f), 4f, Icon);
        return lens;
    }

    public static Texture GunChange(string name) => Button(name, (canvas, c) =>
    {
        // A rocket climbing to the upper right, its flame in the accent colour.
        canvas.FillPolygon(Turned(c, [new(-5f, 18f), new(0f, 38f), new(5f, 18f)]), Palette.Accent);
        canvas.FillPolygon(Turned(c, IconShapes.Ogive(new Vector2(0f, -36f), -16f, 8f)), Icon);
        canvas.FillPolygon(Turned(c, [new(-8f, -19f), new(8f, -19f), new(8f, 20f), new(-8f, 20f)]), Icon);
        canvas.FillPolygon(Turned(c, [new(-6f, 4f), new(-18f, 20f), new(-18f, 25f), new(-6f, 19f)]), Icon);
        canvas.FillPolygon(Turned(c, [new(6f, 4f), new(6f, 19f), new(18f, 25f), new(18f, 20f)]), Icon);
    });

    public static Texture Pause(string name) => Button(name, (canvas, c) =>
    {
        canvas.FillRoundedRect(new Vector2(c.X - 20f, c.Y - 26f), new Vector2(c.X - 6f, c.Y + 26f), 3f, Icon);
        canvas.FillRoundedRect(new Vector2(c.X + 6f, c.Y - 26f), new Vector2(c.X + 20f, c.Y + 26f), 3f, Icon);
    });

    /// <summary>The icon's shapes may overlap: it is drawn on its own layer, then laid down as a drop shadow and as itself.</summary>
    private static Texture Button(string name, Action<SpriteCanvas, Vector2> drawIcon)
    {
        var canvas = new SpriteCanvas(Size, Size, Icon);
        var c = canvas.Centre;
        canvas.FillCircle(c, 60f, Face);
        canvas.FillRing(c, 58f, 4f, Rim);
        var icon = new SpriteCanvas(Size, Size, Icon);
        drawIcon(icon, c);
        canvas.DrawLayer(icon, 2, 2, IconShadow);
        canvas.DrawLayer(icon, 0, 0, Color32.White);
        return canvas.ToTexture(name);
    }

    /// <summary>Icon-local corners, drawn upright, turned 45° clockwise and placed at the button centre.</summary>
    private static Vector2[] Turned(Vector2 centre, Vector2[] corners)
    {
        var turn = Matrix3x2.CreateRotation(MathF.PI / 4f);
        for (var i = 0; i < corners.Length; i++)
            corners[i] = centre + Vector2.Transform(corners[i], turn);
        return corners;
    }
}

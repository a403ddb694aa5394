using System.Numerics;
using Raylib_cs;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using RL = Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Draws over the 3D view: world-space sprites and labels, the immediate-mode rects of the frame,
/// then every canvas in sort order with its widgets in hierarchy order. The engine
/// measures from the bottom left with y up; Raylib from the top left with y down.
/// </summary>
internal sealed class UiRenderer
{
    private readonly Fonts _fonts = new();
    private readonly Vector2[] _fan = new Vector2[RadialFill.MaxPoints];
    private float _screenHeight;

    /// <summary>Shared with the scene drawing, so a texture is uploaded once whoever draws it.</summary>
    public TextureCache Textures { get; } = new();

    public void Draw(GameHost host)
    {
        _screenHeight = host.Screen.Height;
        DrawWorldLabels(host);
        DrawQueued(host);
        var items = host.UI.BuildDrawList();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var graphic = item.Graphic;
            var color = Tinted(graphic.Color, graphic.Tint, graphic.Alpha * item.GroupAlpha);
            if (color.A == 0) continue;
            var rect = graphic.Rect;
            switch (graphic)
            {
                case UIImage image: DrawImage(image, rect, color); break;
                case UIText text:
                    var area = rect.ScreenRect;
                    _fonts.Draw(text, area, _screenHeight - area.YMax, text.FontSize * rect.PixelScale.Y, color);
                    break;
            }
        }
    }

    /// <summary>Screen-space draws of the game (health bars over soldiers) sit under the canvases, as the world does.</summary>
    private void DrawQueued(GameHost host)
    {
        var draws = host.UI.QueuedDraws;
        for (int i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            var color = Tinted(draw.Tint, Color32.White, 1f);
            if (draw.Texture == null) RL.DrawRectangleRec(ToRaylib(draw.Rect), color);
            else RL.DrawTexturePro(Textures.Get(draw.Texture), FullSource(draw.Texture), ToRaylib(draw.Rect), Vector2.Zero, 0f, color);
        }
    }

    public void Unload()
    {
        _fonts.Unload();
        Textures.Unload();
    }

    private void DrawImage(UIImage image, UIRect rect, Color color)
    {
        var area = rect.ScreenRect;
        var content = image.ContentRect(area);
        var picture = Picture(image, out bool bottomUp);
        if (picture == null && (image.Texture != null || image.RenderTarget != null)) return;
        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            DrawRadial(image, content, picture?.Id ?? Rlgl.GetTextureIdDefault(), bottomUp, color);
            return;
        }
        var part = image.FilledPart(content, out var fraction);
        if (part.Width <= 0f || part.Height <= 0f) return;
        // Turn about the pivot: Raylib turns the destination about its origin, clockwise on screen.
        var pivot = new Vector2(area.X + area.Width * rect.Pivot.X, _screenHeight - (area.Y + area.Height * rect.Pivot.Y));
        var dest = ToRaylib(part);
        var origin = new Vector2(pivot.X - dest.X, pivot.Y - dest.Y);
        dest.X = pivot.X;
        dest.Y = pivot.Y;
        float rotation = -rect.Rotation;
        if (picture is not { } texture)
        {
            RL.DrawRectanglePro(dest, origin, rotation, color);
            return;
        }
        // Engine textures keep their top row first; render textures keep the bottom row first and draw flipped.
        var source = bottomUp
            ? new Rectangle(fraction.X * texture.Width, fraction.Y * texture.Height, fraction.Width * texture.Width, -fraction.Height * texture.Height)
            : new Rectangle(fraction.X * texture.Width, (1f - fraction.Y - fraction.Height) * texture.Height, fraction.Width * texture.Width, fraction.Height * texture.Height);
        RL.DrawTexturePro(texture, source, dest, origin, rotation, color);
    }

    /// <summary>The GPU picture of the image, or null for a plain colour rect or a render target not drawn yet.</summary>
    private Texture2D? Picture(UIImage image, out bool bottomUp)
    {
        bottomUp = image.RenderTarget != null;
        if (image.RenderTarget != null) return RaylibRunner.Current?.GetRenderTexture(image.RenderTarget);
        return image.Texture == null ? null : Textures.Get(image.Texture);
    }

    /// <summary>
    /// A pie of the image as a fan of triangles, each corner mapped to the same place of the texture.
    /// Each triangle goes as a quad with its last corner twice: Raylib batches textured shapes as
    /// quads, and switching its draw mode would drop the texture.
    /// </summary>
    private void DrawRadial(UIImage image, RectF content, uint textureId, bool bottomUp, Color color)
    {
        int count = RadialFill.Build(content, image.FillAmount, image.FillOrigin, image.FillClockwise, _fan);
        if (count < 3) return;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i < count - 1; i++)
        {
            var a = _fan[0];
            var b = _fan[i];
            var c = _fan[i + 1];
            // Counter-clockwise on Raylib's y-down screen, as it expects.
            if (Cross(b - a, c - a) < 0f) (b, c) = (c, b);
            FanVertex(a, content, bottomUp);
            FanVertex(b, content, bottomUp);
            FanVertex(c, content, bottomUp);
            FanVertex(c, content, bottomUp);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void FanVertex(Vector2 point, RectF content, bool bottomUp)
    {
        float up = (point.Y - content.Y) / content.Height;
        Rlgl.TexCoord2f((point.X - content.X) / content.Width, bottomUp ? up : 1f - up);
        Rlgl.Vertex2f(point.X, _screenHeight - point.Y);
    }

    private void DrawWorldLabels(GameHost host)
    {
        var camera = host.Cameras.Main;
        if (camera == null) return;
        var sprites = host.UI.WorldSprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (sprite.Texture == null || !WorldProjection.TryProject(camera, sprite.Transform.Position, out var at, out var perUnit)) continue;
            var size = sprite.Size * perUnit;
            var dest = new Rectangle(at.X - size.X * 0.5f, _screenHeight - at.Y - size.Y * 0.5f, size.X, size.Y);
            RL.DrawTexturePro(Textures.Get(sprite.Texture), FullSource(sprite.Texture), dest, Vector2.Zero, 0f, Tinted(sprite.Color, Color32.White, 1f));
        }
        var texts = host.UI.WorldTexts;
        var eye = camera.Transform.Position;
        for (int i = 0; i < texts.Count; i++)
        {
            var label = texts[i];
            var position = label.Transform.Position;
            if (!label.FaceCamera && Vector3.Dot(label.Transform.Forward, eye - position) > 0f) continue;
            if (!WorldProjection.TryProject(camera, position, out var at, out var perUnit)) continue;
            _fonts.DrawCentered(label, label.Text, new Vector2(at.X, _screenHeight - at.Y), label.Size * perUnit, Tinted(label.Color, Color32.White, 1f));
        }
    }

    private static Rectangle FullSource(Texture texture) => new(0f, 0f, texture.Width, texture.Height);

    private Rectangle ToRaylib(RectF rect) => new(rect.X, _screenHeight - rect.YMax, rect.Width, rect.Height);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Color Tinted(Color32 color, Color32 tint, float alpha)
    {
        float a = color.A * (tint.A / 255f) * Math.Clamp(alpha, 0f, 1f);
        return new Color((byte)(color.R * tint.R / 255), (byte)(color.G * tint.G / 255), (byte)(color.B * tint.B / 255), (byte)a);
    }
}

using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Frontend.Style;

/// <summary>The game's title: the rotor emblem, the name in heavy letters on an accent rule, and the tagline.</summary>
public static class TitleArt
{
    public const string Name = "ROTORSTRIKE";
    public const string Tagline = "HELICOPTER STRIKE FORCE";

    /// <summary>Builds the title, <paramref name="scale"/> times its full size (760 x 240 reference pixels); returns its root.</summary>
    public static UIRect Build(GameHost host, Transform parent, Vector2 anchor, Vector2 position, float scale = 1f)
    {
        var root = UiFactory.Rect(host, "Title", parent, anchor, position, new Vector2(760f, 240f));
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var emblem = UiFactory.Rect(host, "Emblem", root.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(120f, 120f));
        UiFactory.Image(emblem, UiSprites.Emblem(120), Color32.White).RaycastTarget = false;
        var name = ScreenKit.Label(host, root.Transform, "Name", ScreenKit.Centre, new Vector2(0f, -34f), new Vector2(760f, 110f), Name, 100f, Color32.White);
        name.Bold = true;
        var rule = UiFactory.Rect(host, "Rule", root.Transform, ScreenKit.Centre, new Vector2(0f, -80f), new Vector2(600f, 6f));
        UiFactory.Image(rule, null, ScreenStyle.Accent).RaycastTarget = false;
        var tag = ScreenKit.Label(host, root.Transform, "Tagline", ScreenKit.Bottom, new Vector2(0f, 0f), new Vector2(760f, 40f), Tagline, 30f, ScreenStyle.Accent);
        tag.Bold = true;
        return root;
    }
}

using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// Keeps a soldier's health bar over the soldier: fits the bar's designed rectangle to the screen
/// once, then every frame places the bar where the camera tagged "HealthCamera" shows the soldier
/// on screen, as a fraction of the screen, or where the main camera does when no camera has that tag.
/// </summary>
public sealed class EnemyHealth : Behaviour
{
    public Transform? target;
    public Vector3 wantedPos;
    public float DivideX;
    public float DivideY;
    public float DivideWidth;
    public float DivideHeight;
    public float ScreenWidth = 1280f;
    public float ScreenHeight = 800f;

    private HealthBarTexture? bar;

    protected override void OnCreated()
    {
        bar = GetComponent<HealthBarTexture>();
        if (bar == null) return;
        var designed = bar.PixelInset;
        DivideX = ScreenWidth / designed.X;
        DivideY = ScreenHeight / designed.Y;
        DivideWidth = ScreenWidth / designed.Width;
        DivideHeight = ScreenHeight / designed.Height;
        float w = Host.Screen.Width, h = Host.Screen.Height;
        bar.PixelInset = new RectF(w / DivideX, h / DivideY, w / DivideWidth, h / DivideHeight);
    }

    protected override void OnFrame()
    {
        if (target == null || target.IsDestroyed) return;
        var camera = Host.Cameras.WithTag(CombatTags.HealthCamera) ?? Host.Cameras.Main;
        if (camera == null || Host.Screen.Width <= 0 || Host.Screen.Height <= 0) return;
        // As a part of the whole screen, not of the camera's view: the scope narrows the world's view to its lens.
        var screen = camera.WorldToScreenPoint(target.Position);
        wantedPos = new Vector3(screen.X / Host.Screen.Width, screen.Y / Host.Screen.Height, screen.Z);
        Transform.Position = wantedPos;
    }
}

using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Player;

/// <summary>
/// The picture through the scope, on the overlay the zoom shows while zooming: a round lens as
/// tall as the window's shorter side with black beside it, whatever the window's shape; the
/// player's own gun and its flashes left out of the view; the zoom button showing that it zooms
/// out; and each shot kicking the reticle and lighting the lens edge for a moment. The world is
/// drawn only across the lens: beside it is black anyway.
/// </summary>
public sealed class ScopeView : Behaviour
{
    /// <summary>How far a shot throws the reticle up, in reference pixels of the lens's 720.</summary>
    public const float KickHeight = 16f;
    /// <summary>How fast the kick settles (per second, exponential) and how long the edge glows.</summary>
    public const float KickSettleRate = 14f;
    public const float FlashSeconds = 0.09f;

    /// <summary>The world's camera, which leaves the player's tracers out while zoomed, and the camera of the player's own gun, off while zoomed.</summary>
    public Camera? view;
    public Camera? gunView;
    public UIRect? lens;
    public UIRect? reticle;
    public UIImage? edgeFlash;
    public UIRect? leftBar;
    public UIRect? rightBar;
    public CurrentGunHandling? weapons;
    public UIImage? zoomButton;
    public Texture? zoomInFace;
    public Texture? zoomOutFace;
    public UIGraphic?[] crosshairs = [];

    private static readonly Vector4 FullScreen = new(0f, 0f, 1f, 1f);

    private UIRect? ownRect;
    private Gun? watched;
    private int lastRounds;
    private float kick;
    private float flash;

    public float Kick => kick;
    public float Flash => flash;

    protected override void OnEnabled()
    {
        ownRect ??= GetComponent<UIRect>();
        if (view != null) view.CullingMask &= ~ViewLayers.OwnShotsMask;
        if (gunView != null) gunView.Enabled = false;
        if (zoomButton != null && zoomOutFace != null) zoomButton.Texture = zoomOutFace;
        SetCrosshairAlpha(0f);
        kick = 0f;
        flash = 0f;
        Watch(weapons?.GunInHand);
        Layout();
    }

    protected override void OnDisabled()
    {
        if (view != null)
        {
            view.CullingMask |= ViewLayers.OwnShotsMask;
            view.Viewport = FullScreen;
        }
        if (gunView != null) gunView.Enabled = true;
        if (zoomButton != null && zoomInFace != null) zoomButton.Texture = zoomInFace;
        SetCrosshairAlpha(1f);
    }

    protected override void OnLateFrame()
    {
        var gun = weapons?.GunInHand;
        if (gun != watched) Watch(gun);
        else if (gun != null)
        {
            int rounds = Rounds(gun);
            if (rounds < lastRounds) Fired();
            lastRounds = rounds;
        }
        float dt = Host.Time.DeltaTime;
        kick *= MathF.Exp(-KickSettleRate * dt);
        flash = MathF.Max(0f, flash - dt / FlashSeconds);
        if (edgeFlash != null) edgeFlash.Alpha = flash;
        Layout();
    }

    private void Fired()
    {
        kick = KickHeight;
        flash = 1f;
    }

    private void Watch(Gun? gun)
    {
        watched = gun;
        lastRounds = gun == null ? 0 : Rounds(gun);
    }

    private static int Rounds(Gun gun) => gun.AmmoIn + gun.Clip;

    /// <summary>The lens is a square the height of the shorter side, so it stays a circle at any window shape.</summary>
    private void Layout()
    {
        if (ownRect == null || lens == null) return;
        var area = ownRect.ScreenRect;
        var scale = ownRect.PixelScale;
        if (area.Width <= 0f || area.Height <= 0f || scale.X <= 0f || scale.Y <= 0f) return;
        float side = MathF.Min(area.Width, area.Height);
        lens.SizeDelta = new Vector2(side / scale.X, side / scale.Y);
        // Each bar reaches a pixel under the lens's black corner, so no seam shows between them.
        float bar = (area.Width - side) * 0.5f + 2f;
        var barSize = new Vector2(bar / scale.X, area.Height / scale.Y + 2f);
        if (leftBar != null) leftBar.SizeDelta = barSize;
        if (rightBar != null) rightBar.SizeDelta = barSize;
        if (reticle != null) reticle.AnchoredPosition = new Vector2(0f, kick * side / 720f / scale.Y);
        // The same height of view across the lens's width only: the lens shows the same picture, and
        // a software renderer is spared the triangles and pixels the bars would hide.
        float screenWidth = Host.Screen.Width;
        if (view != null && screenWidth > 0f) view.Viewport = new Vector4((area.X + (area.Width - side) * 0.5f) / screenWidth, 0f, side / screenWidth, 1f);
    }

    private void SetCrosshairAlpha(float alpha)
    {
        for (int i = 0; i < crosshairs.Length; i++)
            if (crosshairs[i] != null) crosshairs[i]!.Alpha = alpha;
    }
}

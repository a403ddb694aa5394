using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// A red arc at the edge of the view pointing where the fire that hurt the player came from: the
/// enemy guns say where they fire from, and when the player's health drops soon after a shot, the
/// arc turns towards that gun (ahead at the top, behind at the bottom) and fades.
/// </summary>
public sealed class HurtDirection : Behaviour
{
    public const float ShowSeconds = 1.2f;
    /// <summary>A hurt this long after a shot still counts as that shot's.</summary>
    public const float ShotCountsSeconds = 1.5f;
    /// <summary>The arc rides an ellipse round the view's middle, inside the HUD's top and bottom rows.</summary>
    public static readonly System.Numerics.Vector2 Radius = new(420f, 185f);

    public static HurtDirection? instance;

    public UIImage? mark;
    public GameManager? gameManager;
    public Camera? eye;

    private Vector3 shotFrom;
    private double shotAt = double.NegativeInfinity;
    private float healthSeen;
    private float left;

    public bool Showing => left > 0f;
    public float AngleDegrees { get; private set; }

    protected override void OnEnabled()
    {
        instance = this;
        healthSeen = gameManager?.playerHealth ?? 0f;
    }

    protected override void OnDisabled()
    {
        if (instance == this) instance = null;
    }

    /// <summary>An enemy gun fired at the player from here.</summary>
    public void ShotFrom(Vector3 position)
    {
        shotFrom = position;
        shotAt = Host.Time.Time;
    }

    protected override void OnLateFrame()
    {
        float health = gameManager?.playerHealth ?? 0f;
        if (health < healthSeen && Host.Time.Time - shotAt <= ShotCountsSeconds) left = ShowSeconds;
        healthSeen = health;
        left = MathF.Max(0f, left - Host.Time.UnscaledDeltaTime);
        if (mark == null) return;
        mark.Alpha = Math.Clamp(left / (ShowSeconds * 0.5f), 0f, 1f);
        if (left <= 0f || eye == null) return;
        // Where the shot came from, seen from above the player's own view: ahead is up the screen.
        var local = eye.WorldToCameraSpace(shotFrom);
        float angle = MathF.Atan2(local.X, local.Z);
        AngleDegrees = angle * MathUtil.Rad2Deg;
        var rect = mark.Rect;
        rect.AnchoredPosition = new Vector2(MathF.Sin(angle) * Radius.X, MathF.Cos(angle) * Radius.Y);
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, -AngleDegrees);
    }
}

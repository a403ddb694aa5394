using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// What a hit feels like on the HUD: a marker round the crosshair for every hit (a bigger, red one
/// for a head), and a short kill confirmation with what the kill earned, read from the mission's
/// counters, so it shows whatever made the kill.
/// </summary>
public sealed class HitFeedback : Behaviour
{
    public const float MarkerSeconds = 0.25f;
    public const float ConfirmSeconds = 1.4f;
    /// <summary>The marker starts this much larger and settles, so a hit reads as a jolt.</summary>
    public const float MarkerPop = 0.35f;

    public static HitFeedback? instance;

    public UIImage? marker;
    public UIImage? headMarker;
    public UIText? confirm;

    private float markerLeft;
    private float headLeft;
    private float confirmLeft;
    private int killsSeen;
    private int headShotsSeen;
    private int rewardSeen;

    public bool MarkerShowing => markerLeft > 0f;
    public bool HeadMarkerShowing => headLeft > 0f;
    public bool ConfirmShowing => confirmLeft > 0f;

    protected override void OnEnabled()
    {
        instance = this;
        killsSeen = GameManager.enemiesKilled;
        headShotsSeen = GameManager.headShot;
        rewardSeen = GameManager.levelReward;
    }

    protected override void OnDisabled()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A player's bullet struck a hit zone.</summary>
    public void Hit(bool head)
    {
        if (head) headLeft = MarkerSeconds;
        else markerLeft = MarkerSeconds;
    }

    protected override void OnLateFrame()
    {
        // Real time: the markers must show while the kill shot's camera slows the game, and after.
        float dt = Host.Time.UnscaledDeltaTime;
        Confirm();
        markerLeft = Show(marker, markerLeft, dt);
        headLeft = Show(headMarker, headLeft, dt);
        confirmLeft = MathF.Max(0f, confirmLeft - dt);
        if (confirm != null) confirm.Alpha = Math.Clamp(confirmLeft / 0.3f, 0f, 1f);
    }

    private void Confirm()
    {
        int kills = GameManager.enemiesKilled;
        if (kills == killsSeen)
        {
            rewardSeen = GameManager.levelReward;
            headShotsSeen = GameManager.headShot;
            return;
        }
        bool head = GameManager.headShot > headShotsSeen;
        int reward = GameManager.levelReward - rewardSeen;
        killsSeen = kills;
        headShotsSeen = GameManager.headShot;
        rewardSeen = GameManager.levelReward;
        if (confirm == null) return;
        if (head) confirm.Compose($"HEADSHOT  +{reward}");
        else confirm.Compose($"KILL  +{reward}");
        confirmLeft = ConfirmSeconds;
    }

    private static float Show(UIImage? image, float left, float dt)
    {
        left = MathF.Max(0f, left - dt);
        if (image == null) return left;
        float t = left / MarkerSeconds;
        image.Alpha = t;
        float scale = 1f + MarkerPop * t * t;
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return left;
    }
}

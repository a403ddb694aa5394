using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Player;

/// <summary>The player animator's poses ("playerCount") and the states the weapons wait on.</summary>
public static class PlayerPose
{
    public const string ReloadState = "Player_reload";
    public const string IdleState = "Player_Idle";
    public const string ChainIdleState = "Player_Chain_Idle";
    public const string RocketIdleState = "Player_rocket_idle";

    /// <summary>The poses the mission's end sets ("playerCount"); the weapons' own are in the catalogue.</summary>
    public const int Victory1 = 25;
    public const int Victory2 = 26;
    public const int Death = 27;

    public static Animator? Of(GameObject? player) => player?.GetComponentInChildren<Animator>(true);

    public static void Set(Animator? animator, int pose) => animator?.SetInteger(GameManager.PlayerCountParameter, pose);

    public static bool IsIn(Animator? animator, string state) => animator != null && animator.IsInState(state);

    /// <summary>How far the current state on layer 0 has played, in plays of its clip.</summary>
    public static float NormalizedTime(Animator? animator) => animator?.NormalizedTime ?? 0f;
}

/*
 * Builds the player's animator controller from one table: a state per row, then transitions taken
 * when "playerCount" equals the target row's pose. Reload is the exception, leaving only for the
 * last three rows' poses or, once played out, for idle. PlayerPose.Set writes the number that
 * drives it.
 */
using Rotorstrike.Engine.Animation;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Player;

/// <summary>
/// The player's state table, driven by "playerCount". The rifle reload always plays to its end,
/// which is what keeps the rifle from firing while it reloads; every other pose follows the value at once.
/// </summary>
public static class PlayerAnimation
{
    public const string RocketFireState = "Player_rocket_fire";
    public const string ChainFireState = "Player_Chain_Fire";

    /// <summary>
    /// Row order matters: Build takes the last three rows as the poses that may interrupt a reload,
    /// so a new weapon pose belongs above them.
    /// </summary>
    private static readonly (int Pose, string State, bool Loop, float Length)[] Poses =
    [
        (WeaponCatalogue.RifleReadyPose, PlayerPose.IdleState, true, 2f),
        (WeaponCatalogue.RifleReloadPose, PlayerPose.ReloadState, false, Gun.ReloadShowSeconds),
        (WeaponCatalogue.LauncherReadyPose, PlayerPose.RocketIdleState, true, 2f),
        (WeaponCatalogue.LauncherFiringPose, RocketFireState, true, 1f),
        (WeaponCatalogue.HeavyReadyPose, PlayerPose.ChainIdleState, true, 2f),
        (WeaponCatalogue.HeavyFiringPose, ChainFireState, true, 0.5f),
        (PlayerPose.Victory1, "Player_Victory1", false, 3f),
        (PlayerPose.Victory2, "Player_Victory2", false, 3f),
        (PlayerPose.Death, "Player_Death", false, 2f),
    ];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController();
        foreach (var p in Poses) controller.AddState(new AnimatorState(p.State, p.Length, p.Loop));
        foreach (var from in Poses)
        {
            if (from.State == PlayerPose.ReloadState) continue;
            foreach (var to in Poses)
                if (to.State != from.State)
                    controller.AddTransition(new AnimatorTransition(from.State, to.State, TransitionCondition.IntEquals, GameManager.PlayerCountParameter, to.Pose));
        }
        // With nine rows i runs from 6 to 8, so victory and death cut a reload short while weapon
        // poses wait.
        for (int i = Poses.Length - 3; i < Poses.Length; i++)
            controller.AddTransition(new AnimatorTransition(PlayerPose.ReloadState, Poses[i].State, TransitionCondition.IntEquals, GameManager.PlayerCountParameter, Poses[i].Pose));
        // Idle then follows "playerCount" at once: another weapon's pose moves on from there, and
        // a value still at the reload pose starts the reload again.
        controller.AddTransition(new AnimatorTransition(PlayerPose.ReloadState, PlayerPose.IdleState, TransitionCondition.AtEnd));
        return controller;
    }
}

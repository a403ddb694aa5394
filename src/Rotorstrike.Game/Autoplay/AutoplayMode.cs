namespace Rotorstrike.Game.Autoplay;

/// <summary>What the built-in player does in a mission.</summary>
public enum AutoplayMode
{
    /// <summary>No built-in player: the input is the person's.</summary>
    Off,

    /// <summary>Takes every prompt, aims at the nearest visible soldier, zooms and fires.</summary>
    Play,

    /// <summary>Takes every prompt but never shoots, so the mission is lost.</summary>
    Idle,
}

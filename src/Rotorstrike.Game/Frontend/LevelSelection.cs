using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Frontend;

/// <summary>Level selection screen; its chosen level is handed to the mission that opens next.</summary>
public sealed class LevelSelection : Behaviour
{
    /// <summary>Number of the level being played or about to be played, counted from 1.</summary>
    public static int selectedLevel;

    public static LevelSelection? _instance;
}

using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Mission;

/// <summary>The loading screen; it opens the scene named in <see cref="nextlevel"/>.</summary>
public sealed class Loading : Behaviour
{
    /// <summary>Name of the scene the loading screen opens next.</summary>
    public static string nextlevel = "";

    public static Loading? instance;
    public static Loading? _instance;
}

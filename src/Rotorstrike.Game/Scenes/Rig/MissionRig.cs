using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>
/// The shared objects of every mission scene, handed from one rig builder to the next:
/// the helicopter with its route controller, the player and the aim pivot that carries
/// the main camera and the guns, the HUD canvas, and the level controller.
/// </summary>
public sealed class MissionRig
{
    public required GameHost Host { get; init; }
    public required string SceneName { get; init; }
    public required MissionData Data { get; init; }
    public required GameManager GameManager { get; init; }
    public required GameObject Helicopter { get; init; }
    public required HelicopterManager HelicopterManager { get; init; }

    /// <summary>The player's body; its animator takes the "playerCount" poses.</summary>
    public required GameObject Player { get; init; }

    /// <summary>The object the aim turns; it carries the main camera.</summary>
    public required GameObject AimPivot { get; init; }
    public required Camera MainCamera { get; init; }

    /// <summary>The weapon set's object; the guns are its children in slot order.</summary>
    public required GameObject GunsRoot { get; init; }

    /// <summary>Root of the HUD, under the mission's canvas.</summary>
    public required GameObject HudRoot { get; init; }

    /// <summary>The mission's screen canvas, for panels that sit beside the HUD.</summary>
    public required GameObject Canvas { get; init; }

    /// <summary>The enemy group object of each area, in area order.</summary>
    public required GameObject[] AreaGroups { get; init; }

    /// <summary>The built-in player, when the run asked for one.</summary>
    public Autoplay.AutoPlayer? BuiltInPlayer { get; set; }
}

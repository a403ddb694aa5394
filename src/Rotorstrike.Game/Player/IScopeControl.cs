namespace Rotorstrike.Game.Player;

/// <summary>What the HUD's zoom button asks of the scope.</summary>
public interface IScopeControl
{
    /// <summary>Toggles the scope view.</summary>
    void CheckZoom();
}

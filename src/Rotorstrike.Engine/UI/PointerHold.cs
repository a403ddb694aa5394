namespace Rotorstrike.Engine.UI;

/// <summary>What one finger (or the mouse) pressed and whether it is still over it.</summary>
internal struct PointerHold
{
    public int FingerId;
    public UISelectable? Target;
    public bool StartedOverUI;
    public bool Over;

    /// <summary>Let go this frame; kept until the next so aiming code can still ask about it.</summary>
    public bool Released;
}

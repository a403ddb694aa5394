namespace Rotorstrike.Game.Frontend.Style;

/// <summary>The side a part of a screen slides in from.</summary>
public enum EntranceSide
{
    Left,
    Right,
    Top,
    Bottom,
}

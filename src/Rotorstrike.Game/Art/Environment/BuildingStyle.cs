namespace Rotorstrike.Game.Art.Environment;

/// <summary>Facade styles: wall colour, window pattern and roof dressing differ per style.</summary>
public enum BuildingStyle
{
    Plaster,
    Brick,
    Sandstone,
    Office,
}

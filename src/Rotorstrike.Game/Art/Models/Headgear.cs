namespace Rotorstrike.Game.Art.Models;

/// <summary>What a soldier wears on the head: the quickest silhouette cue after the uniform colour.</summary>
public enum Headgear
{
    Helmet,
    Cap,
    Boonie,
    Beanie,
}

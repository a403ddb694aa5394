namespace Rotorstrike.Engine.UI;

/// <summary>The edge a fill grows from: left or right for horizontal fills, bottom or top for vertical ones, the starting direction for radial ones.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

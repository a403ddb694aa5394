namespace Rotorstrike.Engine.UI;

/// <summary>A graphic in draw order with what the groups above it say: the alpha they multiply in and whether the pointer may hit it.</summary>
public readonly record struct UIDrawItem(UIGraphic Graphic, float GroupAlpha, bool BlocksPointer);

namespace Rotorstrike.Engine.UI;

/// <summary>How an image shows only part of itself for a <see cref="UIImage.FillAmount"/> below 1.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

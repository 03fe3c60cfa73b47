namespace Brickfall.Engine.Rendering;

/// <summary>How an image is partly shown.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

namespace Brickfall.Engine.Platform.Advertising;

/// <summary>Banner formats.</summary>
public enum BannerSize
{
    /// <summary>The standard strip (320 × 50).</summary>
    Standard,

    /// <summary>The medium rectangle (300 × 250).</summary>
    MediumRectangle,
}

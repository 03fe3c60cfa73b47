namespace Brickfall.Engine.Animation;

/// <summary>What a clip's curve drives on its target.</summary>
public enum ClipProperty
{
    /// <summary>Local position x.</summary>
    PositionX,
    /// <summary>Local position y.</summary>
    PositionY,
    /// <summary>Local scale x.</summary>
    ScaleX,
    /// <summary>Local scale y.</summary>
    ScaleY,
    /// <summary>Local scale x and y together.</summary>
    Scale,
    /// <summary>Local rotation in degrees.</summary>
    Rotation,
    /// <summary>Opacity of the target's <see cref="CanvasGroup"/> (fades it with its children).</summary>
    Alpha,
    /// <summary>Red of the target graphic's colour.</summary>
    ColorR,
    /// <summary>Green of the target graphic's colour.</summary>
    ColorG,
    /// <summary>Blue of the target graphic's colour.</summary>
    ColorB,
    /// <summary>Alpha of the target graphic's colour (this graphic only).</summary>
    ColorA,
    /// <summary>Fill amount of the target image.</summary>
    FillAmount,
    /// <summary>Shows the target object while the value is at least 0.5.</summary>
    Active,
}

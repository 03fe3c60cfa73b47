namespace Brickfall.Engine.UI;

/// <summary>How a scroll view treats content dragged past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past an edge with growing resistance and springs back on release.</summary>
    Elastic,
    /// <summary>The content stops at the edges.</summary>
    Clamped,
}

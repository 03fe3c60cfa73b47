namespace Brickfall.Engine.UI;

/// <summary>Clips its object's children to its rect when drawing and when hit-testing (a scroll view's viewport).</summary>
public sealed class RectMask : Component, IClipper
{
    /// <inheritdoc />
    public bool ClipsChildren => true;
}

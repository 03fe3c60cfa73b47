namespace Brickfall.Engine.Rendering;

/// <summary>A component whose object's children are drawn and hit only inside its rect (a scroll view's viewport).</summary>
public interface IClipper
{
    bool ClipsChildren { get; }
}

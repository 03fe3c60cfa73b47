namespace Brickfall.Engine.Core;

/// <summary>A component the host advances in the animators phase of each frame (after routines, before LateUpdate).</summary>
public interface IFrameAnimated
{
    /// <summary>Advances by the frame's delta time in seconds.</summary>
    void Animate(float deltaTime);
}

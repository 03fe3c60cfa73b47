namespace Brickfall.Engine.Rendering;

/// <summary>Fades an object and its children together and can keep the pointer from them.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into everything below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, nothing below is hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}

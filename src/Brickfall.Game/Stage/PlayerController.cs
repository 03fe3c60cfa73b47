using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>The controller icon that mirrors the paddle's place on its own bar.</summary>
public sealed class PlayerController : Singleton<PlayerController>
{
    /// <summary>The whole controller.</summary>
    public RectTransform? totalRect;

    /// <summary>The bar the icon slides on.</summary>
    public RectTransform? iconBarRect;

    /// <summary>The moving icon.</summary>
    public RectTransform? iconRect;

    /// <summary>Width of the bar, taken when the component starts.</summary>
    public float parentWidth;

    /// <summary>Allowed icon centres.</summary>
    public float minX, maxX;

    /// <summary>The icon follows the paddle only while true.</summary>
    public bool isStart { get; set; }

    protected override void Start()
    {
        parentWidth = iconBarRect?.Width ?? 0f;
    }

    /// <summary>Stops following and puts the icon back in the middle.</summary>
    public void Init()
    {
        isStart = false;
        if (iconRect is null) return;
        var p = iconRect.LocalPosition;
        iconRect.LocalPosition = new Vector3(0, p.Y, p.Z);
    }

    /// <summary>Moves the icon to the place of a touch ratio.</summary>
    public void ControllerMoved(float Ratio)
    {
        if (!isStart || iconRect is null) return;
        var half = 0.5f * iconRect.Width * Transform.LocalScale.X;
        minX = half - 0.5f * parentWidth;
        maxX = 0.5f * parentWidth - half;
        var total = totalRect?.Width ?? parentWidth;
        var x = Ratio < 0 ? MathF.Max(minX, total * Ratio) : MathF.Min(maxX, total * Ratio);
        var p = iconRect.LocalPosition;
        iconRect.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}

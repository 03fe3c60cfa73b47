using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Content.Hud;

/// <summary>The item bar's motion: slides up while "ItemEnable" is on and back down when it goes off.</summary>
public sealed class ItemBarSlide : Component, IAnimatorParameters
{
    /// <summary>Local y when shown and when hidden.</summary>
    public float shownY, hiddenY;

    /// <summary>Canvas units per second.</summary>
    public float speed = 1600f;

    /// <summary>The bar is (or is becoming) shown.</summary>
    public bool ItemEnable { get; private set; }

    public void SetBool(string name, bool value)
    {
        if (name == "ItemEnable") ItemEnable = value;
    }

    public void SetTrigger(string name) { }

    protected override void Update()
    {
        var target = ItemEnable ? shownY : hiddenY;
        var p = Transform.LocalPosition;
        var step = speed * Time.FrameDelta;
        var y = MathF.Abs(target - p.Y) <= step ? target : p.Y + MathF.Sign(target - p.Y) * step;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}

namespace Brickfall.Game.Frontend;

/// <summary>What a slot of a themed-map strip holds: a stage button or one of three decorations.</summary>
public enum ButtonKined
{
    Button = 0,
    Decoration1 = 1,
    Decoration2 = 2,
    Decoration3 = 3,
}

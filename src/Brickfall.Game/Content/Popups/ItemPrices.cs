namespace Brickfall.Game.Content.Popups;

/// <summary>
/// Gold prices of a pack of three, by purchase item value (0 big ball, 1 fire ball, 2 lightning ball, 3 missile,
/// 4 extra life, 5 long paddle, 6 three balls). A cleared stage pays some 40 to 80 gold, so a pack costs a few stages.
/// </summary>
public static class ItemPrices
{
    public static readonly int[] Pack = [150, 120, 120, 150, 200, 150, 200];
}

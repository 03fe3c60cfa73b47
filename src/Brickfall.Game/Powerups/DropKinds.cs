using Brickfall.Game.Stage;

namespace Brickfall.Game.Powerups;

/// <summary>The draw of a capsule's kind: the shares of the kinds and which kinds a stage allows.</summary>
public static class DropKinds
{
    /// <summary>
    /// Draws until a kind the stage allows comes up. A life goes only to a player with fewer than 2 lives (others
    /// get more balls, or fire with 3 balls in play already) and is drawn again without a stage run
    /// (<paramref name="lives"/> null); three balls become fire with 3 balls in play. Substitutes are final.
    /// </summary>
    public static EDropItem Choose(Func<int> draw, int stage, int? lives, int balls)
    {
        while (true)
        {
            var kind = FromDraw(draw());
            if (!Allowed(stage, kind)) continue;
            switch (kind)
            {
                case EDropItem.LIFE:
                    if (lives is not { } l) continue;
                    if (l >= 2) return balls >= 3 ? EDropItem.FIREBALL : EDropItem.THREEBALL;
                    return EDropItem.LIFE;
                case EDropItem.THREEBALL when balls >= 3:
                    return EDropItem.FIREBALL;
                default:
                    return kind;
            }
        }
    }

    /// <summary>The kind for a draw of 0 to 99.</summary>
    public static EDropItem FromDraw(int r) => r switch
    {
        0 => EDropItem.LIFE,
        <= 4 => EDropItem.FIREBALL,
        <= 9 => EDropItem.MISSILE,
        <= 19 => EDropItem.THREEBALL,
        <= 34 => EDropItem.BIGBALL,
        <= 49 => EDropItem.LIGHTNINGBALL,
        <= 59 => EDropItem.LONGBAR,
        <= 69 => EDropItem.SHORTBAR,
        <= 79 => EDropItem.FESTBALL,
        <= 89 => EDropItem.SLOWBALL,
        _ => EDropItem.MAGNET,
    };

    /// <summary>The first tutorial stages teach one group each: paddle and speed, ball power-ups, then the rest.</summary>
    public static bool Allowed(int stage, EDropItem kind) => stage switch
    {
        2 => kind is EDropItem.LONGBAR or EDropItem.SHORTBAR or EDropItem.FESTBALL or EDropItem.SLOWBALL,
        3 => kind is EDropItem.BIGBALL or EDropItem.FIREBALL or EDropItem.LIGHTNINGBALL or EDropItem.THREEBALL,
        4 => kind is EDropItem.MISSILE or EDropItem.MAGNET or EDropItem.LIFE,
        _ => true,
    };
}

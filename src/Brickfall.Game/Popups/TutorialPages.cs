/*
 * Maps a stage number to the content the tutorial popup shows. For picks a range of capsules or a
 * single obstacle, and the two private builders put together a new page from the parallel name and
 * info arrays on each call. One index ties an entry together: it selects both texts, ends both
 * term keys and picks the sprite in the popup's list for that kind. A null page makes the popup
 * close at once, except on the lesson stage, which it handles itself.
 */
namespace Brickfall.Game.Popups;

/// <summary>
/// The tutorial pages by stage: capsules on stages 2 to 6, a new obstacle on stages 15, 16, 35 and 49. Stage 1
/// has the aiming lesson instead; every other stage has none.
/// </summary>
public static class TutorialPages
{
    /// <summary>The stage with the aiming lesson.</summary>
    public const int LessonStage = 1;

    /// <summary>
    /// Reordering breaks the match with terms and sprites. The last four repeat earlier names but
    /// keep their own indices, as their info texts differ.
    /// </summary>
    private static readonly string[] CapsuleNames =
    [
        "Long Paddle", "Short Paddle", "Fast Ball", "Slow Ball", "Big Ball", "Fire Ball", "Lightning Ball", "Three Balls",
        "Missile", "Magnet", "Extra Life", "Life Booster", "Long Paddle Booster", "Three Ball Booster",
        "Big Ball", "Lightning Ball", "Fire Ball", "Missile",
    ];

    /// <summary>
    /// Needs an entry for each capsule name; a shorter array would throw when a page reaches the
    /// gap.
    /// </summary>
    private static readonly string[] CapsuleInfos =
    [
        "The paddle grows longer.", "The paddle gets shorter.", "The balls speed up.", "The balls slow down.",
        "Makes the ball big and strong.", "The ball burns through blocks.", "Lightning strikes nearby blocks.", "Two more balls join in.",
        "The paddle fires missiles.", "The ball sticks to the paddle.", "You get one more life.",
        "Start the stage with one more life.", "Start with a longer paddle.", "Start with three balls.",
        "Use it any time for a big ball.", "Use it any time for a lightning ball.", "Use it any time for a fire ball.", "Use it any time to fire missiles.",
    ];

    private static readonly string[] ObstacleNames = ["Relic", "Spawner", "Lamp", "Moving Block"];

    private static readonly string[] ObstacleInfos =
    [
        "Free the relic and catch it.", "It sends out mobs. Defeat them all!", "Hit every lamp to light it.", "This block slides back and forth.",
    ];

    /// <summary>Number of capsule pictures.</summary>
    public static int CapsuleCount => CapsuleNames.Length;

    /// <summary>Number of obstacle pictures.</summary>
    public static int ObstacleCount => ObstacleNames.Length;

    /// <summary>The page of a stage, or null when the stage has no page (stage 1 included).</summary>
    public static TutorialPage? For(int stage) => stage switch
    {
        2 => Capsules(0, 4),
        3 => Capsules(4, 4),
        4 => Capsules(8, 3),
        5 => Capsules(11, 3, "Tutorial_Game_2", "Choose boosters before a stage starts."),
        6 => Capsules(14, 4, "Tutorial_Game_3", "Lift your finger to slow time and use an item."),
        15 => Obstacle(3, 1.5f),
        16 => Obstacle(0),
        35 => Obstacle(2),
        49 => Obstacle(1),
        _ => null,
    };

    /// <summary>
    /// Takes indices first to first + count - 1, so (11, 3) gives the three boosters 11, 12 and 13.
    /// A hint term needs its English hint too, since the popup reads both together.
    /// </summary>
    private static TutorialPage Capsules(int first, int count, string? hintTerm = null, string? hint = null)
    {
        var entries = new List<TutorialEntry>();
        for (var i = first; i < first + count; i++)
            entries.Add(new TutorialEntry("Tutorial_Item_N_" + i, CapsuleNames[i], "Tutorial_Item_I_" + i, CapsuleInfos[i], true, i));
        return new TutorialPage(entries, hintTerm, hint);
    }

    /// <summary>
    /// The scale multiplies the popup's obstacle size: 1.5 draws a 96-unit picture 144 units wide.
    /// </summary>
    private static TutorialPage Obstacle(int index, float scale = 1f)
        => new([new TutorialEntry("Tutorial_N_" + index, ObstacleNames[index], "Tutorial_I_" + index, ObstacleInfos[index], false, index, scale)]);
}

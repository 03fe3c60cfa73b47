/*
 * Draws ten full-screen scenes in code and exposes each as a sprite. When the type is first used,
 * All wraps every scene method through Make, which stores it in a sprite layer as a callback. When
 * a layer is drawn, the scene method gets a new SceneryBrush and paints from back to front: sky
 * first, foreground last. Coordinates are for a 750 by 1334 picture with y growing downwards.
 * Scattered details come from Scatter, not from a random generator, so a scene looks the same on
 * each draw.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content.Frontend;

/// <summary>
/// The ten pictures of the scene transition: bright scenes built from the game's own shapes (bricks, balls,
/// paddles, stars, hills) in the palette.
/// </summary>
public static class TransitionPictures
{
    /// <summary>All ten, in the order the transition numbers them.</summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Make("SunnyHills", SunnyHills),
        Make("StarryNight", StarryNight),
        Make("BrickCity", BrickCity),
        Make("BallParty", BallParty),
        Make("CandyRows", CandyRows),
        Make("Seaside", Seaside),
        Make("Orbit", Orbit),
        Make("Forest", Forest),
        Make("Dunes", Dunes),
        Make("Snowfall", Snowfall),
    ];

    /// <summary>
    /// The brush is created inside the callback, so no brush state carries over from one draw to
    /// the next. The name is prefixed, giving for example "TransitionOrbit".
    /// </summary>
    private static Sprite Make(string name, Action<SceneryBrush> draw) =>
        new PictureSprite("Transition" + name).Layer((p, r, t) => draw(new SceneryBrush(p, r, t)));

    // A fixed scatter in 0..1, the same on every draw (an integer hash, so neighbours do not line up).
    private static float Scatter(int i, int salt)
    {
        // The products leave the int range early (6 * 374761393 is already too large), and the
        // wrap-around is part of the hash. With overflow checking on, they would throw instead.
        unchecked
        {
            // Callers give x, y and size different salts; with one shared salt the values would be
            // equal and the dots would fall on a diagonal. The low 16 bits divided by 65535
            // include both 0 and 1.
            var h = (uint)(i * 374761393 + salt * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFF) / 65535f;
        }
    }

    /// <summary>
    /// Static initialisers run in textual order, so Warm and Cool are still null while All is being
    /// filled. The scene methods that use them must not run before type initialisation has
    /// finished.
    /// </summary>
    private static readonly Color[] Warm = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.LightGreen];
    private static readonly Color[] Cool = [Palette.Blue, Palette.LightBlue, Palette.Purple, Palette.Green];

    /// <summary>
    /// The trail ends at the ball's centre (360, 880) and comes before it, so the ball covers the
    /// trail's end.
    /// </summary>
    private static void SunnyHills(SceneryBrush b) => b
        .Sky(Color.Hex("#7FD3F7"), Color.Hex("#D8F3FF"))
        .Sun(590, 230, 90, Palette.Yellow)
        .Cloud(180, 260, 80, Color.White).Cloud(430, 420, 60, Color.White)
        .Hill(120, 1350, 520, Palette.LightGreen).Hill(700, 1420, 560, Palette.Green)
        .Wall(150, 640, 4, 6, 70, 36, Warm)
        .Trail(140, 1040, 360, 880, 26, Color.White).Ball(360, 880, 26, Color.White)
        .Paddle(375, 1120, 200, Palette.Secondary);

    private static void StarryNight(SceneryBrush b)
    {
        b.Sky(Palette.StageTop, Palette.StageBottom).Sun(560, 240, 70, Color.Hex("#FFF1A8"));
        for (var i = 0; i < 40; i++) b.Dot(Scatter(i, 1) * 750, Scatter(i, 2) * 800, 2 + 3 * Scatter(i, 3), Color.White.WithAlpha(0.8f));
        b.Star(160, 200, 28, Palette.Star).Star(420, 120, 18, Palette.Star).Star(300, 420, 22, Palette.Star);
        // Even towers start at y 974 with 5 rows, odd ones at 854 with 8: three more rows for 120
        // more units of height.
        for (var t = 0; t < 4; t++) b.Wall(40 + t * 180, 1334 - 160 - t % 2 * 120 - 200, 5 + t % 2 * 3, 2, 60, 34, Cool);
        b.Band(1180, 200, Color.Hex("#10183D"));
    }

    private static void BrickCity(SceneryBrush b)
    {
        b.Sky(Color.Hex("#FFB07A"), Color.Hex("#FFE3B3")).Sun(375, 520, 140, Palette.Orange);
        float[] heights = [520, 760, 600, 880, 540, 700];
        for (var i = 0; i < heights.Length; i++)
        {
            // Buildings are 115 wide at a pitch of 125, so the sixth spans 635 to 750 and ends
            // exactly at the right edge.
            var x = 10 + i * 125;
            var top = 1334 - heights[i];
            b.Brick(x, top, 115, heights[i], i % 2 == 0 ? Palette.Purple : Palette.Blue);
            // One window row per full 90 units of height, less one to keep the base clear: height
            // 520 gives 5 - 1 = 4 rows, the last at y 1114. The right-hand window is grey in the
            // second row and every third row after it.
            for (var w = 0; w < (int)(heights[i] / 90) - 1; w++)
            {
                b.Brick(x + 18, top + 30 + w * 90, 30, 40, Palette.Yellow);
                b.Brick(x + 66, top + 30 + w * 90, 30, 40, w % 3 == 1 ? Palette.Grey : Palette.Yellow);
            }
        }
    }

    private static void BallParty(SceneryBrush b)
    {
        b.Sky(Palette.MainTop, Palette.MainBottom);
        Color[] colours = [Palette.Red, Palette.Yellow, Palette.LightGreen, Palette.LightBlue, Palette.Orange, Palette.Purple];
        // The count must not exceed the length of colours, which is indexed directly.
        for (var i = 0; i < 6; i++)
        {
            var x = 110 + i * 105;
            var y = 300 + Scatter(i, 5) * 600;
            // The trail starts 260 below the ball and up to 120 to either side, so the balls seem
            // to fly up at different slants.
            b.Trail(x - 120 + Scatter(i, 6) * 240, y + 260, x, y, 34, colours[i]).Ball(x, y, 34, colours[i]);
        }
        b.Wall(90, 120, 2, 7, 74, 34, Warm).Paddle(375, 1150, 260, Palette.Primary);
    }

    private static void CandyRows(SceneryBrush b)
    {
        b.Sky(Color.Hex("#FFD6E8"), Color.Hex("#FFF5FA"));
        Color[] candy = [Color.Hex("#FF8FB8"), Palette.LightBlue, Palette.Yellow, Palette.LightGreen, Color.Hex("#C9A2F2")];
        // Odd rows move 30 to the left. Each row pairs its colour with the one two places on,
        // wrapping round: row 4 takes entries 4 and 1.
        for (var row = 0; row < 9; row++) b.Wall(40 - row % 2 * 30, 180 + row * 100, 1, 6, 100, 60, candy[row % candy.Length], candy[(row + 2) % candy.Length]);
        b.Ball(375, 1120, 40, Color.White).Star(150, 1150, 30, Palette.Star).Star(600, 1180, 24, Palette.Star);
    }

    /// <summary>
    /// The band covers the sky from y 800 down, so the waves, the sand and the bricks must come
    /// after it.
    /// </summary>
    private static void Seaside(SceneryBrush b) => b
        .Sky(Color.Hex("#5CC8F0"), Color.Hex("#C6EEFF"))
        .Sun(170, 280, 100, Palette.Yellow)
        .Cloud(520, 220, 70, Color.White)
        .Band(800, 600, Color.Hex("#3D6FE0"))
        .Hill(100, 820, 90, Palette.LightBlue).Hill(380, 840, 110, Palette.LightBlue).Hill(660, 820, 90, Palette.LightBlue)
        .Hill(560, 1500, 420, Color.Hex("#F2D29B"))
        .Wall(420, 1020, 3, 3, 64, 34, Palette.Red, Palette.Orange, Palette.Yellow)
        .Ball(200, 1000, 30, Palette.Orange).Ball(290, 1140, 22, Color.White);

    private static void Orbit(SceneryBrush b)
    {
        b.Sky(Color.Hex("#0E1330"), Color.Hex("#2A3B8F"));
        for (var i = 0; i < 50; i++) b.Dot(Scatter(i, 8) * 750, Scatter(i, 9) * 1334, 1.5f + 2.5f * Scatter(i, 10), Color.White.WithAlpha(0.7f));
        // The ring shares its centre with the big ball. The two peaks form a rocket, and the last
        // trail ends at the lower one's tip (600, 1210) like a flame.
        b.Ball(520, 380, 120, Palette.Orange).Ring(520, 380, 170, 10, Palette.Yellow)
         .Ball(170, 820, 70, Palette.LightBlue)
         .Brick(300, 600, 90, 44, Palette.Red).Brick(420, 700, 90, 44, Palette.LightGreen).Brick(250, 980, 90, 44, Palette.Purple)
         .Peak(560, 1160, 640, 1160, 600, 1010, Color.White).Peak(560, 1160, 600, 1210, 640, 1160, Palette.Danger)
         .Trail(600, 1330, 600, 1210, 20, Palette.Orange);
    }

    private static void Forest(SceneryBrush b)
    {
        b.Sky(Color.Hex("#A7E3C4"), Color.Hex("#E8FFF1")).Sun(600, 200, 70, Palette.Yellow)
         .Hill(375, 1700, 800, Palette.Green);
        for (var i = 0; i < 7; i++)
        {
            var x = 40 + i * 110;
            var y = 900 + (i % 3) * 60;
            // The crown's base lies 20 below the trunk's top so that no gap shows. Crowns are 160
            // wide at a pitch of 110, so neighbours overlap and the outer ones run past the
            // picture's edges.
            b.Brick(x - 12, y, 24, 120, Palette.Brown)
             .Peak(x - 80, y + 20, x + 80, y + 20, x, y - 180, i % 2 == 0 ? Palette.Green : Color.Hex("#2E8F55"));
        }
        b.Ball(375, 620, 30, Palette.Red).Wall(230, 420, 2, 4, 64, 32, Palette.Yellow, Palette.LightGreen);
    }

    /// <summary>
    /// The pyramid is stacked by hand: each row has one brick fewer, 35 further right (half a
    /// brick) and 42 higher, up to the gold brick at (310, 712). Moving one row means moving them
    /// all.
    /// </summary>
    private static void Dunes(SceneryBrush b) => b
        .Sky(Color.Hex("#FFC870"), Color.Hex("#FFEFC9"))
        .Sun(560, 300, 110, Color.Hex("#FFF1A8"))
        .Hill(-100, 1500, 620, Color.Hex("#E9B872")).Hill(760, 1560, 640, Color.Hex("#D9A35E"))
        .Wall(170, 880, 1, 5, 70, 36, Palette.LightBrown).Wall(205, 838, 1, 4, 70, 36, Palette.LightBrown)
        .Wall(240, 796, 1, 3, 70, 36, Palette.LightBrown).Wall(275, 754, 1, 2, 70, 36, Palette.LightBrown)
        .Brick(310, 712, 70, 36, Palette.Gold)
        .Ball(600, 980, 28, Palette.LightBlue);

    private static void Snowfall(SceneryBrush b)
    {
        b.Sky(Color.Hex("#9FC4F0"), Color.Hex("#EAF3FF"))
         .Hill(150, 1450, 600, Color.White).Hill(700, 1500, 620, Color.Hex("#F4F8FF"));
        b.Wall(250, 900, 4, 4, 60, 32, Palette.LightBlue, Color.White, Color.Hex("#CFE8FF"));
        // The two balls overlap by 2 units (60 + 42 against a distance of 100), so the snowman has
        // no gap at the neck.
        b.Ball(560, 880, 60, Color.White).Ball(560, 780, 42, Color.White).Dot(548, 770, 5, Palette.Black).Dot(572, 770, 5, Palette.Black);
        // Flakes come last so that they fall in front of the wall and the snowman too.
        for (var i = 0; i < 45; i++) b.Dot(Scatter(i, 11) * 750, Scatter(i, 12) * 1000, 3 + 4 * Scatter(i, 13), Color.White);
    }
}

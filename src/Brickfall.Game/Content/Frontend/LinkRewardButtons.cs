/*
 * Places the two daily link buttons on the main screen and connects each to its own DailyLinkCoin
 * component. Build creates button and component, Wire fills in what both kinds share, and the
 * click handler is attached last.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;

namespace Brickfall.Game.Content.Frontend;

/// <summary>The two link buttons of the main screen, each with a coin badge while today's reward waits.</summary>
public static class LinkRewardButtons
{
    /// <summary>Gold each link pays once a day.</summary>
    public const int RewardCoin = 100;

    public static void Build(Transform canvas, PopupManager manager)
    {
        var social = MainSceneBuilder.IconButton(canvas, "FaceBookCoin", FrontPictures.Link(social: true), 206, 478, 84);
        var video = Wire(social.GameObject.AddComponent<FaceBookCoin>(), social, manager);
        social.OnClick += video.OnClickFaceBookButton;
        var games = MainSceneBuilder.IconButton(canvas, "MoreGameCoin", FrontPictures.Link(social: false), 306, 478, 84);
        var more = Wire(games.GameObject.AddComponent<MoreGameCoin>(), games, manager);
        games.OnClick += more.OnClickMoreGameButton;
    }

    /// <summary>
    /// Generic so that the caller gets the concrete type back and can reach its own click method.
    /// </summary>
    private static T Wire<T>(T link, Button button, PopupManager manager) where T : DailyLinkCoin
    {
        link.PopupManager = manager;
        link.rewardCoin = RewardCoin;
        // Offset 40 on an 84-unit button centres the badge almost on the top right corner,
        // overhanging by 14.
        var badge = PopupWidgets.Picture(button.Transform, "CoinImage", PopupPictures.Coin(), 40, 40, 32, 32);
        link.CoinImage = badge.GameObject;
        return link;
    }
}

/*
 * Builds the fail popup: a frame, a MissionFailPopup component and the result parts from
 * ResultWidgets, whose texts and groups are stored in the component's fields. Two layouts are
 * built together, score with gold row and the bigger score alone, and the popup receives them as
 * separate sets. The buttons only forward clicks to the popup.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>The fail popup: a grey star, the score, the gold row (or the bigger score without gold), shop, home and replay.</summary>
public static class MissionFailPopupBuilder
{
    private const float ContentHeight = 400f;

    /// <summary>The template.</summary>
    public static Prefab Prefab { get; } = new("Popup_MissionFail", Build);

    private static GameObject Build(Transform? parent)
    {
        var frame = PopupFrameBuilder.Build(parent, "Popup_MissionFail", Texts.Get("StageFail", "Stage Failed"), ContentHeight);
        var popup = frame.Root.AddComponent<MissionFailPopup>();
        var content = frame.Content.Transform;
        // Offsets count down from the content's upper edge, at 200: the star's centre is at 130,
        // the score at 15.
        var top = ContentHeight / 2;

        var star = PopupWidgets.Picture(content, "Star", PopupPictures.Star(false), 120, 120, 0, top - 70);
        star.Transform.LocalRotation = -12f;
        var (scoreGroup, scoreDigits) = ResultWidgets.Score(content, top - 185);
        popup.score = scoreDigits;
        var (goldRow, reward, display) = ResultWidgets.GoldRow(content, top - 275);
        // These two fields differ only in case: gold is the reward text, Gold the display returned
        // with the row.
        popup.gold = reward;
        popup.Gold = display;
        // At -20 this score lies between the score at 15 and the gold row at -75, so it takes
        // their place rather than joining them.
        var (noGold, noGoldDigits) = ResultWidgets.NoGoldScore(content, top - 220);
        popup.NoGoldScoreText = noGoldDigits;
        popup.NoGoldSetObject = noGold;
        popup.NoGoldNotObject.Add(scoreGroup);
        popup.NoGoldNotObject.Add(goldRow);

        PopupWidgets.Button(content, "Shop", Texts.Get("Shop", "Shop"), PopupTheme.Secondary, 180,
            () => { popup.OnButtonClick(); popup.OnClickShopButton(); }, 0, -top + 36, 64);

        // The home button plays its own sound.
        frame.AddButton("Home", Texts.Get("Home", "Home"), PopupTheme.Secondary, popup.OnClickGoMain);
        frame.AddButton("Replay", Texts.Get("Retry", "Retry"), PopupTheme.Primary, () => { popup.OnButtonClick(); popup.OnClickRePlay(); });

        PopupMotion.Attach(frame);
        return frame.Root;
    }
}

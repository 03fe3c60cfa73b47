/*
 * Builds the small object trees used in result popups and hands back the parts a caller has to
 * fill in. Each method makes one group under the given parent, places it at height y and fills it
 * with labels and pictures. Nothing is kept here: digits start as "0" or "+0", and the returned
 * tuple is the caller's handle for writing real values and showing or hiding the group.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups;

namespace Brickfall.Game.Content.Popups;

/// <summary>Parts the result popups share: the score block, the gold row and the no-gold score.</summary>
internal static class ResultWidgets
{
    /// <summary>"Score" over the score digits.</summary>
    public static (GameObject Group, Text Digits) Score(Transform parent, float y)
    {
        var group = GameObject.CreateUi("ScoreGroup", parent, 560, 100);
        group.Transform.LocalPosition = new Vector3(0, y, 0);
        PopupWidgets.Label(group.Transform, "Label", Texts.Get("Score", "Score"), PopupTheme.SmallSize, PopupTheme.TextDark.WithAlpha(0.7f), 560, 30, 0, 30);
        var digits = PopupWidgets.Label(group.Transform, "Digits", "0", PopupTheme.ScoreSize, PopupTheme.TextDark, 560, 50, 0, -12);
        return (group, digits);
    }

    /// <summary>The collected gold ("+12" beside a coin) and the player's gold display.</summary>
    public static (GameObject Row, Text Reward, UserGold Display) GoldRow(Transform parent, float y)
    {
        var row = GameObject.CreateUi("GoldRow", parent, 560, 70);
        row.Transform.LocalPosition = new Vector3(0, y, 0);
        var back = row.AddComponent<Image>();
        back.Color = PopupTheme.HeaderBand;
        // Half of the row's height of 70, so the band ends in full half circles.
        back.CornerRadius = 35;
        back.RaycastTarget = false;
        PopupWidgets.Picture(row.Transform, "Coin", PopupPictures.Coin(), 48, 48, -230, 0);
        var reward = PopupWidgets.Label(row.Transform, "Reward", "+0", PopupTheme.ScoreSize, PopupTheme.Gold, 200, 60, -90, 0,
            TextAlignment.Left, PopupTheme.GoldOutline);
        var total = GameObject.CreateUi("UserGold", row.Transform, 220, 60);
        total.Transform.LocalPosition = new Vector3(150, 0, 0);
        PopupWidgets.Picture(total.Transform, "Coin", PopupPictures.Coin(), 36, 36, -90, 0);
        // The component sits on the inner UserGold object, not on the row. Its goldText is set
        // just below, so the display has a label to write to before the caller receives it.
        var display = total.AddComponent<UserGold>();
        display.goldText = PopupWidgets.Label(total.Transform, "Digits", "0", PopupTheme.BodySize, PopupTheme.TextDark, 160, 50, 10, 0, TextAlignment.Left);
        return (row, reward, display);
    }

    /// <summary>The score alone, larger, shown when no gold was collected (hidden until then).</summary>
    public static (GameObject Group, Text Digits) NoGoldScore(Transform parent, float y)
    {
        var group = GameObject.CreateUi("NoGoldScore", parent, 560, 150);
        group.Transform.LocalPosition = new Vector3(0, y, 0);
        PopupWidgets.Label(group.Transform, "Label", Texts.Get("Score", "Score"), PopupTheme.BodySize, PopupTheme.TextDark.WithAlpha(0.7f), 560, 40, 0, 40);
        var digits = PopupWidgets.Label(group.Transform, "Digits", "0", PopupTheme.TitleSize, PopupTheme.TextDark, 560, 70, 0, -20);
        // Switched off only after its children exist. The caller gets the group as well as the
        // digits, because it must activate the group before the score can be seen.
        group.SetActive(false);
        return (group, digits);
    }
}

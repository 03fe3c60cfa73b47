using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>One button of a selector row: a picture or a label, and a ring while it is the row's choice.</summary>
public sealed class EditorSelectButtonStatus : Component
{
    /// <summary>The button's picture (colour buttons show a block).</summary>
    public Image? image;

    /// <summary>The button's label.</summary>
    public Text? text;

    /// <summary>The ring shown while chosen.</summary>
    public GameObject? chosenMark;

    /// <summary>The control that takes the click.</summary>
    public Button? button;

    /// <summary>Shows a picture; no picture hides the whole button.</summary>
    public void ChangeSprite(Sprite? sprite)
    {
        if (image.IsAlive()) image.Sprite = sprite;
        GameObject.SetActive(sprite is not null);
    }

    /// <summary>Labels a hit-point button: "HP 1" to "HP 4", and "HP X" for the unbreakable fifth.</summary>
    public void ChangeText(int num) => SetText(num >= (int)EHP.NOBREAK ? "HP X" : "HP " + num.ToString(CultureInfo.InvariantCulture));

    /// <summary>Labels a kind button.</summary>
    public void ChangeText_EID(EID eID) => SetText(EditorLabels.Kind(eID));

    /// <summary>Labels a board-size button as columns " : " rows.</summary>
    public void ChangeText_MapSize(EMapSize mapSize) => SetText(EditorLabels.MapSize(mapSize));

    /// <summary>Shows or hides the ring of the chosen button.</summary>
    public void SetChosen(bool chosen)
    {
        if (chosenMark.IsAlive()) chosenMark.SetActive(chosen);
    }

    private void SetText(string value)
    {
        if (text.IsAlive()) text.Value = value;
    }
}

using System.Globalization;
using Brickfall.Engine;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>One segment of the wheel: its prize picture and amount label.</summary>
public sealed class RouletteItemStatus : Component
{
    public Image? mImage;
    public Text? mText;

    public Image? GetImage => mImage;

    /// <summary>The label as a whole number ("+50" is 50); 0 when it is no number.</summary>
    public int GetIntValue => int.TryParse(mText?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public void ChangeItem(Sprite? sprite, string strings)
    {
        if (mImage.IsAlive()) mImage!.Sprite = sprite;
        if (mText.IsAlive()) mText!.Value = strings;
    }
}

namespace Brickfall.Game.Popups.Cloud;

/// <summary>
/// The desktop games service's own screen: the achievements (reached or not) or the leaderboard (the player's best
/// stage). Filled by <see cref="Show"/>; closes on its button or the back key.
/// </summary>
public sealed class GamesBoardPopup : PopupSetting
{
    /// <summary>The title and the list, set by the builder.</summary>
    public Text? title, body;

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>Shows the heading and one line per entry.</summary>
    public void Show(string heading, IEnumerable<string> lines)
    {
        if (title is not null) title.Value = heading;
        if (body is not null) body.Value = string.Join("\n", lines);
    }
}

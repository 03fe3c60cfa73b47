using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>The daily reward for visiting the maker's video channel.</summary>
public sealed class FaceBookCoin : DailyLinkCoin
{
    protected override DailyLink Link => DailyLink.FaceBook;

    protected override void OpenPage(PopupManager manager) => manager.VelkorYoutubeCannel();

    public void OnClickFaceBookButton() => OnClick();
}

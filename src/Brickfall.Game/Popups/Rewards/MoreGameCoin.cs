using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>The daily reward for visiting the store page of the maker's other games.</summary>
public sealed class MoreGameCoin : DailyLinkCoin
{
    protected override DailyLink Link => DailyLink.MoreGame;

    protected override void OpenPage(PopupManager manager) => manager.OnClickMoreGame();

    public void OnClickMoreGameButton() => OnClick();
}

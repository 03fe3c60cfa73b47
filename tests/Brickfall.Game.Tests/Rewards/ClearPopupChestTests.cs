using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Rewards;
using Brickfall.Game.Tests.Popups;

namespace Brickfall.Game.Tests.Rewards;

public sealed class ClearPopupChestTests
{
    [Theory]
    [InlineData(19, 0, false)]
    [InlineData(20, 0, true)]
    [InlineData(39, 1, false)]
    [InlineData(45, 1, true)]
    [InlineData(60, 1, true)]
    public void The_clear_popup_offers_a_chest_only_while_the_stars_buy_one(int stars, int opened, bool offered)
    {
        var world = new PopupWorld(7);
        world.Data.TotalStars = stars;
        world.Data.StarBoxOpenCount = opened;
        world.Stage.Stars = 3;
        world.Manager.OnMissionClear(3, 40);
        world.Game.StepSeconds(0.6);
        var clear = world.Popup<MissionClearPopup>()!;
        var chip = clear.Transform.Find("Panel/Content/Extras/StarChest")!.GameObject;
        var shop = clear.Transform.Find("Panel/Content/Extras/Shop")!.GameObject;
        Assert.True(shop.ActiveSelf);
        Assert.Equal(offered, chip.ActiveSelf);

        clear.OnClickStarChest();
        world.Game.Step(2);
        Assert.Equal(offered, world.Popup<StarChestPopup>() is not null);
        Assert.Equal(offered ? opened + 1 : opened, world.Data.StarBoxOpenCount);
        Assert.Equal(StarChestStatus.Affordable(stars, world.Data.StarBoxOpenCount), chip.ActiveSelf);

        clear.OnClickShopButton();
        world.Game.Step();
        Assert.NotNull(world.Popup<ShopPopup>());
    }
}

/*
 * Checks the item banner on the stage screen: ChangeItem has to fill and show it, and its two
 * animation marks have to reach the owner. The test builds the banner by hand under the board's
 * parent, wires its fields, and lets a recording owner collect the callbacks in order.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Powerups;

namespace Brickfall.Game.Tests.Powerups;

public class AnimationGetItemTests
{
    private sealed class Owner : IGetItemBannerOwner
    {
        public readonly List<string> Calls = new();
        public void GetItemAnimationEnd() => Calls.Add("end");
        public void GetItemAnimaion_Off_End() => Calls.Add("off");
    }

    [Fact]
    public void The_banner_shows_the_item_and_amount_with_its_companions_and_reports_its_marks()
    {
        using var p = PowerupScene.Plain();
        p.H.Host.MakeCurrent();
        var canvas = p.Board.Transform.Parent!;
        var go = GameObject.CreateUi("Banner", canvas, 300, 200);
        var image = GameObject.CreateUi("Item", go.Transform, 80, 80).AddComponent<Image>();
        var text = GameObject.CreateUi("Count", go.Transform, 80, 40).AddComponent<Text>();
        var companion = GameObject.CreateUi("Rays", canvas, 10, 10);
        // Banner and companion both start switched off, so the ActiveSelf check further down
        // passes only if ChangeItem turns them on.
        companion.SetActive(false);
        go.SetActive(false);
        var banner = go.AddComponent<AnimationGetItem>();
        var owner = new Owner();
        banner.mImage = image;
        banner.mText = text;
        banner.ParentObject = owner;
        banner.acitveObject.Add(companion);
        var sprite = new PictureSprite("Gift");
        var size = GameObject.CreateUi("Size", canvas, 120, 90).RectTransform!;

        banner.ChangeItem(sprite, 30, size);
        Assert.Same(sprite, image.Sprite);
        Assert.Equal("30", text.Value);
        Assert.Equal(new Vector2(120, 90), image.RectTransform!.Size);
        Assert.True(go.ActiveSelf && companion.ActiveSelf);
        Assert.Contains("RouletteBravo", p.Sounds);

        // No animation runs here; the marks are called directly, and the first must arrive as
        // "end", the second as "off".
        banner.AnimationControlEnd();
        banner.AnimationControlActive();
        Assert.Equal(["end", "off"], owner.Calls);
    }
}

/*
 * Checks the scrolling stage list, which shows stages up to 500 on a fixed pool of buttons that
 * are moved and renumbered as the content scrolls. Tests open the main scene at a chosen progress,
 * scroll, step frames and inspect the pool. AssertViewIsRight is the shared check: it uses StageAt
 * and ExpectedPicture to work out number and picture independently of the list. Each row holds
 * four stages, and a banner block two rows high sits above the row of the next stage, so that row
 * and those after it lie two rows lower.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

public class StageListTests
{
    private const int Pool = DynamicScrollList.PoolSize;

    // The picture a stage's button must show for a next stage to play.
    private static Sprite ExpectedPicture(int stage, int myLevel) =>
        FrontPictures.StageButtons[stage < myLevel ? 2 : stage == myLevel ? 1 : 0];

    // Stage row and column of a button from its place, worked out from the layout rather than the list's own sum.
    private static int StageAt(DynamicScrollList list, StageButton b)
    {
        // Y falls as the list goes down, so it is negated to give a distance from the top.
        var p = b.Transform.LocalPosition;
        var contentRow = (int)MathF.Round((-p.Y - StageListBuilder.TopMargin) / list.RowHeight);
        // Undoes the two-row shift of the banner. With the banner at row 9, a button in content
        // row 11 and column 0 is in stage row 9, and 4 * 9 + 0 + 1 gives stage 37.
        var stageRow = contentRow < list._BannerLevel ? contentRow : contentRow - 2;
        var column = (int)MathF.Round((p.X - list.mPaddingX) / (StageButtonPrefab.Size + list.mSpacingX));
        return 4 * stageRow + column + 1;
    }

    // Every stage row the view shows, even partly, has all of its (existing) stages on active buttons that are right.
    private static void AssertViewIsRight(DynamicScrollList list, string when)
    {
        var buttons = list.PoolButtons();
        Assert.True(buttons.Count == Pool, $"{when}: {buttons.Count} buttons");
        // ContentY equals mViewPosY when the list is at its top, so the difference is the distance
        // scrolled.
        var viewTop = list.ContentY - list.mViewPosY;
        var viewBottom = viewTop + StageListBuilder.ViewHeight;
        var shown = new Dictionary<int, StageButton>();
        foreach (var b in buttons.Where(b => b.GameObject.ActiveSelf))
        {
            Assert.True(b._stageNum is >= 1 and <= DynamicScrollList.TotalStage, $"{when}: a button shows {b._stageNum}");
            Assert.Equal(StageAt(list, b), b._stageNum);
            Assert.Same(ExpectedPicture(b._stageNum, list.MyLevel), b.buttonImage!.Sprite);
            // TryAdd fails on a repeated key, which catches two active buttons carrying the same
            // stage.
            Assert.True(shown.TryAdd(b._stageNum, b), $"{when}: stage {b._stageNum} shown twice");
        }
        // Walks over all stage rows rather than the buttons, since a missing button can only be
        // noticed from the stage's side.
        for (var row = 0; row < DynamicScrollList.TotalStage / 4; row++)
        {
            var contentRow = row < list._BannerLevel ? row : row + 2;
            var top = contentRow * list.RowHeight + StageListBuilder.TopMargin;
            var bottom = top + StageButtonPrefab.Size;
            // A row that merely touches an edge of the view is skipped, but one showing by any
            // amount needs all four buttons.
            if (bottom <= viewTop || top >= viewBottom) continue;
            for (var c = 1; c <= 4; c++)
                Assert.True(shown.ContainsKey(4 * row + c), $"{when}: stage {4 * row + c} is in view but on no button (pool starts at row {list._LowLevel})");
        }
    }

    [Fact]
    public void A_new_player_opens_at_the_top_with_the_banner_above_row_0_and_stage_1_marked()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 0);
        Assert.Equal(0, list._BannerLevel);
        Assert.Equal(0f, list.ScrollFraction, 3);
        // The 125 rows of stages and the two of the banner make 127, and the content is one row
        // longer than that.
        Assert.Equal(128 * list.RowHeight + StageListBuilder.TopMargin, list.ContentHeight, 2);
        Assert.Equal(-StageListBuilder.TopMargin, DynamicScrollList.TopEdge(list._imageFrame!) + list.BannerRectYSpacing, 2);
        var one = list.PoolButtons().Single(b => b._stageNum == 1);
        // Stage 1 is in row 0, yet sits two rows down because the banner comes before it.
        Assert.Equal(-(2 * list.RowHeight) - StageListBuilder.TopMargin, one.Transform.LocalPosition.Y, 2);
        Assert.Same(one.Transform, list._stageButton_Tint!.Transform.Parent);
        Assert.True(list._stageButton_Tint.ActiveSelf);
        // Stages past the next one must be locked in both ways: the picture and the button's
        // refusal of presses.
        Assert.All(list.PoolButtons().Where(b => b._stageNum > 1), b =>
        {
            Assert.Same(FrontPictures.StageButtons[0], b.buttonImage!.Sprite);
            Assert.False(b.GameObject.GetComponent<Button>()!.Interactable);
        });
        AssertViewIsRight(list, "at the start");
    }

    [Fact]
    public void The_banner_block_takes_the_two_rows_above_the_next_stage_and_the_list_opens_there()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 37);
        Assert.Equal(38, list.MyLevel);
        // With 37 cleared the next stage is 38, and (38 - 1) / 4 rounds down to row 9.
        Assert.Equal(9, list._BannerLevel);
        var rowH = list.RowHeight;
        Assert.Equal(-(9 * rowH) - StageListBuilder.TopMargin, DynamicScrollList.TopEdge(list._imageFrame!) + list.BannerRectYSpacing, 2);
        var y = (int stage) => list.PoolButtons().Single(b => b._stageNum == stage).Transform.LocalPosition.Y;
        // Stage 37 begins row 9 and is pushed to 11, while 36 ends row 8 and stays, so the gap
        // lies exactly between them.
        Assert.Equal(-(11 * rowH) - StageListBuilder.TopMargin, y(37), 2);
        Assert.Equal(-(8 * rowH) - StageListBuilder.TopMargin, y(36), 2);
        // Scrolled down by nine rows, the view starts with the banner block and has the next stage
        // just under it.
        Assert.Equal(list.mViewPosY + 9 * rowH, list.ContentY, 2);
        var next = list.PoolButtons().Single(b => b._stageNum == 38);
        Assert.Same(next.Transform, list._stageButton_Tint!.Transform.Parent);
        AssertViewIsRight(list, "at the start");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    [InlineData(250)]
    [InlineData(497)]
    [InlineData(500)]
    public void Scrolling_from_top_to_bottom_and_back_keeps_36_buttons_with_the_right_numbers_and_states(int presentLevel)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        // The remainder gives star counts 0 to 3 in turn, so reused buttons keep meeting different
        // star rows.
        for (var s = 1; s <= Math.Min(presentLevel, 60); s++) f.Player.SetLevelStartCount(s, s % 4);
        var list = f.OpenMainScene(presentLevel);
        var scroll = list.scrollRect!;
        var start = list.ContentY;
        // The furthest scroll position, where the bottom of the content meets the bottom of the
        // view.
        var lowest = list.mViewPosY + list.ContentHeight - StageListBuilder.ViewHeight;

        // Up to the top, down to the bottom in quick strokes, and back up, a frame per stroke.
        foreach (var (from, to, stroke) in new[] { (start, list.mViewPosY, 97f), (list.mViewPosY, lowest, 233f), (lowest, list.mViewPosY, 311f) })
        {
            var sign = MathF.Sign(to - from);
            // Multiplying by the sign lets one loop serve both directions. It stops before the
            // target is reached, so the exact end is set separately below.
            for (var y = from; sign * (to - y) > 0; y += sign * stroke)
            {
                scroll.ContentPosition = new Vector2(scroll.ContentPosition.X, y);
                f.H.Step();
                AssertViewIsRight(list, $"at {y:0}");
            }
            scroll.ContentPosition = new Vector2(scroll.ContentPosition.X, to);
            f.H.Step(30);
            AssertViewIsRight(list, $"resting at {to:0}");
        }
        // Counts inactive buttons in the scene as well, so recycling that created extra ones would
        // be found. The play button uses the same component and is left out.
        Assert.Equal(Pool, f.Host.Scenes.ActiveScene.Roots[0].GetComponentsInChildren<StageButton>(includeInactive: true).Count(b => !b.IsPlayButton));
    }

    [Fact]
    public void At_the_very_end_the_last_row_shows_497_to_500_and_the_sign_follows_it()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 500);
        list.ScrollBarValueChange(1f);
        f.H.Step(5);
        var active = list.PoolButtons().Where(b => b.GameObject.ActiveSelf).Select(b => b._stageNum).ToList();
        Assert.Equal(500, active.Max());
        Assert.Contains(497, active);
        // With 500 cleared there is no next stage, so the marker has no button to sit on.
        Assert.False(list._stageButton_Tint!.ActiveSelf);
        var last = list.PoolButtons().Single(b => b._stageNum == 500).Transform.LocalPosition.Y;
        // Lower means a smaller Y, so the top of the sign must be under the bottom edge of stage
        // 500, with one unit of tolerance.
        Assert.True(DynamicScrollList.TopEdge(list._tobeContinue!) < last - StageButtonPrefab.Size + 1, "the sign is not below the last row");
        Assert.All(list.PoolButtons().Where(b => b.GameObject.ActiveSelf), b => Assert.True(b._childStars!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Counts 1 to 3 use pictures 0 to 2. A count of 0 on a cleared stage also uses picture 0, so
    /// it looks like one star.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_cleared_stage_shows_its_stars_and_one_star_for_none_recorded(int stars, int picture)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Player.SetLevelStartCount(5, stars);
        var list = f.OpenMainScene(presentLevel: 10);
        var five = list.PoolButtons().Single(b => b._stageNum == 5);
        Assert.Same(FrontPictures.StarRows[picture], five._childStars!.Sprite);
        Assert.True(five._childStars.GameObject.ActiveSelf);
        Assert.False(list.PoolButtons().Single(b => b._stageNum == 11)._childStars!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    [InlineData(20, false)]
    public void Stage_15_carries_a_reward_badge_only_while_not_yet_cleared_and_16_never(int presentLevel, bool badge)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel);
        var fifteen = list.PoolButtons().Single(b => b._stageNum == 15);
        var sixteen = list.PoolButtons().Single(b => b._stageNum == 16);
        // The reference alone is not enough: the badge must exist, be active and still be a child
        // of this button.
        Assert.Equal(badge, fifteen.SetRewardBox.IsAlive() && fifteen.SetRewardBox!.ActiveSelf && fifteen.SetRewardBox.Transform.Parent == fifteen.Transform);
        Assert.False(sixteen.SetRewardBox.IsAlive());
        Assert.DoesNotContain(sixteen.Transform.Children, c => list._moreRewardBox.Contains(c.GameObject));
    }

    [Fact]
    public void Badges_follow_the_multiples_of_15_while_scrolling_and_never_stay_on_other_numbers()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 0);
        var scroll = list.scrollRect!;
        // At progress 0 no multiple of 15 is cleared, so a badge is due on exactly those numbers
        // throughout the scroll.
        for (var y = list.mViewPosY; y < list.mViewPosY + 60 * list.RowHeight; y += 151f)
        {
            scroll.ContentPosition = new Vector2(scroll.ContentPosition.X, y);
            f.H.Step();
            foreach (var b in list.PoolButtons().Where(b => b.GameObject.ActiveSelf))
            {
                var has = b.Transform.Children.Any(c => list._moreRewardBox.Contains(c.GameObject) && c.GameObject.ActiveSelf);
                Assert.True(has == (b._stageNum % 15 == 0), $"stage {b._stageNum} badge {has}");
            }
        }
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_and_rows_are_recycled()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 0);
        var before = list.ContentY;
        // Input events use screen coordinates, so a canvas point over the list is converted first.
        var screen = f.Host.Screen.CanvasToScreen(new Vector2(375, 667 - MainSceneBuilder.ListCentreY));
        for (var i = 0; i < 20; i++)
        {
            f.Host.Input.Enqueue(new InputEvent(InputEventKind.Wheel, screen, Wheel: -1f));
            f.H.Step();
        }
        // Twenty notches must move the list by more than 1000 units, over 50 each on average.
        Assert.True(list.ContentY > before + 1000, $"the wheel moved the list by {list.ContentY - before}");
        Assert.True(list._LowLevel > 0);
        AssertViewIsRight(list, "after the wheel");
    }

    [Fact]
    public void After_a_cloud_load_the_list_rereads_the_progress_and_scrolls_to_the_new_next_stage()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var list = f.OpenMainScene(presentLevel: 2);
        f.Player.SetLevelStartCount(5, 3);
        // Changes the save behind the list's back, as a load would. The list learns of it only
        // through ResettingButton.
        f.Player.PresentLevel = 21;
        list.ResettingButton();
        Assert.Equal(22, list.MyLevel);
        // Stage 22 is in row (22 - 1) / 4 = 5. No frame has run yet, so the call itself must have
        // scrolled.
        Assert.Equal(list.mViewPosY + list.RowHeight * 5, list.ContentY, 2);
        var five = list.PoolButtons().Single(b => b._stageNum == 5);
        Assert.Same(FrontPictures.StageButtons[2], five.buttonImage!.Sprite);
        Assert.Same(FrontPictures.StarRows[2], five._childStars!.Sprite);
        f.H.Step(3);
        Assert.Same(list.PoolButtons().Single(b => b._stageNum == 22).Transform, list._stageButton_Tint!.Transform.Parent);
        AssertViewIsRight(list, "after the reload");
    }
}

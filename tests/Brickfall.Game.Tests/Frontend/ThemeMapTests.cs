/*
 * Checks the themed stage map, a scrolling list that covers many rows with a small pool of strips.
 * The helpers work out from the templates alone which stages belong on which row, so the map's own
 * numbering is compared with an independent count. AssertMapIsRight holds the rules that must
 * stand at any scroll position, and the tests call it after opening the map and after scroll
 * steps. ContentY falls from mViewPosY at the bottom to TopContentY at the top, so climbing means
 * lowering it. The remaining tests cover button pictures, fillers past the last stage, and the
 * ways into and out of the map.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

public class ThemeMapTests
{
    private const int Last = DynamicScrollList.TotalStage;

    // Stage slots of the strip at a map row, from the templates themselves (three templates, repeated).
    private static int SlotsAt(int row) =>
        ThemeSceneBuilder.Templates[row % ThemeSceneBuilder.Templates.Length].Slots.Count(k => k == ButtonKined.Button);

    /// <summary>
    /// Stages are numbered from 1 without gaps, so a row starts after the slots of the rows below
    /// it. If rows 0 and 1 had 4 and 5 slots, row 2 would start at 1 + 4 + 5 = 10.
    /// </summary>
    private static int FirstStageOfRow(int row)
    {
        var first = 1;
        for (var r = 0; r < row; r++) first += SlotsAt(r);
        return first;
    }

    /// <summary>
    /// Climbs while the next row still starts at or before the stage. The templates repeat without
    /// end here, so Last + 1 also has a row, which the test with every stage cleared relies on.
    /// </summary>
    private static int RowOfStage(int stage)
    {
        var row = 0;
        while (FirstStageOfRow(row + 1) <= stage) row++;
        return row;
    }

    /// <summary>
    /// The number of button slots on the whole pool of strips. A strip that is moved past the rest
    /// of the pool keeps its template, so its first stage changes by a multiple of this.
    /// </summary>
    private static int Cycle => Enumerable.Range(0, ThemeSceneBuilder.Templates.Length * ThemeSceneBuilder.Repeats).Sum(SlotsAt);

    /// <summary>
    /// The main scene is opened first because it sets the player's progress; the map scene then
    /// loads on top of that state.
    /// </summary>
    private static DynamicScrollList_Marrowen OpenMap(TestWorld f, int presentLevel)
    {
        f.OpenMainScene(presentLevel);
        f.H.LoadScene(FrontScenes.ThemeScene);
        return f.H.Find<DynamicScrollList_Marrowen>() ?? throw new InvalidOperationException("no themed map");
    }

    // The map row a strip stands on, read back from its height on the content.
    private static int RowOf(DynamicScrollList_Marrowen map, ScrollMoveParent strip)
    {
        var k = (int)MathF.Round((strip.Transform.LocalPosition.Y - DynamicScrollList_Marrowen.BottomMargin) / ThemeSceneBuilder.StripHeight);
        // The banner takes up one strip height just below row _BannerLevel, so the rows from there
        // up stand one place higher. With the banner at level 3, rows 0 to 2 are at places 0 to 2,
        // the banner at 3 and row 3 at 4.
        return k > map._BannerLevel ? k - 1 : k;
    }

    // Scrolls as a drag would: the scroll view notices the move at the end of the frame.
    private static void ScrollTo(TestWorld f, DynamicScrollList_Marrowen map, float y)
    {
        map.ContentY = y;
        f.H.Step();
    }

    /// <summary>
    /// The caller owns firstSeen and passes the same dictionary through a scroll, so that each
    /// strip is compared with the number it had at the first call. An empty one only records, and
    /// the cycle check is then passed over.
    /// </summary>
    private static void AssertMapIsRight(DynamicScrollList_Marrowen map, Dictionary<ScrollMoveParent, int> firstSeen, string when)
    {
        var cycle = Cycle;
        Assert.Equal(cycle, map.SaveToTotalButtonCount);
        var heldRows = new HashSet<int>();
        foreach (var strip in map.MoveParents)
        {
            var row = RowOf(map, strip);
            // This runs for inactive strips as well: a parked strip must still carry a number
            // whole cycles away from its first one. The remainder is also 0 for a negative
            // multiple, so moving down is covered.
            if (!firstSeen.TryAdd(strip, strip.FirstStage))
                Assert.True((strip.FirstStage - firstSeen[strip]) % cycle == 0, $"{when}: strip {strip.GameObject.Name} went from {firstSeen[strip]} to {strip.FirstStage}");
            if (!strip.GameObject.ActiveSelf) continue;
            heldRows.Add(row);
            Assert.Equal(FirstStageOfRow(row), strip.FirstStage);
            for (var i = 0; i < strip.buttonList.Count; i++)
            {
                var b = strip.buttonList[i];
                // Slots numbered past the last stage are switched off, so only the active buttons
                // have to be in range.
                if (!b.GameObject.ActiveSelf) continue;
                Assert.True(b._stageNum is >= 1 and <= Last, $"{when}: a button shows {b._stageNum}");
                Assert.Equal(strip.FirstStage + i, b._stageNum);
            }
        }

        // Every row the view shows, even partly, has its strip.
        var viewBottom = map.mViewPosY - map.ContentY;
        // In content coordinates the view starts at 0 when the map is at the bottom, and rises by
        // as much as ContentY falls.
        var viewTop = viewBottom + map.ViewHeight;
        for (var row = 0; row < map.RowCount; row++)
        {
            var y = map.RowY(row);
            // A row that merely touches an edge of the view shows nothing and needs no strip.
            if (y + ThemeSceneBuilder.StripHeight <= viewBottom || y >= viewTop) continue;
            Assert.True(heldRows.Contains(row), $"{when}: row {row} is in view but no strip stands there (stack from row {map._LowLevel})");
        }

        // The two wallpaper tiles together cover the whole view.
        var half = map.ViewHeight / 2;
        // The tiles are placed around the centre of the view, so it reaches from -half to half,
        // and a tile's position is its own centre. Sorting by lower edge makes the check
        // independent of which tile is currently below.
        var spans = map.wallPaper.Select(t => (Low: t.LocalPosition.Y - t.Height / 2, High: t.LocalPosition.Y + t.Height / 2)).OrderBy(s => s.Low).ToArray();
        // Three conditions leave no gap: the lower tile reaches the bottom, the two meet or
        // overlap, and the upper one reaches the top. The 0.01 absorbs float rounding.
        Assert.True(spans[0].Low <= -half + 0.01f && spans[0].High >= spans[1].Low - 0.01f && spans[1].High >= half - 0.01f,
            $"{when}: the wallpaper spans {string.Join(", ", spans)} and leaves part of the view ({-half}..{half}) bare");
    }

    [Fact]
    public void A_new_player_sees_the_banner_at_the_bottom_and_stage_1_marked_on_the_first_strip()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var map = OpenMap(f, presentLevel: 0);
        Assert.Equal(0, map._BannerLevel);
        Assert.Equal(map.mViewPosY, map.ContentY, 2);
        Assert.Equal(DynamicScrollList_Marrowen.BottomMargin, map.bannerParent!.LocalPosition.Y, 2);
        var bottom = map.Stack[0];
        Assert.Equal(0, RowOf(map, bottom));
        Assert.Equal(map.bannerParent.LocalPosition.Y + ThemeSceneBuilder.StripHeight, bottom.Transform.LocalPosition.Y, 2);
        var one = bottom.buttonList[0];
        Assert.Equal(1, one._stageNum);
        Assert.Same(one.Transform, map._stageButton_Tint!.Transform.Parent);
        Assert.True(map._stageButton_Tint.ActiveSelf);
        Assert.Same(FrontPictures.StageButtons[1], one.buttonImage!.Sprite);
        Assert.All(map.MoveParents.SelectMany(s => s.buttonList).Where(b => b._stageNum > 1), b =>
        {
            Assert.Same(FrontPictures.StageButtons[0], b.buttonImage!.Sprite);
            Assert.False(b.GameObject.GetComponent<Button>()!.Interactable);
        });
        AssertMapIsRight(map, new(), "at the start");
    }

    /// <summary>
    /// The cases run from a new player, whose next stage is 1, to 499 cleared stages, where the
    /// marker stands on the last stage.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    [InlineData(250)]
    [InlineData(499)]
    public void The_map_opens_with_the_banner_just_below_the_strip_of_the_next_stage(int present)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var map = OpenMap(f, present);
        var next = present + 1;
        Assert.Equal(RowOfStage(next), map._BannerLevel);
        // Single also proves that no second strip shows the same stage.
        var marked = map.MoveParents.SelectMany(s => s.buttonList).Single(b => b._stageNum == next && b.GameObject.ActiveSelf);
        Assert.Same(marked.Transform, map._stageButton_Tint!.Transform.Parent);
        Assert.True(map._stageButton_Tint.ActiveSelf);
        AssertMapIsRight(map, new(), $"opened after stage {present}");
    }

    [Fact]
    public void With_every_stage_cleared_the_marker_is_hidden_and_the_map_opens_one_strip_lower()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var map = OpenMap(f, presentLevel: Last);
        Assert.False(map._stageButton_Tint!.ActiveSelf);
        // There is no stage after the last to open at, so the banner goes one row below the one
        // where that stage would have been.
        Assert.Equal(RowOfStage(Last + 1) - 1, map._BannerLevel);
        var above = map.MoveParents.Single(s => s.GameObject.ActiveSelf && RowOf(map, s) == map._BannerLevel);
        Assert.Equal(FirstStageOfRow(map._BannerLevel), above.FirstStage);
        Assert.All(map.MoveParents.SelectMany(s => s.buttonList).Where(b => b.GameObject.ActiveSelf),
            b => Assert.Same(FrontPictures.StageButtons[2], b.buttonImage!.Sprite));
        // Stage 500 itself is on the map, in view.
        var last = map.MoveParents.SelectMany(s => s.buttonList).Single(b => b._stageNum == Last && b.GameObject.ActiveInHierarchy);
        var strip = last.Transform.Parent!;
        var viewBottom = map.mViewPosY - map.ContentY;
        // A strip's position is its lower edge, so taking one strip height off the top demands
        // that the whole strip is in view, not just part of it.
        Assert.InRange(strip.LocalPosition.Y, viewBottom, viewBottom + map.ViewHeight - ThemeSceneBuilder.StripHeight);
        AssertMapIsRight(map, new(), "every stage cleared");
    }

    /// <summary>
    /// The small step moves strips one at a time; the large one forces the map to renumber the
    /// whole stack within a single frame.
    /// </summary>
    [Theory]
    [InlineData(173f)]   // a slow climb, a little under one strip a step
    [InlineData(2400f)]  // a fling: more than the whole stack of strips in one frame
    public void Climbing_to_the_top_and_back_keeps_numbers_in_range_a_cycle_apart_and_the_view_covered(float step)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var map = OpenMap(f, presentLevel: 0);
        var seen = new Dictionary<ScrollMoveParent, int>();
        AssertMapIsRight(map, seen, "at the start");
        var shownLast = false;
        for (var y = map.mViewPosY; y > map.TopContentY; y -= step)
        {
            ScrollTo(f, map, y);
            AssertMapIsRight(map, seen, $"climbing at {y}");
        }
        // The loop rarely lands exactly on the end, so the last position is set explicitly; the
        // descent below ends in the same way.
        ScrollTo(f, map, map.TopContentY);
        AssertMapIsRight(map, seen, "at the top");
        shownLast = map.MoveParents.SelectMany(s => s.buttonList).Any(b => b._stageNum == Last && b.GameObject.ActiveInHierarchy);
        Assert.True(shownLast, "stage 500 is not on the map at the top");
        Assert.True(map.tobeContinueParent!.GameObject.ActiveInHierarchy);
        for (var y = map.TopContentY; y < map.mViewPosY; y += step)
        {
            ScrollTo(f, map, y);
            AssertMapIsRight(map, seen, $"descending at {y}");
        }
        ScrollTo(f, map, map.mViewPosY);
        AssertMapIsRight(map, seen, "back at the bottom");
        // After the round trip the stack must be back where it began, with no drift left over from
        // the strips' moves.
        Assert.Equal(0, map._LowLevel);
        Assert.Equal(1, map.Stack[0].FirstStage);
    }

    [Fact]
    public void A_slot_past_the_last_stage_shows_the_same_decoration_every_time_its_strip_comes_back()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var map = OpenMap(f, presentLevel: 0);
        ScrollTo(f, map, map.TopContentY);
        // The one strip that straddles the end: with a first stage of 498 and 5 slots it would run
        // from 498 to 502, past 500.
        var strip = map.MoveParents.Single(s => s.GameObject.ActiveSelf && s.FirstStage <= Last && s.FirstStage + s.GetButtonCount - 1 > Last);
        var past = strip.buttonList.Single(b => b._stageNum == Last + 1);
        Assert.False(past.GameObject.ActiveSelf);
        // The strip's own decorations fill the first DecoButtonTotalCount entries; fillers for
        // missing stages are appended after them.
        var filler = strip.DecoButton.Skip(strip.DecoButtonTotalCount).Single(d => d.ActiveSelf);
        Assert.Equal(ScrollMoveParent.CentreX(past), filler.Transform.LocalPosition.X, 1);
        var decorations = strip.DecoButton.Count;

        ScrollTo(f, map, map.mViewPosY);
        Assert.False(filler.ActiveSelf);
        ScrollTo(f, map, map.TopContentY);
        Assert.True(filler.ActiveSelf);
        // An unchanged count shows that the first filler was switched on again rather than a new
        // one added with each visit.
        Assert.Equal(decorations, strip.DecoButton.Count);
        Assert.All(strip.DecoButton.Take(strip.DecoButtonTotalCount), d => Assert.True(d.ActiveSelf));
    }

    [Fact]
    public void Buttons_show_their_state_stars_and_the_reward_badge()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Player.LoadData();
        f.Player.SetLevelStartCount(3, 2);
        f.Player.SetLevelStartCount(4, 3);
        var map = OpenMap(f, presentLevel: 10);
        // It opens at stage 11's strip; the first stages are further down.
        ScrollTo(f, map, map.mViewPosY);
        // Inactive buttons can carry numbers too, so only active ones count; Single throws if the
        // stage is absent or shown twice.
        StageButton At(int n) => map.MoveParents.SelectMany(s => s.buttonList).Single(b => b._stageNum == n && b.GameObject.ActiveSelf);
        // The star pictures are indexed from 0, so two stars use row 1 and three use row 2.
        Assert.Same(FrontPictures.StarRows[1], At(3)._childStars!.Sprite);
        Assert.Same(FrontPictures.StarRows[2], At(4)._childStars!.Sprite);
        Assert.Same(FrontPictures.StageButtons[2], At(3).buttonImage!.Sprite);
        Assert.Same(FrontPictures.StageButtons[1], At(11).buttonImage!.Sprite);
        Assert.False(At(11)._childStars!.GameObject.ActiveSelf);
        Assert.False(At(12).GameObject.GetComponent<Button>()!.Interactable);
        // Stage 15 is still locked and already carries its reward badge, while its neighbour 14
        // has none.
        Assert.True(At(15).SetRewardBox.IsAlive());
        Assert.Same(At(15).Transform, At(15).SetRewardBox!.Transform.Parent);
        Assert.Null(At(14).SetRewardBox);
    }

    [Fact]
    public void The_map_button_opens_the_map_its_stages_open_their_popup_and_back_returns_to_the_main_screen()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 4);
        var canvas = f.Popups.Transform.Parent!;
        canvas.Find("MapButton")!.GameObject.GetComponent<Button>()!.Click();
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.ThemeScene, 120), "the map button did not open the map");
        f.H.Step(2);
        var map = f.H.Find<DynamicScrollList_Marrowen>()!;
        var five = map.MoveParents.SelectMany(s => s.buttonList).Single(b => b._stageNum == 5 && b.GameObject.ActiveSelf);
        five.GameObject.GetComponent<Button>()!.Click();
        f.H.Step(30);
        Assert.Equal(5, f.StageInfo.selectStageNumber);
        // The back key belongs to the open popup: the map stays.
        f.H.PressKey(Key.Escape);
        f.H.Step(60);
        Assert.Equal(FrontScenes.ThemeScene, f.ActiveScene);
        Assert.Null(f.H.Find<StageInfoPop>());
        f.H.Step(30);
        f.H.PressKey(Key.Escape);
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.MainScene, 120), "the back key did not leave the map");

        // Returning loaded the main scene again, so the canvas has to be looked up anew before the
        // button is used.
        canvas = f.Popups.Transform.Parent!;
        canvas.Find("MapButton")!.GameObject.GetComponent<Button>()!.Click();
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.ThemeScene, 120));
        f.H.Step(2);
        f.H.Find<DynamicScrollList_Marrowen>()!.Transform.Parent!.Find("BackButton")!.GameObject.GetComponent<Button>()!.Click();
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.MainScene, 120), "the back button did not leave the map");
    }
}

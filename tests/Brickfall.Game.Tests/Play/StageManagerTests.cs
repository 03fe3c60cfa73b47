/*
 * Checks the stage manager's score, stars, freezing of play, boosters and display texts, mostly on
 * a stage opened through the play screen world. Booster choices are static and start fresh with
 * each new host, so tests set them in the BeforeOpen callback, when the host exists but the stage
 * has not yet started. Stock counts live in the IStageProgress object, which a test can replace in
 * the same callback to begin from known numbers.
 */
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

public class StageManagerTests
{
    [Fact]
    public void Stage_total_gives_half_full_and_one_and_a_half_thresholds()
    {
        var f = PlayScreen.World().OpenStage();
        f.Stage.SetStageScore(1001);
        // Fractions are dropped: half of 1001 is 500.5 and gives 500, one and a half times is
        // 1501.5 and gives 1501.
        Assert.Equal((500, 1001, 1501), (f.Stage.star1_Score, f.Stage.star2_Score, f.Stage.star3_Score));
        Assert.Equal(0, f.Stage.Score);
    }

    /// <summary>
    /// Cases sit on both sides of the second and third thresholds, 1001 and 1501. A score of 0
    /// still gives one star, so the count does not fall below one even under the first threshold of
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1000, 1)]
    [InlineData(1001, 2)]
    [InlineData(1500, 2)]
    [InlineData(1501, 3)]
    [InlineData(9999, 3)]
    public void Star_count_needs_the_score_to_reach_a_threshold(int score, int stars)
    {
        var f = PlayScreen.World().OpenStage();
        f.Stage.SetStageScore(1001);
        f.Stage.Score = score;
        Assert.Equal(stars, f.Stage.GetStarCount());
    }

    [Fact]
    public void Star_marks_go_only_when_the_score_passes_a_threshold_and_the_gauge_fills_to_the_third()
    {
        var f = PlayScreen.World().OpenStage();
        f.Stage.SetStageScore(1001);
        var marks = f.Stage.scoreStarImages;
        f.Stage.Score = 500;
        Assert.True(marks[0].ActiveSelf); // equal is not above
        // One point above the first threshold of 500 hides the first mark only.
        f.Stage.Score = 501;
        Assert.Equal([false, true, true], marks.Select(m => m.ActiveSelf));
        f.Stage.Score = 1501;
        Assert.Equal([false, false, true], marks.Select(m => m.ActiveSelf)); // counts three stars, mark still shown
        Assert.Equal(3, f.Stage.GetStarCount());
        // The gauge is measured against the third threshold, so 1501 of 1501 fills it, compared to
        // three decimals.
        Assert.Equal(1f, f.Stage.scoreStarGauge!.FillAmount, 3);
        f.Stage.Score = 2000;
        Assert.All(marks, m => Assert.False(m.ActiveSelf));
        // The particle is placed beside the mark, under the same parent, so the search goes
        // through the parent's children.
        Assert.Contains(marks[0].Transform.Parent!.Children, c => c.GameObject.Name == "ScoreStarParticle");
    }

    [Fact]
    public void Play_stays_frozen_while_a_popup_is_open()
    {
        var f = PlayScreen.World().OpenStage();
        Assert.True(f.Stage.MoveAble);
        f.Stage.OnPopup();
        // The popup does not touch the underlying flag; MoveAble combines that flag with the open
        // popups.
        Assert.True(f.Stage.isMoveAble);
        Assert.False(f.Stage.MoveAble);
        // Popups are counted: two are open now, so the first OffPopup leaves play frozen and only
        // the second frees it.
        f.Stage.OnPopup();
        f.Stage.OffPopup();
        Assert.False(f.Stage.MoveAble);
        f.Stage.OffPopup();
        Assert.True(f.Stage.MoveAble);
        f.Stage.MoveAble = false;
        Assert.False(f.Stage.MoveAble);
    }

    [Fact]
    public void Play_is_held_until_the_guide_releases_it()
    {
        var h = new HeadlessHost();
        // No stage was chosen, so the manager looks for layout 0000; the error is declared
        // beforehand as an expected one.
        h.ExpectErrors("a stage manager on its own has no layout to load", l => l.Contains("MapData/0000 is missing"));
        h.Host.Scenes.Persistent.Set<IStageProgress>(new MemoryStageProgress());
        h.Host.Scenes.Register("Held", _ =>
        {
            var canvas = UiCanvas.Create("Canvas");
            canvas.AddComponent<StageManager>();
        });
        h.LoadScene("Held");
        var stage = h.Find<StageManager>()!;
        // Nothing in this bare scene releases play, so it stays held, with the starting single
        // life.
        Assert.False(stage.MoveAble);
        Assert.Equal(1, stage.Life);
    }

    [Fact]
    public void Stage_start_spends_only_the_chosen_boosters_and_clears_the_choice()
    {
        var f = PlayScreen.World().BeforeOpen(host =>
        {
            BoosterManager.isUseBoosterLong = true;
            BoosterManager.isUseBoosterThree_Ball = true;
        }).OpenStage();
        // All three stocks read zero here, so the drop by one is shown in the test that starts
        // from 3, 2 and 5.
        Assert.Equal((0, 0, 0), (f.Progress.BoosterLife, f.Progress.BoosterLongBar, f.Progress.BoosterThreeBall));
        Assert.True(f.Stage.isBoosterLong);
        Assert.True(f.Stage.isBoosterThree_Ball);
        Assert.False(f.Stage.isBoosterLife);
        // The choice is cleared once it has been copied to the stage, so it does not carry over to
        // the next stage.
        Assert.False(BoosterManager.isUseBoosterLong);
        Assert.False(BoosterManager.isUseBoosterThree_Ball);
    }

    [Fact]
    public void Booster_stocks_drop_by_one_each_once_the_board_stands()
    {
        var progress = new MemoryStageProgress { BoosterLife = 3, BoosterLongBar = 2, BoosterThreeBall = 5, ItemMissile = 4 };
        using var s = TestWorld.Game().WithLayout(1, TestLayouts.Board(EMapSize.NINE_THIRTEEN, [(101, EID.NORMAL, 1, EColor.RED)], [1001])).BeforeOpen(host =>
        {
            host.Scenes.Persistent.Set<IStageProgress>(progress);
            BoosterManager.isUseBoosterLife = true;
            BoosterManager.isUseBoosterThree_Ball = true;
        }).OpenStage(1);
        // Life goes from 3 to 2 and three-ball from 5 to 4; the long bar was not chosen and keeps
        // its 2.
        Assert.Equal((2, 2, 4), (progress.BoosterLife, progress.BoosterLongBar, progress.BoosterThreeBall));
    }

    [Fact]
    public void The_life_booster_flies_a_second_life_in_when_play_is_released()
    {
        var progress = new MemoryStageProgress { BoosterLife = 3, ItemMissile = 4 };
        var f = PlayScreen.World().BeforeOpen(host =>
        {
            host.Scenes.Persistent.Set<IStageProgress>(progress);
            BoosterManager.isUseBoosterLife = true;
        }).OpenStage();
        // The fourth item's text shows the missile stock from the progress object.
        Assert.Equal("4", f.Stage.item4_Text!.Value);
        // The life booster, applied when play is released, flies a second life in.
        f.H.StepSeconds(1.5);
        Assert.Equal(2, f.Stage.Life);
        Assert.Equal(2, f.ShownLives);
    }

    [Fact]
    public void Static_records_start_fresh_in_every_host()
    {
        // The host is not kept because constructing it is what resets the static records.
        new HeadlessHost();
        BoosterManager.isUseBoosterLife = true;
        GetStarManager.ClearCount = 4;
        // Shows that the value was really set, so the false after the second host comes from the
        // reset.
        Assert.True(BoosterManager.isUseBoosterLife);
        new HeadlessHost();
        Assert.False(BoosterManager.isUseBoosterLife);
        Assert.Equal(0, GetStarManager.ClearCount);
    }

    [Fact]
    public void Gold_and_stage_number_show_on_the_display()
    {
        var f = PlayScreen.World().OpenStage();
        f.Stage.Gold = 35;
        Assert.Equal("35", f.Stage.goldText!.Value);
        Assert.Equal("9001", f.Stage.StageText!.Value);
    }
}

/*
 * Covers how block and relic events advance missions, when the stage counts as cleared, and how a
 * relic item flies to its panel slot. SetMissions turns each code into a kind (code / 1000) and a
 * count (code % 1000), fills the board's parallel mission and progress lists and shows one panel
 * slot per code. Tests then report events through MissionCount or RelicDelivery and read the panel
 * texts and isClear. A relic in flight or a boss death animation holds the clear back until it
 * ends.
 */
using System.Numerics;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Play;

public class MissionTests
{
    /// <summary>
    /// Reads the first n slots in mission order; a slot without a mission keeps whatever text it
    /// had, so callers ask only for the slots they set.
    /// </summary>
    private static string[] PanelTexts(TestWorld f, int n) => f.Board.missionTexts.Take(n).Select(t => t.Value).ToArray();

    [Fact]
    public void Panel_texts_count_up_by_kind_and_a_move_block_counts_nowhere_else()
    {
        var f = PlayScreen.World().OpenStage();
        // 1012 asks for 12 of kind 1, 7015 for 15 of kind 7 and 2003 for 3 of kind 2.
        f.SetMissions(1012, 7015, 2003);
        Assert.Equal(["0/12", "0/15", "0/3"], PanelTexts(f, 3));
        // Three missions leave the fourth slot unused, and it is the image's parent, the whole
        // slot, that is switched off.
        Assert.False(f.Board.missionImages[3].Transform.Parent!.GameObject.ActiveSelf);
        for (var i = 0; i < 3; i++) f.Board.MissionCount(EID.NORMAL);
        f.Board.MissionCount(EID.MOB);
        Assert.Equal(["3/12", "1/15", "0/3"], PanelTexts(f, 3));
        Assert.False(f.Stage.isClear);
    }

    [Fact]
    public void Meeting_every_mission_clears_the_stage_once()
    {
        var f = PlayScreen.World().OpenStage().EndingOnTheBanner();
        f.SetMissions(1002, 7001);
        f.Board.MissionCount(EID.NORMAL);
        f.Board.MissionCount(EID.NORMAL);
        Assert.False(f.Stage.isClear);
        f.Board.MissionCount(EID.MOB);
        Assert.True(f.Stage.isClear);
        Assert.Equal("clear", f.Hud.Overlay.LastHandOver);
        Assert.Equal("missionClear", f.Hud.Figure.Current);
        f.Board.MissionCount(EID.NORMAL); // progress may pass the count; nothing more happens
        Assert.Equal("3/2", f.Board.missionTexts[0].Value);
    }

    [Fact]
    public void A_stage_without_missions_never_clears_and_a_zero_count_is_met_from_the_start()
    {
        var f = PlayScreen.World().OpenStage();
        f.SetMissions();
        // An empty mission list must not pass as "all met", so the check is called directly with
        // nothing to count.
        f.Board.MissionClearCheck();
        Assert.False(f.Stage.isClear);

        var g = PlayScreen.World().OpenStage();
        // 1000 asks for zero blocks and 1001 for one. The single block counted next goes to the
        // second mission only, so the first stays at 0 and still counts as met.
        g.SetMissions(1000, 1001);
        g.Board.MissionCount(EID.NORMAL);
        Assert.Equal(0, g.Board.missionProgress[0]);
        Assert.True(g.Stage.isClear);
    }

    [Fact]
    public void Light_mission_is_recounted_from_the_board()
    {
        // Three real lamps, dark at the start, and a normal block from the layout; the layout asks for five lamps.
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(0, EID.LIGHT, 2, EColor.YELLO), (2, EID.LIGHT, 2, EColor.YELLO), (4, EID.LIGHT, 2, EColor.YELLO), (6, EID.NORMAL, 1, EColor.RED)], missions: [4005]).OpenStage();
        var lights = new[] { s.BlockAt(0, 0), s.BlockAt(2, 0), s.BlockAt(4, 0) };
        Assert.All(lights, l => Assert.Equal(EID.LIGHT, l.property.ID));
        // No lamp is lit yet, so this call only triggers the recount: the target becomes the three
        // lamps on the board instead of the five in code 4005.
        s.Board.MissionCount(EID.LIGHT);
        Assert.Equal("0/3", s.Board.missionTexts[0].Value);

        // One undirected hit lights a lamp, and the panel follows without the test calling
        // MissionCount. The order of lamps does not matter, since the total is recounted.
        lights[1].Damaged(false);
        Assert.Equal("1/3", s.Board.missionTexts[0].Value);
        Assert.False(s.Stage.isClear);
        lights[0].Damaged(false);
        lights[2].Damaged(false);
        Assert.Equal("3/3", s.Board.missionTexts[0].Value);
        Assert.True(s.Stage.isClear);
    }

    [Fact]
    public void Relic_drop_check_and_target_follow_the_open_relic_missions()
    {
        var f = PlayScreen.World().OpenStage();
        f.SetMissions(3001, 1005, 3002);
        Assert.True(f.Board.MissionDropCheck(EID.RELIC));
        Assert.False(f.Board.MissionDropCheck(EID.NORMAL));
        // Slots 0 and 2 both still want relics, and the later one is the target.
        Assert.Same(f.Board.missionImages[2].Transform, f.Board.MissionDropTransform(EID.RELIC));
        Assert.Null(f.Board.MissionDropTransform(EID.LIGHT));
        // Progress is written straight into the list to fill both relic missions, 1 of 1 and 2 of
        // 2, after which no relic should drop.
        f.Board.missionProgress[0] = 1;
        f.Board.missionProgress[2] = 2;
        Assert.False(f.Board.MissionDropCheck(EID.RELIC));
    }

    [Fact]
    public void Clear_waits_for_the_relic_item_to_arrive()
    {
        var f = PlayScreen.World().OpenStage();
        f.SetMissions(1002, 3001);
        Assert.True(f.Board.RelicDelivery(new Vector3(0, 1, 0)));
        Assert.Equal(3000, f.Stage.Score);
        Assert.Equal(1, f.Board.RelicDropAnimation);
        Assert.Equal("0/1", f.Board.missionTexts[1].Value);
        // The relic in flight is already reserved against the target of one, although the panel
        // still reads 0/1, so a second delivery is refused.
        Assert.False(f.Board.RelicDelivery(Vector3.Zero)); // mission complete: no item, no points
        Assert.Equal(3000, f.Stage.Score);

        f.Board.MissionCount(EID.NORMAL);
        f.Board.MissionCount(EID.NORMAL);
        Assert.False(f.Stage.isClear);
        f.H.StepSeconds(1.05);
        Assert.False(f.Stage.isClear); // still in the air (1 s flight plus its pops)
        f.H.StepSeconds(0.5);
        Assert.Equal(0, f.Board.RelicDropAnimation);
        Assert.Equal("1/1", f.Board.missionTexts[1].Value);
        Assert.True(f.Stage.isClear);
    }

    [Fact]
    public void Clear_waits_for_the_boss_death_animation()
    {
        var f = PlayScreen.World().OpenStage();
        f.SetMissions(6001);
        // The animation must be started before the boss is counted; the count is then held back,
        // and the panel and the clear move on only when the animation ends.
        f.Board.BossDeathAnimationStart();
        f.Board.MissionCount(EID.BOSS);
        Assert.Equal("0/1", f.Board.missionTexts[0].Value);
        Assert.False(f.Stage.isClear);
        f.Board.BossDeathAnimationEnd();
        Assert.Equal("1/1", f.Board.missionTexts[0].Value);
        Assert.True(f.Stage.isClear);
    }

    [Fact]
    public void Missions_beyond_the_panel_slots_take_no_part_in_the_clear()
    {
        var f = PlayScreen.World().OpenStage();
        // The fifth mission has no slot and stays at 0 of 9, while one normal block advances all
        // four missions that ask for one.
        f.SetMissions(1001, 1001, 1001, 1001, 7009);
        f.Board.MissionCount(EID.NORMAL);
        Assert.True(f.Stage.isClear);
    }

    [Fact]
    public void The_flying_item_backs_away_first_and_lands_on_its_end()
    {
        var f = PlayScreen.World().OpenStage();
        f.SetMissions(3001);
        f.Board.RelicDelivery(new Vector3(-1, -2, 0));
        // The item hangs below the target slot's transform, so it is found from there, and its end
        // point is read before the flight moves it.
        var item = f.Board.MissionDropTransform(EID.RELIC)!.GetComponentInChildrenAll<MissionItemRooting>();
        var end = item._EndPosition;
        Assert.True(end.Y > -2);
        // By this time the pop is over and the first quarter second of flight has passed, while
        // the curve still carries the item backwards.
        f.H.StepSeconds(MissionItemRooting.PopTime + 0.25);
        Assert.True(item.Transform.Position.Y < -2); // moved away from the target, which lies above
        Assert.True(f.H.StepUntil(() => item.Arrived, 90));
        Assert.Equal(end.X, item.Transform.Position.X, 3);
        Assert.Equal(end.Y, item.Transform.Position.Y, 3);
    }

    [Fact]
    public void Flight_curve_passes_through_its_keys_with_their_slopes()
    {
        // Each key holds a time, a value and the slopes on either side, so this curve leaves 1 at
        // slope 6 and reaches 3 at slope -2.
        var c = new FlightCurve(new FlightCurve.Key(0, 1, OutSlope: 6), new FlightCurve.Key(1, 3, InSlope: -2));
        Assert.Equal(1f, c.Evaluate(0));
        Assert.Equal(3f, c.Evaluate(1));
        Assert.Equal(3f, c.Evaluate(5)); // clamped
        // The slope is measured as the rise over a step of 0.001, close enough to the key to match
        // to one decimal.
        Assert.Equal(6f, (c.Evaluate(0.001f) - c.Evaluate(0)) / 0.001f, 1);
        Assert.Equal(-2f, (c.Evaluate(1) - c.Evaluate(0.999f)) / 0.001f, 1);
    }
}

/*
 * Covers relics, lamps and spawners, which fill two cells, one above the other: the block itself
 * holds the upper cell and its subPart the lower. Hits on either part act on the same obstacle, so
 * the tests strike both to show that they share state. A relic ignores hits until its damage
 * animation ends, whereas a lamp accepts one toggle a frame, which is why the waits between hits
 * differ.
 */
using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;
using Brickfall.Game.Stage.Obstacles;
using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Obstacles;

public class RelicAndLampTests
{
    [Fact]
    public void A_relic_sends_one_item_per_damage_animation_and_knocks_on_wood_once_the_mission_is_met()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(304, EID.RELIC, 1, EColor.RED), (800, EID.NORMAL, 1, EColor.RED)], missions: [3002]).OpenStage();
        var relic = s.All<RelicObstacle>().Single();
        Assert.True(relic.FireBallBouns && relic.subPart!.FireBallBouns);
        // GridPoint is column, then row: the relic made at cell 304 has its lower part in row 4.
        Assert.Equal(new GridPoint(4, 4), relic.subPart.position);
        // The combo is zeroed so that the later values count accepted hits: 1 after the first, 3
        // after the third.
        s.Stage.Combo = 0;
        var score = s.Stage.Score;

        relic.Damaged(false);
        relic.subPart.Damaged(false); // the lower cell, while the hit is still being shown: ignored
        Assert.Equal(1, s.Board.missionProgress[0]);
        Assert.Equal(1, s.Board.RelicDropAnimation);
        Assert.Equal(1, s.Stage.Combo);
        Assert.Equal(score + 3000 + relic.returnScore, s.Stage.Score);
        Assert.Contains("Drop_Relic", s.Clips());

        s.H.StepSeconds(0.6); // the damage animation re-arms it
        Assert.False(relic.isDamaged);
        // The fire-ball flag and the lower cell make no difference here: the hit still yields one
        // item.
        relic.subPart.Damaged(true);
        Assert.Equal(2, s.Board.missionProgress[0]);
        Assert.False(s.Stage.isClear); // the items are still on their way
        s.H.StepSeconds(0.6);

        Assert.DoesNotContain("Wood", s.Clips());
        // With both wanted items already counted, this hit raises the combo and plays the wood
        // sound but adds no progress, and the relic stays on the board.
        relic.Damaged(false);
        Assert.Equal(2, s.Board.missionProgress[0]);
        Assert.Equal(3, s.Stage.Combo);
        Assert.Contains("Wood", s.Clips());
        Assert.Contains(relic, s.Board.blocks);
        s.H.StepSeconds(1);
        Assert.True(s.Stage.isClear);
    }

    /// <summary>
    /// Hit points choose the starting state: 1 is lit and counts towards the mission at once, 2 is
    /// dark. One of the two lamps being lit gives 1/2.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_lamp_starts_lit_with_one_hit_point_and_every_hit_flips_it(int hp, bool lit)
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(302, EID.LIGHT, hp, EColor.YELLO), (306, EID.LIGHT, 2, EColor.YELLO)], missions: [4002]).OpenStage();
        var lamp = (LightObstacle)s.BlockAt(2, 3);
        Assert.Equal(lit, lamp.GetIsDamaged());
        var litSprite = s.H.Find<SpriteManager>()!.GetSpriteOrNull(EID.LIGHT, 1, EColor.YELLO);
        Assert.Equal(lit, lamp.image!.Sprite == litSprite);
        Assert.Equal(lit ? "1/2" : "0/2", s.Board.missionTexts[0].Value);

        var score = s.Stage.Score;
        lamp.Damaged(false);
        // Putting a lamp out takes its progress back, but the hit still scores 100, whichever way
        // the lamp flips.
        Assert.Equal(!lit, lamp.GetIsDamaged());
        Assert.Equal(!lit, lamp.image.Sprite == litSprite);
        Assert.Equal(lit ? "0/2" : "1/2", s.Board.missionTexts[0].Value);
        Assert.Equal(score + 100, s.Stage.Score);
        Assert.Contains("Change_Light", s.Clips());
        // Without this step the next hit would fall in the same frame and be ignored.
        s.H.Step();
        lamp.subPart!.Damaged(true); // the lower cell and a fire ball: one ordinary toggle
        Assert.Equal(lit, lamp.GetIsDamaged());
        Assert.Contains(lamp, s.Board.blocks);
    }

    [Fact]
    public void A_lamp_toggles_once_a_frame_and_lighting_every_lamp_clears()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(302, EID.LIGHT, 2, EColor.YELLO), (306, EID.LIGHT, 2, EColor.BLUE)], missions: [4002]).OpenStage();
        var (a, b) = ((LightObstacle)s.BlockAt(2, 3), (LightObstacle)s.BlockAt(6, 3));
        a.Damaged(false);
        a.subPart!.Damaged(false); // a ball on both cells in one frame
        // Two accepted toggles would have left the lamp dark, so being lit proves that the second
        // hit was dropped.
        Assert.True(a.GetIsDamaged());
        Assert.Equal("1/2", s.Board.missionTexts[0].Value);
        s.H.Step();
        a.Damaged(false);
        Assert.False(a.GetIsDamaged());
        s.H.Step();
        a.Damaged(false);
        b.BigBallDamaged(false);
        Assert.Equal("2/2", s.Board.missionTexts[0].Value);
        // No step comes before this check: unlike a relic or a boss, the last lamp clears the
        // stage within the hit itself.
        Assert.True(s.Stage.isClear);
    }

    [Fact]
    public void A_fire_ball_bounces_off_a_lamp_and_toggles_it_once()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(302, EID.LIGHT, 2, EColor.YELLO)], missions: [4001]).OpenStage();
        var lamp = (LightObstacle)s.BlockAt(2, 3);
        var ball = s.Ball;
        ball.IsFire = true;
        // Row 4 is the lamp's lower cell, so the ball starts 60 units beneath its centre and flies
        // straight up.
        var below = s.CellCentre(2, 4) - new System.Numerics.Vector2(0, 60);
        s.Launch(below, new System.Numerics.Vector2(0, 0.07f));
        for (var i = 0; i < 40 && ball.MoveForce.Y > 0; i++) s.PhysicsStep();
        Assert.True(ball.MoveForce.Y < 0, "the fire ball went through the lamp");
        // An even number of toggles would leave the lamp dark again, so this also guards against a
        // double hit on the way back.
        Assert.True(lamp.GetIsDamaged());
        Assert.True(s.Stage.isClear);
    }

    [Fact]
    public void A_spawner_takes_every_hit_and_never_breaks()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(302, EID.SPAWNER, 1, EColor.PUBBLE)]).OpenStage();
        var spawner = s.All<SpawnerObstacle>().Single();
        Assert.Contains(spawner, s.Board.spawners);
        // A fire-ball hit, a big-ball hit and a big-ball hit on the lower part all land, and the
        // single hit point must survive them.
        spawner.Damaged(true);
        spawner.BigBallDamaged(false);
        spawner.subPart!.BigBallDamaged_Master(false);
        s.H.Step();
        Assert.Contains(spawner, s.Board.blocks);
        Assert.Equal(1, spawner.property.HP);
        Assert.Contains("Metal", s.Clips());
    }
}

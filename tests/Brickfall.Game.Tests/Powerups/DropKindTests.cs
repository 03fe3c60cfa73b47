/*
 * Checks which kind of power-up DropKinds.Choose picks for a given stage, number of lives and
 * number of balls. Most cases count seeded draws and compare the shares with a table; the last
 * feeds scripted draws to follow a single choice.
 */
using Brickfall.Engine;
using Brickfall.Game.Powerups;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Powerups;

public class DropKindTests
{
    private const int Draws = 40000;

    // Expected shares in per cent, in the order BIGBALL, FIREBALL, LIGHTNINGBALL, MISSILE, THREEBALL, LONGBAR,
    // SHORTBAR, FESTBALL, SLOWBALL, MAGNET, LIFE.
    [Theory]
    [InlineData(1, 1, 1, new[] { 15, 4, 15, 5, 10, 10, 10, 10, 10, 10, 1.0 })]
    [InlineData(37, 0, 2, new[] { 15, 4, 15, 5, 10, 10, 10, 10, 10, 10, 1.0 })]
    [InlineData(37, 2, 1, new[] { 15, 4, 15, 5, 11, 10, 10, 10, 10, 10, 0.0 })]  // a life becomes three balls
    [InlineData(37, 2, 3, new[] { 15, 15, 15, 5, 0, 10, 10, 10, 10, 10, 0.0 })]  // both become fire
    [InlineData(37, 1, 3, new[] { 15, 14, 15, 5, 0, 10, 10, 10, 10, 10, 1.0 })]
    [InlineData(2, 1, 1, new[] { 0, 0, 0, 0, 0, 25, 25, 25, 25, 0, 0.0 })]
    [InlineData(3, 1, 1, new[] { 34.09, 9.09, 34.09, 0, 22.73, 0, 0, 0, 0, 0, 0 })]
    [InlineData(3, 1, 3, new[] { 34.09, 31.82, 34.09, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(4, 1, 1, new[] { 0, 0, 0, 31.25, 0, 0, 0, 0, 0, 62.5, 6.25 })]
    [InlineData(4, 2, 1, new[] { 0, 0, 0, 31.25, 6.25, 0, 0, 0, 0, 62.5, 0 })]
    [InlineData(4, 2, 4, new[] { 0, 6.25, 0, 31.25, 0, 0, 0, 0, 0, 62.5, 0 })]
    public void Seeded_draws_match_the_kind_shares_of_each_stage(int stage, int lives, int balls, double[] expected)
    {
        var random = new RandomSource(11);
        var counts = new int[(int)EDropItem.LAST];
        for (var i = 0; i < Draws; i++) counts[(int)DropKinds.Choose(() => random.Range(0, 100), stage, lives, balls)]++;
        for (var k = EDropItem.BIGBALL; k < EDropItem.LAST; k++)
        {
            var share = 100.0 * counts[(int)k] / Draws;
            // BIGBALL has the value 1 and comes first in the table, hence the minus one. Where a
            // stage allows only some kinds, their weights are scaled up to 100: stage 3 keeps 15,
            // 4, 15 and 10, 44 in all, so BIGBALL gets 15 / 44 = 34.09 %.
            var want = expected[(int)k - 1];
            // A zero share is checked exactly, because the 0.8 point tolerance alone would let up
            // to 319 forbidden draws through.
            if (want == 0) Assert.True(counts[(int)k] == 0, $"{k} came up {counts[(int)k]} times on stage {stage}");
            else Assert.True(Math.Abs(share - want) < 0.8, $"{k}: {share:F2} % on stage {stage}, expected {want} %");
        }
    }

    [Fact]
    public void Without_a_stage_run_a_life_is_drawn_again()
    {
        // Null lives stand for the missing stage run. A fourth draw would throw on the empty
        // queue, so the choice has to settle within three.
        var draws = new Queue<int>([0, 0, 40]);
        Assert.Equal(EDropItem.LIGHTNINGBALL, DropKinds.Choose(draws.Dequeue, 1, null, 1));
    }
}

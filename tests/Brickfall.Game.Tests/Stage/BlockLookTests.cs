/*
 * Draws block sprites into a recording painter and damages blocks to check their colours and the
 * strength of the wear image over them. One test opens a stage with three blocks of a colour and
 * compares the largest opaque fill of each sprite with a hex value. The other hits a single block
 * repeatedly and reads the alpha of its wear image after each hit. Both expect that image to be
 * inactive until the first damage.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

/// <summary>What a block looks like: the palette's colour exactly while undamaged, lighter per lost point.</summary>
public class BlockLookTests
{
    /// <summary>Keeps the colours of the rounded fills, in drawing order.</summary>
    private sealed class FillPainter : IPainter
    {
        /// <summary>
        /// Filled by FillRoundedRect alone, so a block body painted with another primitive would
        /// not be found here.
        /// </summary>
        public readonly List<(RectF Rect, Color Color)> Fills = new();
        public void PushTransform(Vector2 translate, float rotationDegrees) { }
        public void PopTransform() { }
        public void PushClip(RectF r) { }
        public void PopClip() { }
        public void FillRect(RectF r, Color c) { }
        public void FillRoundedRect(RectF r, float radius, Color c) => Fills.Add((r, c));
        public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) { }
        public void FillGradient(RectF r, Color top, Color bottom) { }
        public void FillCircle(Vector2 center, float radius, Color c) { }
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) { }
        public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) { }
        public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null) { }
    }

    public static TheoryData<EColor, string> Colours => new()
    {
        { EColor.RED, "#E84A5F" }, { EColor.ORANGE, "#F5883A" }, { EColor.YELLO, "#F7C948" },
        { EColor.LIGHTGREEN, "#9BDB5A" }, { EColor.GREEN, "#3DB46D" }, { EColor.LIGHTBLUE, "#5CC8F0" },
        { EColor.BLUE, "#3D6FE0" }, { EColor.PUBBLE, "#9B59D6" }, { EColor.SKIN, "#F2C4A0" },
        { EColor.LIGHTBROWN, "#C89B6D" }, { EColor.BROWN, "#8A5A3B" }, { EColor.GREY, "#9AA3AD" },
        { EColor.BLACK, "#3A3F4B" }, { EColor.BARRICADE, "#5A6270" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void An_undamaged_block_is_drawn_in_its_palette_colour_whatever_its_points(EColor colour, string hex)
    {
        // Cells 100, 102 and 104 are row 1, columns 0, 2 and 4, holding 1, 3 and 5 points.
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(100, EID.NORMAL, 1, colour), (102, EID.NORMAL, 3, colour), (104, EID.NORMAL, 5, colour)]).OpenStage();
        var expected = Color.Hex(hex);
        foreach (var block in s.Board.blocks)
        {
            var painter = new FillPainter();
            // The sprite is drawn directly, not through the scene, so neither the board's scale
            // nor the wear image enters the recorded fills.
            block.image!.Sprite!.Draw(painter, new RectF(0, 0, 80, 38), Color.White);
            // The body is the largest opaque rounded fill (the shadow under it is translucent).
            var body = painter.Fills.Where(f => f.Color.A > 0.99f).MaxBy(f => f.Rect.Width * f.Rect.Height);
            // MaxBy throws on an empty sequence of tuples, so a sprite without an opaque rounded
            // fill fails before this comparison.
            AssertSame(expected, body.Color, $"{colour} with {block.property.HP} points");
            Assert.False(block.wear!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Each_lost_point_lays_one_more_step_of_white_over_the_block()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 4, EColor.RED)]).OpenStage();
        var block = s.BlockAt(4, 4);
        Assert.False(block.wear!.GameObject.ActiveSelf);
        // The leading 0 stands for the undamaged block, so the first hit is held to the same
        // minimum step as the later ones.
        var steps = new List<float> { 0f };
        // Three hits of one point leave the block with 1 of its 4, so it is still standing at each
        // reading.
        for (var i = 0; i < 3; i++)
        {
            block.Damaged(false);
            Assert.True(block.wear.GameObject.ActiveSelf);
            steps.Add(block.wear.Color.A);
        }
        for (var i = 1; i < steps.Count; i++) Assert.True(steps[i] > steps[i - 1] + 0.05f, string.Join(", ", steps));
    }

    private static void AssertSame(Color expected, Color actual, string what)
    {
        // The tolerance is below one 8-bit step (1/255 is about 0.0039), so a channel that is off
        // by one fails. Alpha is not compared.
        var close = MathF.Abs(expected.R - actual.R) < 0.003f && MathF.Abs(expected.G - actual.G) < 0.003f
            && MathF.Abs(expected.B - actual.B) < 0.003f;
        Assert.True(close, $"{what}: drawn {actual} instead of {expected}");
    }
}

/*
 * Checks how a stage tile looks when drawn. The star test replaces the painter with StarPainter,
 * which records triangles instead of painting them, and derives the number, colour and position of
 * the stars. The badge test opens the real list, asks SceneRenderer where badge, label and tile
 * end up, and compares the rectangles.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Tests.Support;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>What a stage tile shows: only the stars earned, and a gift badge that leaves the number readable.</summary>
public class StageTileLookTests
{
    /// <summary>Keeps the colour of every star point (a star is drawn as ten triangles around its centre).</summary>
    private sealed class StarPainter : IPainter
    {
        /// <summary>
        /// Holds the first corner of each triangle as the centre, which works only while stars are
        /// drawn with their centre passed first.
        /// </summary>
        public readonly List<(Vector2 Centre, Color Color)> Triangles = new();
        /// <summary>
        /// Transforms are ignored, so the recorded points are in the coordinates the sprite passes
        /// in.
        /// </summary>
        public void PushTransform(Vector2 translate, float rotationDegrees) { }
        public void PopTransform() { }
        public void PushClip(RectF r) { }
        public void PopClip() { }
        public void FillRect(RectF r, Color c) { }
        public void FillRoundedRect(RectF r, float radius, Color c) { }
        public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) { }
        public void FillGradient(RectF r, Color top, Color bottom) { }
        public void FillCircle(Vector2 center, float radius, Color c) { }
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) { }
        public void FillSector(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color c) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangles.Add((a, color));
        public void Line(Vector2 a, Vector2 b, float thickness, Color c) { }
        public void DrawText(string text, Vector2 topLeft, float size, Color c, string? font = null) { }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_star_row_draws_the_earned_stars_only_in_the_star_colour_and_centred(int earned)
    {
        var painter = new StarPainter();
        var rect = new RectF(0, 0, 110, 38);
        FrontPictures.StarRows[earned - 1].Draw(painter, rect, Color.White);
        // The triangles of one star share the same centre point, so the distinct points count the
        // stars.
        var centres = painter.Triangles.Select(t => t.Centre).Distinct().ToList();
        Assert.Equal(earned, centres.Count);
        Assert.All(painter.Triangles, t => Assert.Equal(Palette.Star, t.Color));
        // The average must be the middle of the rectangle, 55 for a width of 110, so a row of one
        // or two stars may not lean to the left.
        Assert.Equal(rect.Center.X, centres.Average(c => c.X), 2);
    }

    /// <summary>
    /// Strict comparisons mean that rectangles which only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// The cases cover two-digit and three-digit numbers, the latter being wider, and stages both
    /// next in line and further ahead.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(14, 15)]
    [InlineData(100, 105)]
    [InlineData(100, 120)]
    public void A_gift_badge_sits_clear_of_its_stage_number(int presentLevel, int badged)
    {
        using var f = TestWorld.Game(seed: 3);
        var list = f.OpenMainScene(presentLevel);
        f.H.Step();
        var tile = list.PoolButtons().Single(b => b._stageNum == badged);
        Assert.True(tile.SetRewardBox.IsAlive() && tile.SetRewardBox.ActiveSelf, $"stage {badged} has no badge");
        SceneRenderer.Place(tile.SetRewardBox.RectTransform!, out var badge, out var badgeSize, out _);
        // A stage not built yet shows its number small in the corner instead.
        var label = tile.comingSoon!.ActiveSelf ? tile.comingSoonNumber! : tile.GetText!;
        SceneRenderer.Place(label.RectTransform!, out var centre, out _, out _);
        // The drawn number: its measured width, one font size high, centred in its label.
        var size = f.Host.TextMeasurer.Measure(label.Value, label.FontSize, label.Font);
        // The label's own rectangle may be larger than its text, so the box is built from the
        // measured width.
        var number = RectF.FromCenter(centre, new Vector2(size.X, label.FontSize));
        var box = RectF.FromCenter(badge, badgeSize);
        Assert.False(Overlap(number, box), $"the badge {box} covers the number {number}");
        // Still on its own tile, not on the next row's.
        SceneRenderer.Place(tile.RectTransform!, out var tileCentre, out var tileSize, out _);
        // Y grows downwards here. The badge may reach below its tile, but by no more than the
        // spacing between cells.
        Assert.True(box.YMax <= tileCentre.Y + tileSize.Y / 2 + StageListBuilder.CellSpacing, "the badge hangs into the next row");
    }
}

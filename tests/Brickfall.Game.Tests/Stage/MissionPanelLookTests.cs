using Brickfall.Engine;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

/// <summary>The mission panel shows each mission with its own picture.</summary>
public class MissionPanelLookTests
{
    [Fact]
    public void Each_slot_shows_its_kind_and_a_block_mission_shows_the_boards_main_colour()
    {
        using var s = TestWorld.Game().WithLayout(9001, TestLayouts.Board(EMapSize.NINE_THIRTEEN,
            [(100, EID.NORMAL, 1, EColor.RED), (102, EID.NORMAL, 2, EColor.BLUE), (104, EID.NORMAL, 1, EColor.BLUE),
             (106, EID.NORMAL, 1, EColor.BARRICADE), (107, EID.NORMAL, 1, EColor.BARRICADE), (108, EID.NORMAL, 1, EColor.BARRICADE),
             (500, EID.LIGHT, 1, EColor.YELLO)],
            [1003, 4001])).OpenStage(9001);
        var pictures = s.Board.missionImages.Select(i => i.Sprite?.Name).ToList();
        Assert.Equal("Block_NORMAL_BLUE_1", pictures[0]);
        Assert.Equal(SpriteManager.GetInstance!.GetMissionSpriteOrNull(EID.LIGHT)!.Name, pictures[1]);
        Assert.NotEqual(pictures[0], pictures[1]);
        Assert.Equal("0/3", s.Board.missionTexts[0].Value);
    }

    [Theory]
    [InlineData(new[] { 1003 })]
    [InlineData(new[] { 1003, 4001 })]
    [InlineData(new[] { 1002, 4001, 1001 })]
    public void The_band_is_as_long_as_its_cards_and_the_cards_stay_in_place(int[] missions)
    {
        using var s = TestWorld.Game().WithLayout(9001, TestLayouts.Board(EMapSize.NINE_THIRTEEN,
            [(100, EID.NORMAL, 1, EColor.RED), (102, EID.NORMAL, 1, EColor.RED), (104, EID.NORMAL, 1, EColor.BLUE), (500, EID.LIGHT, 1, EColor.YELLO)],
            missions)).OpenStage(9001);
        s.H.Step(2);
        var cards = s.Board.missionImages.Select(i => i.Transform.Parent!.GameObject).ToList();
        var band = cards[0].Transform.Parent!.GameObject.RectTransform!;
        SceneRenderer.Place(band, out var bandCentre, out var bandSize, out _);
        var shown = cards.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(missions.Length, shown.Count);
        // The band's left end stays at the panel's left, and its right end runs just past the last card.
        Assert.Equal(375f - 75f - 290f, bandCentre.X - bandSize.X / 2, 1);
        for (var i = 0; i < shown.Count; i++)
        {
            SceneRenderer.Place(shown[i].RectTransform!, out var c, out var size, out _);
            Assert.Equal(375f - 75f - 290f + 6f + 68f + 144f * i, c.X, 1);
            Assert.True(c.X + size.X / 2 <= bandCentre.X + bandSize.X / 2 + 0.5f, $"card {i} sticks out of the band");
        }
        SceneRenderer.Place(shown[^1].RectTransform!, out var last, out var lastSize, out _);
        Assert.Equal(6f, bandCentre.X + bandSize.X / 2 - (last.X + lastSize.X / 2), 1);
    }
}

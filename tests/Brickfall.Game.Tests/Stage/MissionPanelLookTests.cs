/*
 * Opens a stage with two missions and compares the panel's sprites and counter text with what its
 * layout calls for.
 */
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

/// <summary>The mission panel shows each mission with its own picture.</summary>
public class MissionPanelLookTests
{
    [Fact]
    public void Each_slot_shows_its_kind_and_a_block_mission_shows_the_boards_main_colour()
    {
        // Barricade fills three cells, blue two and red one, yet blue is expected below, so
        // barricade blocks must not count towards the main colour.
        using var s = TestWorld.Game().WithLayout(9001, TestLayouts.Board(EMapSize.NINE_THIRTEEN,
            [(100, EID.NORMAL, 1, EColor.RED), (102, EID.NORMAL, 2, EColor.BLUE), (104, EID.NORMAL, 1, EColor.BLUE),
             (106, EID.NORMAL, 1, EColor.BARRICADE), (107, EID.NORMAL, 1, EColor.BARRICADE), (108, EID.NORMAL, 1, EColor.BARRICADE),
             (500, EID.LIGHT, 1, EColor.YELLO)],
            [1003, 4001])).OpenStage(9001);
        var pictures = s.Board.missionImages.Select(i => i.Sprite?.Name).ToList();
        Assert.Equal("Block_NORMAL_BLUE_1", pictures[0]);
        Assert.Equal(SpriteManager.GetInstance!.GetMissionSpriteOrNull(EID.LIGHT)!.Name, pictures[1]);
        Assert.NotEqual(pictures[0], pictures[1]);
        // Mission code 1003 asks for three of kind 1, hence 0/3 with nothing broken.
        Assert.Equal("0/3", s.Board.missionTexts[0].Value);
    }
}

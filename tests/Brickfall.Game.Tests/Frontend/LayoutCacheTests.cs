/*
 * Builds a temporary content folder of generated stage layouts and checks the mission icons that
 * the main screen's stage buttons take from them. The constructor writes the layouts, including an
 * empty and an unreadable one and leaving out stage 4, and Dispose removes the folder; xUnit makes
 * a new instance per test, so each test has its own copy. Pass scrolls the list and notes the
 * icons, which lets the cache test compare a run with the files and one without.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Frontend;
using Brickfall.Game.Stage;

using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

public sealed class LayoutCacheTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "brickfall-layouts-" + Guid.NewGuid().ToString("N"));

    public LayoutCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "MapData"));
        // Only the layouts are replaced; the texts still come from the real content through this
        // link.
        Directory.CreateSymbolicLink(Path.Combine(root, "Localization"), Path.Combine(TextResources.DefaultRoot, "Localization"));
        Write(1, 1018);
        Write(2, 6001, 1010);
        Write(3, 3004);
        Write(5);
        File.WriteAllText(Path.Combine(root, "MapData", "0006.json"), "{ not json");
        // Fills the rows that the scrolling test passes with one mission each: stage 7 gets 7008,
        // stage 8 gets 4009 and stage 9 gets 7001.
        for (var n = 7; n <= 60; n++) Write(n, (n % 2 == 0 ? 4000 : 7000) + n % 9 + 1);
    }

    /// <summary>
    /// The file name is the stage padded to four digits, so stage 7 is 0007.json.
    /// </summary>
    private void Write(int stage, params int[] missions) =>
        File.WriteAllText(Path.Combine(root, "MapData", $"{stage:D4}.json"), PlayableLayout.Json(stage, missions));

    public void Dispose()
    {
        // A recursive delete removes the Localization link itself, not the content it points to. A
        // failed clean-up must not fail the test.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    private static Sprite? Icon(DynamicScrollList list, int stage)
    {
        // Throws unless exactly one pooled button stands for the stage, so a null result means a
        // hidden icon and not a missing button.
        var b = list.PoolButtons().Single(x => x._stageNum == stage);
        return b._childMission!.GameObject.ActiveSelf ? b._childMission.Sprite : null;
    }

    [Fact]
    public void Each_button_shows_its_first_mission_and_a_stage_without_one_shows_none()
    {
        var f = TestWorld.Game(seed: 3).WithContentRoot(root).Prepare();
        var list = f.OpenMainScene();
        Assert.Same(HudPictures.Mission(EID.NORMAL), Icon(list, 1));
        Assert.Same(HudPictures.Mission(EID.BOSS), Icon(list, 2));
        Assert.Same(HudPictures.Mission(EID.RELIC), Icon(list, 3));
        Assert.Null(Icon(list, 4));   // no layout
        Assert.Null(Icon(list, 5));   // no missions
        Assert.Null(Icon(list, 6));   // unreadable
        var scale = (int stage) => list.PoolButtons().Single(x => x._stageNum == stage)._childMission!.Transform.LocalScale.X;
        Assert.Equal(2f, scale(2));
        Assert.Equal(1f, scale(3));
        Assert.Equal("4", list.PoolButtons().Single(x => x._stageNum == 4).GetText!.Value);
    }

    [Fact]
    public void A_second_pass_over_the_list_reads_no_layout_file()
    {
        var f = TestWorld.Game(seed: 3).WithContentRoot(root).Prepare();
        var list = f.OpenMainScene();
        var scroll = list.scrollRect!;
        var seen = Pass(f, list, scroll);
        // From here on a layout can't be read from disk, so icons equal to the first pass must
        // come from memory.
        Directory.Delete(Path.Combine(root, "MapData"), recursive: true);
        var again = Pass(f, list, scroll);
        Assert.Equal(seen, again);
        // Without this, two passes that showed no icon at all would also count as equal.
        Assert.Contains(seen, s => s.Value is not null);
    }

    // Scrolls over the first 15 rows and back, noting the icon every visible stage showed.
    private static Dictionary<int, string?> Pass(TestWorld f, DynamicScrollList list, ScrollRect scroll)
    {
        var seen = new Dictionary<int, string?>();
        for (var y = list.mViewPosY; y < list.mViewPosY + 15 * list.RowHeight; y += 120f) Look(y);
        for (var y = list.mViewPosY + 15 * list.RowHeight; y > list.mViewPosY; y -= 120f) Look(y);
        return seen;

        void Look(float y)
        {
            scroll.ContentPosition = new Vector2(scroll.ContentPosition.X, y);
            f.H.Step();
            foreach (var b in list.PoolButtons().Where(b => b.GameObject.ActiveSelf))
                seen[b._stageNum] = b._childMission!.GameObject.ActiveSelf ? b._childMission.Sprite?.Name + b._childMission.Transform.LocalScale.X : null;
        }
    }
}

/*
 * Checks the popup that opens before a stage: title, stars, mission slots, booster tiles, and what
 * pressing start passes on. Each test builds a TestWorld, opens the main scene, and calls Open,
 * which requests the popup and steps one frame before anything is read. Tile choices stay in the
 * popup's own flags until start copies them to the static flags on BoosterManager and the number
 * to StageStatus. The stage scene then takes the boosters from there, spends them and clears the
 * flags, so tests that look past the start go through EnterStage.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Hud;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Popups.Controls;
using Brickfall.Game.Stage;

using Brickfall.Game.Tests.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>
/// xUnit builds a new instance for each test case, so the constructor and Dispose give each case
/// its own content folder.
/// </summary>
public sealed class StageInfoPopTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases that run side by side, or a folder left by an aborted run, from
    /// colliding.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "brickfall-info-" + Guid.NewGuid().ToString("N"));

    public StageInfoPopTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "MapData"));
        // Only MapData is replaced. Captions such as "Break blocks" still need the real
        // localization files, so these are linked in rather than copied.
        Directory.CreateSymbolicLink(Path.Combine(root, "Localization"), Path.Combine(TextResources.DefaultRoot, "Localization"));
        // In a mission number the thousands pick the kind and the rest is the amount: 1010 is
        // expected as "Break blocks 10", 3004 as "Collect relics 4" and 7002 as "Defeat mobs 2".
        Write(2, 1010, 3004, 7002);
        Write(3, 1012, 3004, 4003, 6001);
        // Stage 5 has a layout with an empty mission list, a different case from having no layout,
        // though both must show no slots.
        Write(5);
        // Stage 4 has no layout file at all.
    }

    /// <summary>
    /// The file name is the stage number padded to four digits, so stage 2 is written to 0002.json.
    /// </summary>
    private void Write(int stage, params int[] missions) =>
        File.WriteAllText(Path.Combine(root, "MapData", $"{stage:D4}.json"), PlayableLayout.Json(stage, missions));

    public void Dispose()
    {
        // The recursive delete removes the Localization link itself, not the folder it points to.
        // An IOException, for example from a file still in use, must not fail a test that has
        // already passed.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Fails at once if the popup manager returns nothing, then runs one frame so that the popup
    /// has updated before its labels are read.
    /// </summary>
    private static StageInfoPop Open(TestWorld f, int stage)
    {
        Assert.NotNull(f.Popups.OnStageInfo(stage));
        f.H.Step();
        return f.StageInfo;
    }

    /// <summary>
    /// Throws with the tile number when the path is not found, so a renamed object does not surface
    /// as a bare null reference.
    /// </summary>
    private static GameObject Tile(StageInfoPop popup, int booster) =>
        popup.Transform.Find("Panel/Content/Booster" + booster)?.GameObject ?? throw new InvalidOperationException("no booster tile " + booster);

    /// <summary>
    /// Goes through the tile's Button rather than a popup method, so the click wiring is tested
    /// too.
    /// </summary>
    private static void PressTile(StageInfoPop popup, int booster) => Tile(popup, booster).GetComponent<Button>()!.Click();

    private static Text Stock(StageInfoPop popup, int booster) => Tile(popup, booster).Transform.Find("StockBadge/Stock")!.GameObject.GetComponent<Text>()!;

    private static bool Checked(StageInfoPop popup, int booster) => Tile(popup, booster).Transform.Find("Check")!.GameObject.ActiveSelf;

    /// <summary>
    /// The default arm also catches numbers above 2, so callers must pass 0, 1 or 2.
    /// </summary>
    private static bool Chosen(StageInfoPop popup, int booster) => booster switch
    {
        0 => popup.isUseBoosterLife,
        1 => popup.isUseBoosterLong,
        _ => popup.isUseBoosterThree,
    };

    /// <summary>
    /// Listed in tile order (0 life, 1 long, 2 three), which lets a test compare them directly with
    /// its expected array.
    /// </summary>
    private static bool[] Flags() => [BoosterManager.isUseBoosterLife, BoosterManager.isUseBoosterLong, BoosterManager.isUseBoosterThree_Ball];

    private static void SetStock(TestWorld f, int life, int longBar, int three)
    {
        f.Player.BoosterLife = life;
        f.Player.BoosterLongBar = longBar;
        f.Player.BoosterThreeBall = three;
    }

    // Runs the transition until the stage scene is active and has taken its own cover away.
    private static void EnterStage(TestWorld f)
    {
        // The result of each wait is asserted, so a stalled transition fails here with its own
        // message and not at a later lookup.
        Assert.True(f.H.StepUntil(() => f.ActiveScene == FrontScenes.GameScene, 600), "the stage scene never activated");
        f.H.Step(2);
        Assert.True(f.H.StepUntil(() => f.H.Find<PopupLoadingTutorial>() is null, 600), "the cover never went away");
        f.H.Step(2);
    }

    /// <summary>
    /// Counts covers directly under the popup root. Starting twice would put a second one there.
    /// </summary>
    private static int CoverCount(TestWorld f) => f.Popups.Transform.Children.Count(c => c.GameObject.GetComponent<PopupLoadingTutorial>() is not null);

    /// <summary>
    /// A second press on a tile undoes the first: presses 0, 1, 2, 1 leave 0 and 2 chosen, and 2, 2
    /// leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { true, false, false })]
    [InlineData(new[] { 1, 2 }, new[] { false, true, true })]
    [InlineData(new[] { 0, 1, 2, 1 }, new[] { true, false, true })]
    [InlineData(new[] { 2, 2 }, new[] { false, false, false })]
    public void Tiles_switch_their_booster_and_only_the_start_hands_the_chosen_ones_to_the_stage(int[] presses, bool[] expected)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 3);
        SetStock(f, 2, 3, 1);
        var popup = Open(f, 2);
        Assert.Equal(["2", "3", "1"], Enumerable.Range(0, 3).Select(i => Stock(popup, i).Value));

        foreach (var b in presses) PressTile(popup, b);
        f.H.Step();

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(expected[i], Chosen(popup, i));
            Assert.Equal(expected[i], Checked(popup, i));
            // The stock badge gives way to the check mark while chosen.
            Assert.Equal(!expected[i], Stock(popup, i).GameObject.ActiveSelf);
            Assert.Same(StageInfoPopupBuilder.TileSprites[expected[i] ? 1 : 0], Tile(popup, i).GetComponent<Image>()!.Sprite);
        }
        // The popup's own flags are set by now, but the shared ones must stay false until start is
        // pressed.
        Assert.Equal([false, false, false], Flags());

        f.PressStart();
        // Read before the stage scene is entered, because the stage clears these flags once it has
        // taken them.
        Assert.Equal(expected, Flags());
        Assert.Equal(2, StageStatus.StageNumber);
    }

    [Fact]
    public void The_stage_spends_one_of_each_chosen_booster_and_clears_the_hand_over()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        // The tile labels come from f.Player while the stage spends from this progress object, so
        // both are given the same 2, 3 and 1.
        var progress = new MemoryStageProgress { BoosterLife = 2, BoosterLongBar = 3, BoosterThreeBall = 1 };
        f.Host.Scenes.Persistent.Set<IStageProgress>(progress);
        f.OpenMainScene(presentLevel: 6);
        SetStock(f, 2, 3, 1);
        var popup = Open(f, 7);
        PressTile(popup, 0);
        PressTile(popup, 2);
        f.PressStart();

        EnterStage(f);
        var stage = f.H.Find<StageManager>()!;
        Assert.True(stage.isBoosterLife);
        Assert.False(stage.isBoosterLong);
        Assert.True(stage.isBoosterThree_Ball);
        // Tiles 0 and 2 were chosen, so life goes from 2 to 1 and three from 1 to 0, while long
        // keeps its 3.
        Assert.Equal((1, 3, 0), (progress.BoosterLife, progress.BoosterLongBar, progress.BoosterThreeBall));
        Assert.Equal([false, false, false], Flags());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tile_with_none_in_stock_shows_plus_and_asks_for_the_buy_offer_instead_of_switching(int booster)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 3);
        // Only the tile under test is empty. The other two hold 2, so a popup that looked at the
        // wrong stock would fail.
        SetStock(f, booster == 0 ? 0 : 2, booster == 1 ? 0 : 2, booster == 2 ? 0 : 2);

        // No buy template in the scene: the press must do nothing at all.
        PopupList.GetInstance!.Popup_ItemBuy = null;
        var popup = Open(f, 2);
        Assert.Equal("+", Stock(popup, booster).Value);
        // Counted after Open, so the info popup is included and a difference later can only come
        // from the press.
        var children = f.Popups.Transform.ChildCount;
        PressTile(popup, booster);
        f.H.Step();
        Assert.False(Chosen(popup, booster));
        Assert.False(Checked(popup, booster));
        Assert.True(Stock(popup, booster).GameObject.ActiveSelf);
        Assert.Equal(children, f.Popups.Transform.ChildCount);

        // With a buy offer available, it is told which booster to sell.
        PopupList.GetInstance!.Popup_ItemBuy = BuyOffer.Template;
        PressTile(popup, booster);
        f.H.Step();
        // GetComponent gives null for the other popups and OfType drops those, so Single proves
        // that exactly one offer opened.
        var offer = Assert.Single(f.Popups.Transform.Children.Select(c => c.GameObject.GetComponent<BuyOffer>()).OfType<BuyOffer>());
        // Tiles 0, 1 and 2 are sold as items 4, 5 and 6.
        Assert.Equal(4 + booster, offer.Kind);
        Assert.False(Chosen(popup, booster));

        f.PressStart();
        Assert.Equal([false, false, false], Flags());
    }

    [Fact]
    public void Stock_labels_follow_the_player_while_open_and_a_bought_booster_can_then_be_chosen()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 3);
        SetStock(f, 0, 4, 1);
        var popup = Open(f, 2);
        Assert.Equal(["+", "4", "1"], Enumerable.Range(0, 3).Select(i => Stock(popup, i).Value));

        // The stock changes behind the open popup. A single frame must be enough for the labels to
        // catch up, including the change from "+" to "2".
        SetStock(f, 2, 1, 1);
        f.H.Step();
        Assert.Equal(["2", "1", "1"], Enumerable.Range(0, 3).Select(i => Stock(popup, i).Value));

        PressTile(popup, 0);
        Assert.True(Chosen(popup, 0));
        f.PressStart();
        Assert.Equal([true, false, false], Flags());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_title_names_the_stage_and_as_many_stars_are_filled_as_were_earned(int stars)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 9);
        if (stars > 0) f.Player.SetLevelStartCount(7, stars);
        // A neighbouring stage with three stars exposes an off-by-one lookup whenever stage 7 has
        // fewer.
        f.Player.SetLevelStartCount(8, 3);
        var popup = Open(f, 7);

        Assert.Equal("Stage 7", popup.Transform.Find("Panel/Title")!.GameObject.GetComponent<Text>()!.Value);
        var content = popup.Transform.Find("Panel/Content")!;
        // The stars fill from the left: for 2 earned the expected states are true, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), Enumerable.Range(0, 3).Select(i => content.Find("Star" + i)!.GameObject.ActiveSelf));
        // The empty stars stay behind the filled ones.
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(content.Find("StarEmpty" + i)!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(2, new[] { "Break blocks 10", "Collect relics 4", "Defeat mobs 2" }, new[] { EID.NORMAL, EID.RELIC, EID.MOB })]
    [InlineData(3, new[] { "Break blocks 12", "Collect relics 4", "Light the lamps 3", "Defeat the boss 1" }, new[] { EID.NORMAL, EID.RELIC, EID.LIGHT, EID.BOSS })]
    [InlineData(5, new string[0], new EID[0])]
    [InlineData(4, new string[0], new EID[0])]
    public void Mission_slots_show_the_layouts_missions_and_hide_the_rest(int stage, string[] captions, EID[] kinds)
    {
        var f = TestWorld.Game(seed: 3).WithContentRoot(root).Prepare();
        f.OpenMainScene(presentLevel: 3);
        var popup = Open(f, stage);
        var content = popup.Transform.Find("Panel/Content")!;

        var shown = Enumerable.Range(0, 4).Select(i => content.Find("Mission" + i)!.GameObject).Where(s => s.ActiveSelf).ToList();
        Assert.Equal(captions, shown.Select(s => s.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Value));
        // The slots must fill from 0 without gaps. Three missions give true, true, true, false,
        // which the filtered list above could not show.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < captions.Length), Enumerable.Range(0, 4).Select(i => content.Find("Mission" + i)!.GameObject.ActiveSelf));
        Assert.Equal(kinds.Select(HudPictures.Mission), shown.Select(s => s.Transform.Find("Picture")!.GameObject.GetComponent<Image>()!.Sprite));
        Assert.Equal("Stage " + stage, popup.stageText!.Value);
    }

    [Fact]
    public void A_stage_past_the_last_layout_opens_with_no_mission_and_can_still_be_closed()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 3);
        var popup = Open(f, 501);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(popup.Transform.Find("Panel/Content/Mission" + i)!.GameObject.ActiveSelf));
        // The missing layout is reported in the log instead of stopping the popup from opening.
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("missing"));
        popup.Transform.Find("Panel/Buttons/Close")!.GameObject.GetComponent<Button>()!.Click();
        Assert.True(f.H.StepUntil(() => !popup.IsAlive(), 120), "the popup never closed");
    }

    [Fact]
    public void A_second_start_press_starts_nothing_more()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var progress = new MemoryStageProgress { BoosterLongBar = 2 };
        f.Host.Scenes.Persistent.Set<IStageProgress>(progress);
        var changes = new List<string>();
        f.Host.Scenes.SceneActivated += changes.Add;
        f.OpenMainScene(presentLevel: 6);
        SetStock(f, 2, 2, 2);
        var popup = Open(f, 7);
        PressTile(popup, 1);
        // Drops the activation of the main scene, so that the list holds only what the start
        // presses cause.
        changes.Clear();

        f.PressStart();
        f.PressStart();
        Assert.Equal(1, CoverCount(f));
        Assert.Equal(7, StageStatus.StageNumber);
        Assert.Equal(7, StageStatus.StageNumber);
        Assert.Equal(FrontScenes.GameScene, SceneStates.NowSceneName);

        f.H.Step(3);
        // The earlier second press came in the same frame as the first. This one comes while the
        // transition is already running.
        f.PressStart();
        Assert.Equal(1, CoverCount(f));
        EnterStage(f);
        // Runs on for a second so that a late second activation would still be recorded.
        f.H.StepSeconds(1);
        Assert.Equal([FrontScenes.GameScene], changes);
        // One run spent one booster.
        Assert.Equal(1, progress.BoosterLongBar);
    }

    /// <summary>
    /// Stage 7 is being played: choosing 8 counts as going on, 7 as a replay, and 3 is neither, so
    /// it shows no interstitial.
    /// </summary>
    [Theory]
    [InlineData(8, 8, "ShowClearStage")]
    [InlineData(7, 7, "ShowContinueStage")]
    [InlineData(3, 3, null)]
    public void From_inside_a_stage_the_next_stage_goes_on_and_the_same_stage_replays(int selected, int recorded, string? interstitial)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        var ads = new RecordingAds();
        f.Host.Services.Set<IFrontAds>(ads);
        f.OpenMainScene(presentLevel: 9);
        Open(f, 7);
        f.PressStart();
        EnterStage(f);
        // Forgets the calls made on the way into stage 7, leaving only those of the second start.
        ads.Calls.Clear();

        var popup = Open(f, selected);
        Assert.Equal(selected, popup.selectStageNumber);
        f.PressStart();

        Assert.Equal(recorded, StageStatus.StageNumber);
        Assert.Equal(FrontScenes.GameScene, SceneStates.NowSceneName);
        Assert.Equal(1, CoverCount(f));
        // Order matters here: the banner is hidden before the interstitial shows. Without an
        // interstitial the banner is not touched either.
        Assert.Equal(interstitial is null ? [] : ["HideBanner", interstitial], ads.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_popup_without_starting(bool byKey)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene(presentLevel: 6);
        SetStock(f, 2, 2, 2);
        f.H.StepSeconds(0.55);
        var popup = Open(f, 7);
        PressTile(popup, 0);

        if (byKey) f.H.PressKey(Key.Escape);
        else f.Popups.OnBackKey();
        Assert.True(f.H.StepUntil(() => !popup.IsAlive(), 120), "the popup never closed");

        Assert.False(popup.isStart);
        Assert.Equal(0, StageStatus.StageNumber);
        Assert.Equal([false, false, false], Flags());
        Assert.Equal(0, CoverCount(f));
        Assert.Equal(0, f.Popups.Transform.ChildCount);
        // More frames are run so that a scene change started by mistake would have time to show.
        f.H.Step(30);
        Assert.Equal(FrontScenes.MainScene, f.ActiveScene);
        // Choosing a tile takes nothing from the stock, so closing has nothing to give back.
        Assert.Equal(2, f.Player.BoosterLife);
    }

    /// <summary>A buy offer that notes the item it was asked to sell.</summary>
    private sealed class BuyOffer : PopupSetting, IItemSettingPopup
    {
        public static readonly Prefab Template = new("BuyOffer", parent =>
        {
            var go = GameObject.CreateUi("BuyOffer", parent, 200, 200);
            go.AddComponent<BuyOffer>();
            return go;
        });

        /// <summary>
        /// Starts at -1 so that an offer that was never told its item cannot pass for one of the
        /// kinds 4 to 6.
        /// </summary>
        public int Kind = -1;

        public void ItemSetting(int WhatItem) => Kind = WhatItem;
    }

    private sealed class RecordingAds : IFrontAds
    {
        /// <summary>
        /// Keeps the calls in order, because tests compare the sequence and not just the set.
        /// </summary>
        public List<string> Calls { get; } = new();
        public void ShowBanner() => Calls.Add("ShowBanner");
        public void HideBanner() => Calls.Add("HideBanner");
        public void ShowClearStage() => Calls.Add("ShowClearStage");
        public void ShowContinueStage() => Calls.Add("ShowContinueStage");
    }
}

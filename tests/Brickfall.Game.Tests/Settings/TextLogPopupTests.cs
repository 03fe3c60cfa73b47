/*
 * Drives the notice popup through a headless game world: each test opens the main scene, sets the
 * player's language number, asks for a notice by number and reads the text back from the scene
 * tree. A frame is stepped after each request before the text is read.
 */
using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Settings;

/// <summary>The save, load and network notices.</summary>
public class TextLogPopupTests
{
    /// <summary>
    /// Throws when no popup is open or the path no longer matches, so a missing notice fails the
    /// test here.
    /// </summary>
    private static string Shown(TestWorld f) =>
        f.H.Find<TextLogPopup>()!.Transform.Find("Panel/Content/Text")!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Number 1 is tested on its own below because it does more than show a text. 6 and -1 lie
    /// above and below the known numbers, and both fall back to OK.
    /// </summary>
    [Theory]
    [InlineData(0, "Saved to the cloud.")]
    [InlineData(2, "Could not save.")]
    [InlineData(3, "Could not load.")]
    [InlineData(4, "Choose which save to keep.")]
    [InlineData(5, "No network connection.")]
    [InlineData(6, "OK")]
    [InlineData(-1, "OK")]
    public void Each_number_shows_its_notice_and_any_other_the_default_text(int num, string text)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        f.Player.NumLanguage = 1;
        f.H.Step();
        f.Popups.CallTextLog(num);
        f.H.Step();
        Assert.Equal(text, Shown(f));
    }

    [Fact]
    public void The_loaded_notice_closes_the_waiting_popup_and_applies_the_loaded_language_at_once()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        f.Player.NumLanguage = 1;
        f.H.Step();
        f.Popups.CallLoadingPop();
        f.H.Step();
        Assert.NotNull(f.H.Find<LoadingPopup>());
        f.Player.NumLanguage = 2; // as a cloud load leaves it
        f.Popups.CallTextLog(1);
        Assert.Equal(GameLanguage.French, LocalizationService.For(f.Host).Language); // before any frame runs
        f.H.Step();
        Assert.Null(f.H.Find<LoadingPopup>());
        Assert.Equal("Chargement depuis le cloud réussi.", Shown(f));
        f.Popups.OnBackKey();
        f.H.Step();
        Assert.Null(f.H.Find<TextLogPopup>());
    }
}

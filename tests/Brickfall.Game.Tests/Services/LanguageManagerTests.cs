/*
 * Checks how the language number in the save turns into the shown language and into a column of
 * the term table. The three are separate: the number counts from 1, with 0 for no choice yet, and
 * the column counts from 0 in another order. Some tests call SetLanguage and read the results at
 * once. Others write NumLanguage directly and rely on start-up or the next frame to apply it.
 * LocalizationService is looked up by host, so a test has to ask for the service of the host it
 * set up.
 */
using Brickfall.Engine;
using Brickfall.Game.Frontend;
using Brickfall.Game.Services;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Services;

/// <summary>The run's language: the number in the save, the localisation service's language and the term column.</summary>
public class LanguageManagerTests
{
    /// <summary>
    /// The rows pick numbers whose column is not simply the number less one. Italian and Russian
    /// are swapped (5 reads column 6, 6 reads column 5), Korean is number 9 but column 0, and 13 to
    /// 15 read columns 14, 13 and 12. Using the number as an index would show another language's
    /// texts.
    /// </summary>
    [Theory]
    [InlineData(5, GameLanguage.Italian, 6)]
    [InlineData(6, GameLanguage.Russian, 5)]
    [InlineData(9, GameLanguage.Korean, 0)]
    [InlineData(11, GameLanguage.ChineseSimplified, 10)]
    [InlineData(12, GameLanguage.ChineseTraditional, 11)]
    [InlineData(13, GameLanguage.Indonesian, 14)]
    [InlineData(14, GameLanguage.Malay, 13)]
    [InlineData(15, GameLanguage.Thai, 12)]
    public void A_chosen_number_sets_the_shown_language_and_the_term_column(int number, GameLanguage language, int column)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Player.LoadData();
        LanguageManager.GetInstance!.SetLanguage(number);

        Assert.Equal(number, f.Player.NumLanguage);
        Assert.Equal(language, LocalizationService.For(f.Host).Language);
        Assert.Equal(column, LanguageManager.GetInstance.GetLanguagesForNotification());
    }

    /// <summary>
    /// The cases lie just below, just above and well below the range 1 to 15. The stored number
    /// must become 1 too, so that the save does not keep a value that names no language.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(-3)]
    public void A_number_that_is_no_language_chooses_English(int number)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Player.LoadData();
        LanguageManager.GetInstance!.SetLanguage(number);
        Assert.Equal((1, GameLanguage.English), (f.Player.NumLanguage, LocalizationService.For(f.Host).Language));
    }

    [Fact]
    public void A_saved_language_is_restored_at_start_and_a_number_set_elsewhere_applies_on_the_next_frame()
    {
        // The device language is French on purpose: had start-up ignored the saved 12 and followed
        // the device, the first assertion would see French.
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Player.NumLanguage = 12;
        f.Platform.OperatingSystem.SystemLanguage = "fr-FR";
        f.StartGameUntilMainScene();
        Assert.Equal(GameLanguage.ChineseTraditional, LocalizationService.For(f.Host).Language);
        Assert.Equal("ChineseTraditional", LanguageManager.GetInstance!.Language);

        f.Player.NumLanguage = 2; // as a loaded save or the front screen's choice would
        // No SetLanguage call is made here. One frame must be enough for the changed number to be
        // noticed and applied.
        f.H.Step();
        Assert.Equal(GameLanguage.French, LocalizationService.For(f.Host).Language);
        Assert.Equal("Niveau", FrontTexts.Get("Result_Stage", "Stage"));
    }

    [Fact]
    public void Before_any_choice_the_texts_follow_the_shown_language_not_the_first_column()
    {
        // The start-up is not run, so the number is still 0. Column 0 holds Korean, so a lookup
        // that took the missing number for a column would return Korean text. The second argument
        // differs from the expected text, which proves that the term was found.
        var f = TestWorld.Game(seed: 3).Prepare();
        Assert.Equal(0, f.Player.NumLanguage);
        Assert.Equal("Stage", FrontTexts.Get("Result_Stage", "fallback"));
    }

    [Fact]
    public void Labels_built_before_the_language_was_known_show_it_once_it_is()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Platform.OperatingSystem.SystemLanguage = "ja-JP";
        f.StartGameUntilMainScene();
        f.H.Step(2);

        // The banner may be inactive on the main screen, so inactive objects are searched as well.
        // Single also fails if two labels carry the term.
        var banner = f.Host.Scenes.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<LocalizedText>(includeInactive: true))
            .Single(t => t.Term == "Banner_NextStage");
        // Japanese is number 10 and column 9, so the expected text is read straight from the table
        // and compared with what the label shows.
        Assert.True(LocalizationService.For(f.Host).Table.TryGet("Banner_NextStage", 9, out var japanese));
        Assert.Equal(japanese, banner.Target!.Value);
    }

    [Fact]
    public void A_run_that_skips_the_start_up_shows_the_saved_language_from_its_first_screen()
    {
        // Both fixtures share one store: the first writes the number, the second plays the next
        // run and has to find it there. The language is asserted right after Install, with no
        // frame stepped, because a direct stage start must not show its first screen in another
        // language.
        var store = new MemoryPreferenceStore();
        new Brickfall.Game.Tests.Progress.SaveFixture(store).Loaded().NumLanguage = 2;

        var run = new Brickfall.Game.Tests.Progress.SaveFixture(store);
        GameApp.Install(run.Host, new GameOptions { Stage = 15, DirectStage = true });
        Assert.Equal(GameLanguage.French, LocalizationService.For(run.Host).Language);
    }
}

/*
 * Tests choosing a language by name and looking up terms, including the fallbacks for bad input.
 * Most tests use NewService, which loads the repository's own term table and hands back the log,
 * so that both the returned text and the logged reason can be checked. The last two supply their
 * own data: a one-row table with gaps, and a temporary folder whose table is first absent and then
 * malformed. Throughout, a failed lookup yields something displayable instead of throwing.
 */
namespace Brickfall.Engine.Tests.Localization;

public class LocalizationServiceTests
{
    private static LocalizationService NewService(out Log log)
    {
        log = new Log();
        var table = LocalizationService.LoadTable(new TextResources(RepoContent.Root), log);
        return new LocalizationService(table, log);
    }

    /// <summary>
    /// The expected column is also the numeric value of the GameLanguage. Simplified and
    /// traditional Chinese each have two accepted names for one column, and LanguageName must give
    /// back the name that was passed in, not a normalised one.
    /// </summary>
    [Theory]
    [InlineData("Korean", 0)]
    [InlineData("English", 1)]
    [InlineData("French", 2)]
    [InlineData("German", 3)]
    [InlineData("Spanish", 4)]
    [InlineData("Russian", 5)]
    [InlineData("Italian", 6)]
    [InlineData("Portuguese", 7)]
    [InlineData("Turkish", 8)]
    [InlineData("Japanese", 9)]
    [InlineData("Chinese (SW)", 10)]
    [InlineData("ChineseSimplified", 10)]
    [InlineData("Chinese (TW)", 11)]
    [InlineData("ChineseTraditional", 11)]
    [InlineData("Thai", 12)]
    [InlineData("Malay", 13)]
    [InlineData("Indonesian", 14)]
    public void Every_language_name_selects_its_column(string name, int column)
    {
        var s = NewService(out _);
        if (column == 1) s.SetLanguage(GameLanguage.Korean); // so that English is a change too
        var raised = new List<GameLanguage>();
        s.LanguageChanged += raised.Add;
        Assert.True(s.SetLanguage(name));
        Assert.Equal(column, s.Column);
        Assert.Equal(name, s.LanguageName);
        // Comparing the whole list checks that the event was raised exactly once, and with the new
        // language.
        Assert.Equal([(GameLanguage)column], raised);
        Assert.Equal(s.GetTranslationByColumn("PLAY", column), s.Get("PLAY"));
    }

    [Fact]
    public void Chosen_and_restored_chinese_names_give_the_same_texts()
    {
        var s = NewService(out _);
        s.SetLanguage("Chinese (SW)");
        // Keeps the text found under the first name, so that it can be compared with the one found
        // under the other name after a detour through the traditional column.
        var chosen = s.Get("Mission_0");
        s.SetLanguage("ChineseTraditional");
        Assert.Equal("打碎磚塊", s.Get("Mission_0"));
        s.SetLanguage("ChineseSimplified");
        Assert.Equal(chosen, s.Get("Mission_0"));
        Assert.Equal("打碎砖块", chosen);
    }

    [Fact]
    public void An_unknown_language_name_changes_nothing_and_says_why()
    {
        var s = NewService(out var log);
        // Starts from a language other than English, so a silent reset to English would be
        // noticed.
        s.SetLanguage("Thai");
        var raised = 0;
        s.LanguageChanged += _ => raised++;
        Assert.False(s.SetLanguage("Klingon"));
        Assert.Equal(GameLanguage.Thai, s.Language);
        Assert.Equal(0, raised);
        Assert.Contains(log.Lines, l => l.Contains("Unknown language \"Klingon\""));
    }

    [Fact]
    public void A_missing_term_shows_its_key_and_is_logged_once()
    {
        var s = NewService(out var log);
        Assert.Equal("No_Such_Term", s.Get("No_Such_Term"));
        Assert.Equal("No_Such_Term", s.GetTranslationByColumn("No_Such_Term", 3));
        // Both lookups miss the same term, yet one line is expected: the once-only rule covers Get
        // and GetTranslationByColumn together.
        Assert.Single(log.Lines, l => l.Contains("Missing localisation term \"No_Such_Term\""));
    }

    [Fact]
    public void A_column_outside_the_table_shows_the_key()
    {
        var s = NewService(out var log);
        // Valid columns run from 0 to 14, so 15 is the first one past the end and -1 the first one
        // before the start.
        Assert.Equal("PLAY", s.GetTranslationByColumn("PLAY", 15));
        Assert.Equal("PLAY", s.GetTranslationByColumn("PLAY", -1));
        Assert.Contains(log.Lines, l => l.Contains("No translation column 15"));
    }

    [Fact]
    public void An_empty_translation_falls_back_to_english()
    {
        var header = "Key," + string.Join(',', Enumerable.Range(0, 15).Select(i => "L" + i));
        var log = new Log();
        // The row fills Korean and English, and the 13 commas add 13 empty cells, making the 15
        // that the header promises. Thai, column 12, is therefore present but empty.
        var s = new LocalizationService(TermTable.Parse(header + "\nHi,안녕,Hello" + new string(',', 13) + "\n"), log);
        s.SetLanguage("Thai");
        Assert.Equal("Hello", s.Get("Hi"));
        Assert.Contains(log.Lines, l => l.Contains("no Thai translation"));
    }

    [Fact]
    public void A_missing_or_broken_table_is_logged_and_texts_show_keys()
    {
        var dir = Directory.CreateTempSubdirectory("terms");
        try
        {
            var log = new Log();
            // The folder is still empty here, so loading must give a table without terms and a log
            // line, not an exception.
            Assert.Equal(0, LocalizationService.LoadTable(new TextResources(dir.FullName), log).Count);
            Assert.Contains(log.Lines, l => l.Contains("not found"));

            Directory.CreateDirectory(Path.Combine(dir.FullName, "Localization"));
            // The file now exists, but its header lacks the language columns, which takes the
            // parse failure path instead of the missing file path.
            File.WriteAllText(Path.Combine(dir.FullName, "Localization", "Terms.csv"), "just,two\n");
            var table = LocalizationService.LoadTable(new TextResources(dir.FullName), log);
            Assert.Equal(0, table.Count);
            Assert.Contains(log.Lines, l => l.Contains("cannot be read"));
            // An empty table still makes a working service, which shows the key for the term.
            Assert.Equal("PLAY", new LocalizationService(table, log).Get("PLAY"));
        }
        finally { dir.Delete(true); }
    }
}

/*
 * Tests the CSV term table in two ways. The shipped Terms.csv is parsed once and checked for
 * completeness against GameTerms, the list of keys the game needs. Small tables built in the tests
 * then check the parser itself: quoting, empty cells, defective rows and unusable headers. Defects
 * in rows are collected in Problems and the rest of the table stays usable, whereas a wrong header
 * makes Parse throw.
 */
namespace Brickfall.Engine.Tests.Localization;

public class TermTableTests
{
    /// <summary>
    /// Parsed on first use and shared by all the theory's cases, so the file is not read again for
    /// each term.
    /// </summary>
    private static readonly Lazy<TermTable> Shipped = new(() =>
        TermTable.Parse(File.ReadAllText(Path.Combine(RepoContent.Root, "Localization", "Terms.csv"))));

    /// <summary>Every term key the game's screens set or look up.</summary>
    public static TheoryData<string> GameTerms()
    {
        // A key added to the game has to be added here as well, or its translations go unchecked.
        var keys = new List<string>
        {
            "PLAY", "Result_Stage", "NoReward_0", "NoReward_1",
            "SuccessSave", "SuccessLoad", "Failed Save", "Failed Load", "LoadDataSelect", "NotConnectNetwork",
            "Hammer", "HammerInfo", "Cross Bomb", "CrossBombInfo", "Circular bomb", "CircleBombInfo", "Shuffle", "ShuffleInfo",
            "Banner_NextStage", "ToBeContinue", "FreeGold", "Home", "MoreGames", "RateUs", "StarChest", "Mission",
            "TapToStart", "Score", "Start", "Tutorial", "Loading", "StageCannotStart", "BackToStages",
            "Cloud_SignIn", "Cloud_SignOut", "Cloud_SignedInAs", "Cloud_NotSignedIn", "Cloud_Save", "Cloud_Load",
            "Cloud_Load_Title", "Cloud_Load_Question", "Cloud_Load_Warning", "Cloud_Load_Button", "Achievements", "Leaderboard",
            "Leaderboard_Best", "Ach_Stage", "Ach_Stars", "Privacy_Policy", "Support", "SignIn_Name", "Privacy_Title",
            "Privacy_Intro", "Privacy_Terms", "Privacy_Data", "Privacy_Read", "Privacy_Agree", "RateUs_Title", "RateUs_Text", "Later",
        };
        // These loops include their upper bound, so they add 5 missions, then name and text pairs
        // for 7 items, three keys for each of 4 tutorial pages, and pairs for 18 tutorial items.
        for (var i = 0; i <= 4; i++) keys.Add("Mission_" + i);
        for (var i = 0; i <= 6; i++) keys.AddRange(["Item_N_" + i, "Item_I_" + i]);
        for (var i = 0; i <= 3; i++) keys.AddRange(["Tutorial_Game_" + i, "Tutorial_N_" + i, "Tutorial_I_" + i]);
        for (var i = 0; i <= 17; i++) keys.AddRange(["Tutorial_Item_N_" + i, "Tutorial_Item_I_" + i]);
        var data = new TheoryData<string>();
        foreach (var k in keys) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameTerms))]
    public void Shipped_table_translates_every_game_term_into_all_fifteen_languages(string term)
    {
        // TryGet already fails for an empty cell; the Trim check also rejects a cell holding only
        // spaces.
        for (var column = 0; column < TermTable.LanguageCount; column++)
            Assert.True(Shipped.Value.TryGet(term, column, out var text) && text.Trim().Length > 0,
                $"\"{term}\" lacks a {(GameLanguage)column} translation");
    }

    [Fact]
    public void Shipped_table_reads_without_problems()
    {
        Assert.Empty(Shipped.Value.Problems);
        Assert.True(Shipped.Value.Count > 90);
        Assert.Equal("플레이", Shipped.Value.TryGet("PLAY", 0, out var ko) ? ko : null);
        Assert.Equal("Stage", Shipped.Value.TryGet("Result_Stage", 1, out var en) ? en : null);
    }

    [Fact]
    public void Quoted_cells_keep_commas_quotes_and_line_breaks()
    {
        var header = "Key," + string.Join(',', Enumerable.Range(0, 15).Select(i => "L" + i));
        // Three quoted cells plus 12 empty ones make 15. Inside quotes a comma and a line break
        // are text, and a doubled quote stands for one quote, so the second cell reads Say "hi".
        var row = "Hello,\"안녕, 친구\",\"Say \"\"hi\"\"\",\"two\nlines\"" + new string(',', 12);
        var table = TermTable.Parse(header + "\n" + row + "\n");
        Assert.True(table.TryGet("Hello", 0, out var ko));
        Assert.Equal("안녕, 친구", ko);
        Assert.True(table.TryGet("Hello", 1, out var en));
        Assert.Equal("Say \"hi\"", en);
        Assert.True(table.TryGet("Hello", 2, out var fr));
        Assert.Equal("two\nlines", fr);
        Assert.False(table.TryGet("Hello", 3, out _)); // empty cell
        // Columns 15 and -1 lie just outside the range 0 to 14 and must return false, not throw.
        Assert.False(table.TryGet("Hello", 15, out _));
        Assert.False(table.TryGet("Hello", -1, out _));
    }

    [Fact]
    public void Short_repeated_and_keyless_rows_are_reported_and_keep_what_they_have()
    {
        var header = "Key," + string.Join(',', Enumerable.Range(0, 15).Select(i => "L" + i));
        // Holds a row with 2 of its 15 cells, a repeat of the same key, a row with an empty key,
        // and B, which has its full width but only empty cells.
        var csv = header + "\nA,ko,en\nA,x,y\n,lost,row\nB" + new string(',', 15) + "\n";
        var table = TermTable.Parse(csv);
        Assert.Equal(["A", "B"], table.Keys);
        // The first A row wins; had the repeat replaced it, this would read "y".
        Assert.True(table.TryGet("A", 1, out var en) && en == "en");
        // Three problems for four rows: B is not reported, since empty cells are no defect, and
        // the repeated A counts once although it is short as well.
        Assert.Equal(3, table.Problems.Count);
        Assert.Contains(table.Problems, p => p.Contains("\"A\" has 2 of 15"));
        Assert.Contains(table.Problems, p => p.Contains("\"A\" repeated"));
        Assert.Contains(table.Problems, p => p.Contains("without a key"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Key,Korean,English\nPLAY,a,b\n")]
    public void A_header_without_fifteen_languages_is_refused_with_a_clear_message(string csv)
    {
        // Accepts any exception first, so that a wrong type is reported with its name and message
        // by the next assertion.
        var e = Assert.ThrowsAny<Exception>(() => TermTable.Parse(csv));
        Assert.True(e is FormatException, e.GetType().Name + ": " + e.Message);
        Assert.Contains("15 language columns", e.Message);
    }
}

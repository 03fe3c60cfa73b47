/*
 * Tests how SystemLanguageMap turns the culture name reported by the operating system into a game
 * language. One theory covers names that have a match; the other covers those without, where
 * FromCultureName gives null and FromCultureNameOrEnglish gives English.
 */
namespace Brickfall.Engine.Tests.Localization;

public class SystemLanguageMapTests
{
    [Theory]
    [InlineData("ko-KR", GameLanguage.Korean)]
    [InlineData("en-US", GameLanguage.English)]
    [InlineData("fr-CA", GameLanguage.French)]
    [InlineData("de-AT", GameLanguage.German)]
    [InlineData("es-419", GameLanguage.Spanish)]
    [InlineData("ru", GameLanguage.Russian)]
    [InlineData("it-IT", GameLanguage.Italian)]
    [InlineData("pt-BR", GameLanguage.Portuguese)]
    [InlineData("tr-TR", GameLanguage.Turkish)]
    [InlineData("ja-JP", GameLanguage.Japanese)]
    [InlineData("zh-CN", GameLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", GameLanguage.ChineseSimplified)]
    [InlineData("zh", GameLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-TW", GameLanguage.ChineseTraditional)]
    [InlineData("zh-TW", GameLanguage.ChineseTraditional)]
    [InlineData("zh-HK", GameLanguage.ChineseTraditional)]
    [InlineData("zh_TW.UTF-8", GameLanguage.ChineseTraditional)]
    [InlineData("th-TH", GameLanguage.Thai)]
    [InlineData("ms-MY", GameLanguage.Malay)]
    [InlineData("id-ID", GameLanguage.Indonesian)]
    [InlineData("in-ID", GameLanguage.Indonesian)]
    [InlineData("ko_KR.UTF-8", GameLanguage.Korean)]
    [InlineData("de_DE@euro", GameLanguage.German)]
    public void Maps_system_culture_names(string culture, GameLanguage expected)
        => Assert.Equal(expected, SystemLanguageMap.FromCultureName(culture));

    /// <summary>
    /// Covers no name at all, the POSIX "C" locale, a real language the game lacks, and a lone
    /// separator with no language in front of it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("C")]
    [InlineData("nl-NL")]
    [InlineData("-")]
    public void Languages_the_game_lacks_give_none_or_english(string? culture)
    {
        Assert.Null(SystemLanguageMap.FromCultureName(culture));
        Assert.Equal(GameLanguage.English, SystemLanguageMap.FromCultureNameOrEnglish(culture));
    }
}

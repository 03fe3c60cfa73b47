/*
 * Checks how SettingsFile combines the shipped defaults with an optional override from the data
 * folder, and how sections are turned into typed records. The tests write both files to a
 * temporary folder, load them, then compare the section values with the problems and log lines.
 * Bad input is reported rather than thrown, and the values fall back in steps: merged, shipped,
 * built-in. ShippedSection reads a section that the override may not change.
 */
using Brickfall.Engine.Platform;

namespace Brickfall.Engine.Tests.Platform;

public class SettingsFileTests
{
    /// <summary>
    /// The long value under "secret" also serves as a marker: the broken override texts below
    /// repeat it, so a log line that quotes file content can be caught.
    /// </summary>
    private const string Shipped = """
        {
          "links": { "privacyPolicyPage": "https://shipped.invalid/privacy", "supportEmail": "help@shipped.invalid" },
          "advertising": { "applicationId": "app-1", "units": { "Ads_Reward_Main": "unit-main", "Ads_Banner_End": "unit-end" } },
          "secret": { "value": "Sup3rSecretValue" }
        }
        """;

    [Fact]
    public void The_data_directory_file_overrides_key_by_key()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("defaults.json"), Shipped);
        // Names one link and one ad unit only. The merge goes down through nested objects, so the
        // privacy page and the "Ads_Reward_Main" unit keep their shipped values.
        File.WriteAllText(dir.File("override.json"), """{ "links": { "supportEmail": "me@local.invalid" }, "advertising": { "units": { "Ads_Banner_End": "mine" } } }""");
        var log = new Log();

        var s = PlatformSettings.From(SettingsFile.Load(dir.File("defaults.json"), dir.File("override.json"), log), log);

        Assert.Equal("me@local.invalid", s.Links.SupportEmail);
        Assert.Equal("https://shipped.invalid/privacy", s.Links.PrivacyPolicyPage);
        Assert.Equal("unit-main", s.Advertising.Unit("Ads_Reward_Main"));
        Assert.Equal("mine", s.Advertising.Unit("Ads_Banner_End"));
        // A unit that neither file names gives an empty string, not null or an exception.
        Assert.Equal("", s.Advertising.Unit("Ads_Unknown"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_override_is_normal_and_a_missing_defaults_file_is_reported()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("defaults.json"), Shipped);
        var log = new Log();
        var withDefaults = SettingsFile.Load(dir.File("defaults.json"), dir.File("absent.json"), log);
        // An override path without a file is no problem, since having none is the usual case.
        Assert.Empty(withDefaults.Problems);
        Assert.Equal("app-1", withDefaults.Section<AdvertisingSettings>("advertising").ApplicationId);

        // A null override path is allowed too. Without defaults the load still returns an object,
        // whose sections hold the built-in values.
        var none = SettingsFile.Load(dir.File("nothing.json"), null, log);
        var problem = Assert.Single(none.Problems);
        Assert.Contains("no file at", problem);
        Assert.Equal("", none.Section<LinkSettings>("links").PrivacyPolicyPage);
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR: Settings: no file at"));
    }

    /// <summary>
    /// The cases are cut-off JSON, a root that is not an object, an empty file, and a repeated key
    /// at the second and at the top level. The nested one is reported by its full path,
    /// "links.supportEmail".
    /// </summary>
    [Theory]
    [InlineData("{ \"links\": { \"supportEmail\": \"Sup3rSecretValue\" ", "not valid JSON (line")]
    [InlineData("[1, 2, 3]", "does not hold a JSON object")]
    [InlineData("", "not valid JSON")]
    [InlineData("{ \"links\": { \"supportEmail\": \"a@b.invalid\", \"supportEmail\": \"Sup3rSecretValue\" } }", "names the key \"links.supportEmail\" twice")]
    [InlineData("{ \"links\": { }, \"advertising\": { }, \"links\": { \"supportEmail\": \"Sup3rSecretValue\" } }", "names the key \"links\" twice")]
    public void A_broken_override_is_reported_without_its_text_and_the_shipped_values_stay(string broken, string expected)
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("defaults.json"), Shipped);
        File.WriteAllText(dir.File("override.json"), broken);
        var log = new Log();

        var settings = SettingsFile.Load(dir.File("defaults.json"), dir.File("override.json"), log);

        // The broken override is dropped as a whole, with exactly one problem, and the shipped
        // address still applies. The message may name a place or a key but must not repeat a value
        // from the file.
        Assert.Contains(expected, Assert.Single(settings.Problems));
        Assert.Equal("help@shipped.invalid", settings.Section<LinkSettings>("links").SupportEmail);
        Assert.DoesNotContain(log.Lines, l => l.Contains("Sup3rSecretValue"));
    }

    [Fact]
    public void A_section_of_the_wrong_shape_falls_back_to_the_shipped_section()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("defaults.json"), Shipped);
        // This is valid JSON, so loading accepts it; the mismatch shows only when the section is
        // read as AdvertisingSettings, where "units" has to be a map.
        File.WriteAllText(dir.File("override.json"), """{ "advertising": { "units": "not a map" } }""");
        var log = new Log();

        var settings = SettingsFile.Load(dir.File("defaults.json"), dir.File("override.json"), log);
        // The whole section falls back, not just the bad key, so "Ads_Reward_Main" is found again
        // with its shipped value.
        var ads = settings.Section<AdvertisingSettings>("advertising", log);

        Assert.Equal("unit-main", ads.Unit("Ads_Reward_Main"));
        Assert.Contains(log.Lines, l => l.Contains("section \"advertising\" has the wrong shape"));
    }

    [Fact]
    public void Shipped_values_of_the_wrong_shape_give_the_built_in_defaults()
    {
        var log = new Log();
        // Here the only source is itself of the wrong shape, so there is no good shipped section
        // to fall back to, and Identifiers comes out empty. Two log lines are expected in all.
        var settings = SettingsFile.FromJson("""{ "gamesService": { "identifiers": 5 } }""", log);
        var games = settings.Section<GamesServiceSettings>("gamesService", log);
        Assert.Empty(games.Identifiers);
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>
    /// A small shape for the "secret" section, used only to read it back in this class.
    /// </summary>
    private sealed record SecretSection
    {
        public string Value { get; init; } = "";
    }

    [Fact]
    public void A_shipped_only_section_ignores_the_data_folder_file_and_says_so_once()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("defaults.json"), Shipped);
        // The override tries to change a shipped-only section and an ordinary one together, to
        // show that the refusal of the first does not cost the second its change.
        File.WriteAllText(dir.File("override.json"), """{ "secret": { "value": "OtherValue000000" }, "links": { "supportEmail": "me@local.invalid" } }""");
        var log = new Log();
        var settings = SettingsFile.Load(dir.File("defaults.json"), dir.File("override.json"), log);

        Assert.Equal("Sup3rSecretValue", settings.ShippedSection<SecretSection>("secret", log).Value);
        // Read a second time on purpose: the refusal must be logged once, not on each read.
        Assert.Equal("Sup3rSecretValue", settings.ShippedSection<SecretSection>("secret", log).Value);
        Assert.Equal("me@local.invalid", settings.Section<LinkSettings>("links").SupportEmail);
        var line = Assert.Single(log.Lines);
        Assert.Contains("may not change the section \"secret\"", line);
        // The line names the section but must not give away the value the override tried to set.
        Assert.DoesNotContain("OtherValue", line);
    }
}

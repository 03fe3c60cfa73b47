using Brickfall.Engine;
using Brickfall.Game.Tests.Support;
using Brickfall.Engine.Platform;
using Brickfall.Engine.Platform.Testing;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>A stage opened directly on a fresh save speaks the device's language, as the first start would.</summary>
public class DirectStageLanguageTests
{
    [Theory]
    [InlineData("ja-JP", GameLanguage.Japanese)]
    [InlineData("th-TH", GameLanguage.Thai)]
    [InlineData("de-DE", GameLanguage.German)]
    [InlineData("ms-MY", GameLanguage.English)] // a language the game does not offer
    public void A_fresh_save_shows_the_device_language_without_storing_the_choice(string device, GameLanguage expected)
    {
        using var f = TestWorld.Game(seed: 3)
            .BeforeInstall(host => ((FakeOperatingSystem)host.Services.Get<IOperatingSystemService>()!).SystemLanguage = device)
            .OpenStage(1, closeStartPopups: false);
        f.H.Step(3);

        var service = LocalizationService.For(f.Host);
        Assert.Equal(expected, service.Language);
        var shown = f.Host.Scenes.RunningScenes.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<Text>()).Select(t => t.Value);
        Assert.Contains(service.GetTranslationByColumn("Result_Stage", (int)expected), shown);
        // The first start still makes the choice (and, in Korean, asks for the terms first).
        Assert.Equal(0, f.Player.NumLanguage);
    }

    [Fact]
    public void A_saved_language_wins_over_the_device()
    {
        using var f = TestWorld.Game(seed: 3)
            .BeforeInstall(host => ((FakeOperatingSystem)host.Services.Get<IOperatingSystemService>()!).SystemLanguage = "ja-JP")
            .WithSave(p => p.NumLanguage = Brickfall.Game.Frontend.LanguageNumbers.FromSystemLanguage("fr-FR"))
            .OpenStage(1, closeStartPopups: false);
        f.H.Step(3);
        Assert.Equal(GameLanguage.French, LocalizationService.For(f.Host).Language);
    }
}

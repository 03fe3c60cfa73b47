/*
 * Tests the settings popup's switches, version text and language choice through the main screen's
 * own buttons. OpenSettings clicks the settings button and OpenLanguages goes on from there to the
 * language popup. Values in the save and the device settings are prepared before a popup opens,
 * since it takes its first state from them. Later changes to a switch must reach the save, the
 * pictures and the sound or texts.
 */
using Brickfall.Engine;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Services;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Settings;

/// <summary>The main screen's settings popup and its language choice, through the real main scene.</summary>
public class SettingsPopupTests
{
    /// <summary>
    /// The button is searched below each root of the active scene, so the test does not depend on
    /// which root holds it.
    /// </summary>
    private static SetupPopup OpenSettings(TestWorld f)
    {
        f.H.Step();
        var button = f.Host.Scenes.ActiveScene.Roots.Select(r => r.Transform.Find("SettingsButton")).First(t => t is not null)!;
        button.GameObject.GetComponent<Button>()!.Click();
        f.H.Step();
        return f.H.Find<SetupPopup>() ?? throw new InvalidOperationException("the settings button opened nothing");
    }

    private static LanguagePopup OpenLanguages(TestWorld f, SetupPopup setup)
    {
        setup.Transform.Find("Panel/Content/LanguageButton")!.GameObject.GetComponent<Button>()!.Click();
        f.H.Step();
        return f.H.Find<LanguagePopup>() ?? throw new InvalidOperationException("the language button opened nothing");
    }

    [Fact]
    public void The_switches_start_from_the_save_and_store_each_flip_with_its_picture_and_volume()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        // Two switches are turned off in the save before opening, so that the popup's first state
        // differs from switch to switch and a fixed default would be noticed.
        f.Player.IsPlaySFX = false;
        f.Player.IsPush = false;
        var setup = OpenSettings(f);
        Assert.Equal((true, false, false), (setup.soundBGM!.IsOn, setup.soundSFX!.IsOn, setup.push!.IsOn));
        // In each pair of pictures, index 0 is shown for on and index 1 for off.
        Assert.Same(setup.sfxImage[1], setup.soundSFXImageobj!.Sprite);

        setup.soundBGM.IsOn = false;
        setup.soundSFX.IsOn = true;
        setup.push.IsOn = true;

        Assert.Equal((false, true, true), (f.Player.IsPlayBGM, f.Player.IsPlaySFX, f.Player.IsPush));
        Assert.Same(setup.bgmImage[1], setup.soundBGMImageobj!.Sprite);
        Assert.Same(setup.sfxImage[0], setup.soundSFXImageobj.Sprite);
        Assert.Same(setup.pushImage[0], setup.pushImageobj!.Sprite);
        // The music volume must be 0 at once, while the effect sources are given one frame to take
        // their volume of 0.8.
        Assert.Equal(0f, SoundManager.GetInstance!.BGMSource!.Volume);
        f.H.Step();
        Assert.All(SoundManager.GetInstance.SFXSource, s => Assert.Equal(0.8f, s.Volume));
    }

    [Fact]
    public void The_version_is_shown_without_the_source_stamp()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        // The version is changed after the main scene opened, so the popup has to read it when it
        // opens itself. The leading "v" belongs to the label, not to VersionText.
        f.Platform.OperatingSystem.ApplicationVersion = "2.3.4+0a1b2c";
        var setup = OpenSettings(f);
        Assert.Equal("v2.3.4", setup.versionText!.Value);
    }

    [Theory]
    [InlineData(10, GameLanguage.Japanese, "設定")]
    [InlineData(15, GameLanguage.Thai, "ตั้งค่า")]
    [InlineData(11, GameLanguage.ChineseSimplified, "设置")]
    [InlineData(3, GameLanguage.German, "Einstellungen")]
    public void Choosing_a_language_stores_it_and_the_open_popups_change_language_at_once(int number, GameLanguage language, string settingsTitle)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        f.Player.NumLanguage = 1;
        var setup = OpenSettings(f);
        var choice = OpenLanguages(f, setup);
        Assert.True(choice.language[0].IsOn);

        // The switches are in the order of the language numbers but count from 0, so number 15,
        // Thai, is language[14]. Turning one on must turn the former one off, and the title of the
        // settings popup underneath must change without a frame in between.
        choice.language[number - 1].IsOn = true;

        Assert.Equal(number, f.Player.NumLanguage);
        Assert.Equal(language, LocalizationService.For(f.Host).Language);
        Assert.False(choice.language[0].IsOn);
        Assert.Equal(settingsTitle, setup.Transform.Find("Panel/Title")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void With_no_language_chosen_the_popup_takes_the_device_language_and_stores_it()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        // The choice is cleared after the scene has opened, and the device is set to Thai. Once
        // the language popup is open, switch 14 must be on and number 15 stored, without a tap.
        f.Player.NumLanguage = 0;
        f.Platform.OperatingSystem.SystemLanguage = "th-TH";
        var choice = OpenLanguages(f, OpenSettings(f));
        Assert.True(choice.language[14].IsOn);
        Assert.Equal(15, f.Player.NumLanguage);
    }

    [Fact]
    public void The_back_key_closes_the_language_choice_then_the_settings()
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.OpenMainScene();
        OpenLanguages(f, OpenSettings(f));
        // One press closes just the upper popup, so the settings must survive the first and go
        // with the second. The half second lets each closing finish.
        f.Popups.OnBackKey();
        f.H.StepSeconds(0.5);
        Assert.Null(f.H.Find<LanguagePopup>());
        Assert.NotNull(f.H.Find<SetupPopup>());
        f.Popups.OnBackKey();
        f.H.StepSeconds(0.5);
        Assert.Null(f.H.Find<SetupPopup>());
    }

    /// <summary>
    /// The text is cut at the plus sign: "1.4.2+3472ab9" gives "1.4.2". A version without one stays
    /// as it is, and null gives an empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "1.0.0")]
    [InlineData("1.4.2+3472ab9", "1.4.2")]
    [InlineData(null, "")]
    public void The_version_text_leaves_off_the_source_stamp(string? version, string shown)
        => Assert.Equal(shown, SetupPopup.VersionText(version));
}

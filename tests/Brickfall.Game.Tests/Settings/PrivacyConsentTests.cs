/*
 * Follows the consent popup that holds back the front screen for Korean players. FirstStart runs
 * the real start-up with a given device language and, if wanted, a language already chosen, then
 * returns the world and the front screen's controller. The tests switch the two consents, confirm
 * in different ways, and read both the saved flags and the name of the animator's current state.
 * That state tells whether the front screen still waits or has opened.
 */
using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Content.Frontend;
using Brickfall.Game.Frontend;
using Brickfall.Game.Popups.Settings;
using Brickfall.Game.Tests.Frontend;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Settings;

/// <summary>The terms and privacy consent at a Korean first start, through the real boot and main scenes.</summary>
public class PrivacyConsentTests
{
    /// <summary>
    /// The links are spliced into the shared settings text by cutting its closing brace and adding
    /// one more member and a new brace. TrimEnd removes a whole run of braces, so the text must end
    /// with its outer brace standing apart from any inner one. A chosenLanguage of 0 leaves the
    /// player without a choice.
    /// </summary>
    private static (TestWorld F, IntroController Intro) FirstStart(string systemLanguage, int chosenLanguage = 0)
    {
        var f = TestWorld.Game(seed: 3).BeforeInstall(host => host.Services.Set(PlatformSettings.From(SettingsFile.FromJson(
            Progress.SaveFixture.SettingsJson().TrimEnd().TrimEnd('}') + """, "links": { "privacyPolicyPage": "https://example.org/privacy" } }""")))).Prepare();
        f.Platform.OperatingSystem.SystemLanguage = systemLanguage;
        if (chosenLanguage != 0)
        {
            f.Player.LoadData();
            f.Player.NumLanguage = chosenLanguage;
        }
        f.StartGameUntilMainScene();
        f.H.Step(3);
        return (f, f.H.Find<IntroController>()!);
    }

    /// <summary>
    /// Gives an empty string while the animator has no state, so a comparison fails with a readable
    /// value instead of throwing.
    /// </summary>
    private static string State(IntroController intro) => intro.animator!.CurrentState?.Name ?? "";

    [Fact]
    public void A_Korean_first_start_holds_the_front_screen_until_both_consents_are_given()
    {
        var (f, intro) = FirstStart("ko-KR");
        var consent = f.H.Find<PrivacyPolicyPopup>() ?? throw new InvalidOperationException("no consent popup");
        Assert.Equal(2, consent._toggleList.Length);
        Assert.False(consent.confirmButton!.Interactable);

        // With one of two switches on, both ways to confirm are tried: the back key and
        // PrivacyCheck itself. Neither may close the popup, set the flag or move the front screen
        // out of its waiting state, even though PrivacyCheck is called past the disabled button.
        consent._toggleList[0].IsOn = true;
        f.Popups.OnBackKey();
        consent.PrivacyCheck();
        f.H.Step(5);
        Assert.NotNull(f.H.Find<PrivacyPolicyPopup>()); // one switch still off: nothing happens
        Assert.False(f.Player.IsTermsOfUse_KR);
        Assert.Equal(FrontScreenBuilder.Wait, State(intro));

        consent._toggleList[1].IsOn = true;
        Assert.True(consent.confirmButton.Interactable);
        f.Popups.OnBackKey(); // the back key confirms once everything is agreed
        f.H.Step(3);
        Assert.Null(f.H.Find<PrivacyPolicyPopup>());
        // The Korean flag alone is set. The front screen then enters the state named by
        // FirstTrigger, unlike players who were never asked, who end in the one named by
        // OpenTrigger.
        Assert.Equal((true, false), (f.Player.IsTermsOfUse_KR, f.Player.IsTermsOfUse_EU));
        Assert.Equal(IntroController.FirstTrigger, State(intro));
    }

    [Fact]
    public void Korean_chosen_on_another_device_language_is_recorded_as_the_Korean_consent_so_the_screen_opens()
    {
        // Number 9 is Korean while the device is English, so the popup must follow the chosen
        // language. The record must match it: if the consent were stored under another flag, the
        // front screen would keep waiting for the Korean one.
        var (f, intro) = FirstStart("en-US", chosenLanguage: 9);
        var consent = f.H.Find<PrivacyPolicyPopup>()!;
        foreach (var t in consent._toggleList) t.IsOn = true;
        consent.Transform.Find("Panel/Buttons/Agree")!.GameObject.GetComponent<Button>()!.Click();
        f.H.Step(3);
        Assert.True(f.Player.IsTermsOfUse_KR);
        Assert.Equal(IntroController.FirstTrigger, State(intro));
    }

    [Theory]
    [InlineData("en-US", 0)]
    [InlineData("ja-JP", 0)]
    [InlineData("ko-KR", 1)]
    public void Other_players_and_Korean_players_who_agreed_never_see_it(string system, int agreedBefore)
    {
        var f = TestWorld.Game(seed: 3).Prepare();
        f.Platform.OperatingSystem.SystemLanguage = system;
        f.Player.LoadData();
        // The last row stands for a returning Korean player, who has both the consent flag and
        // language 9 in the save before start-up looks at them.
        f.Player.IsTermsOfUse_KR = agreedBefore == 1;
        if (agreedBefore == 1) f.Player.NumLanguage = 9;
        f.StartGameUntilMainScene();
        f.H.Step(3);
        Assert.Null(f.H.Find<PrivacyPolicyPopup>());
        Assert.Equal(IntroController.OpenTrigger, State(f.H.Find<IntroController>()!));
    }

    [Fact]
    public void Read_the_policy_opens_the_privacy_page()
    {
        var (f, _) = FirstStart("ko-KR");
        f.H.Find<PrivacyPolicyPopup>()!.Transform.Find("Panel/Buttons/Read")!.GameObject.GetComponent<Button>()!.Click();
        Assert.Equal(["https://example.org/privacy"], f.Platform.OperatingSystem.OpenedUrls);
        Assert.NotNull(f.H.Find<PrivacyPolicyPopup>()); // reading is no consent
    }
}

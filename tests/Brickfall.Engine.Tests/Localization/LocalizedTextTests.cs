/*
 * Tests that LocalizedText keeps the Text on the same object showing its term in the host's
 * language. NewLabel creates a host on the real content folder with one label, and the tests then
 * change the language through LocalizationService.For and read Text.Value directly. Mostly no
 * frame is stepped in between, so the updates have to happen at once and not in a later Update.
 */
namespace Brickfall.Engine.Tests.Localization;

public class LocalizedTextTests
{
    private static (HeadlessHost host, Text text, LocalizedText label) NewLabel(string term)
    {
        var h = new HeadlessHost(contentRoot: RepoContent.Root);
        var go = GameObject.CreateUi("label");
        var text = go.AddComponent<Text>();
        var label = go.AddComponent<LocalizedText>();
        // The label is already awake here, so setting Term has to refresh the text by itself.
        label.Term = term;
        return (h, text, label);
    }

    [Fact]
    public void Shows_the_term_in_the_current_language_and_follows_language_changes()
    {
        var (h, text, _) = NewLabel("Mission_4");
        Assert.Equal("Defeat the boss", text.Value);
        LocalizationService.For(h.Host).SetLanguage("Korean");
        Assert.Equal("보스 처치", text.Value);
        LocalizationService.For(h.Host).SetLanguage("Thai");
        Assert.Equal("กำจัดบอส", text.Value);
    }

    [Fact]
    public void A_hidden_label_catches_up_when_shown_again_and_a_destroyed_one_is_left_alone()
    {
        var (h, text, label) = NewLabel("PLAY");
        label.GameObject.SetActive(false);
        LocalizationService.For(h.Host).SetLanguage("German");
        // While inactive, the label ignores the change and keeps the English text; activation
        // below brings it up to date.
        Assert.Equal("PLAY", text.Value);
        label.GameObject.SetActive(true);
        Assert.Equal("SPIELEN", text.Value);

        label.Destroy(label.GameObject);
        // Destruction waits for the end of the frame, so without this step the label would still
        // be alive when the language changes.
        h.Step();
        LocalizationService.For(h.Host).SetLanguage("French");
        Assert.Equal("SPIELEN", text.Value);
    }

    [Fact]
    public void A_term_set_by_a_builder_before_awake_applies_and_set_term_switches_it()
    {
        var h = new HeadlessHost(contentRoot: RepoContent.Root);
        LocalizationService.For(h.Host).SetLanguage("Japanese");
        var prefab = new Prefab("notice", parent =>
        {
            var go = GameObject.CreateUi("notice", parent);
            go.AddComponent<Text>();
            // Inside a builder this runs before Awake, so the first text must come from the term
            // already stored and the language already chosen.
            go.AddComponent<LocalizedText>().Term = "NotConnectNetwork";
            return go;
        });
        var made = h.Host.Instantiate(prefab, null);
        var text = made.GetComponent<Text>()!;
        Assert.Equal("ネットワークに接続されていません。", text.Value);
        made.GetComponent<LocalizedText>()!.SetTerm("SuccessSave");
        Assert.Equal("クラウドに保存しました。", text.Value);
    }

    [Fact]
    public void Hosts_keep_their_own_language()
    {
        var (h1, t1, _) = NewLabel("Close");
        var (h2, t2, _) = NewLabel("Close");
        LocalizationService.For(h1.Host).SetLanguage("Spanish");
        Assert.Equal("Cerrar", t1.Value);
        // The second label stays in English, which shows that a language change reaches only
        // labels of its own host.
        Assert.Equal("Close", t2.Value);
        Assert.NotSame(LocalizationService.For(h1.Host), LocalizationService.For(h2.Host));
    }
}

using Brickfall.Engine;
using Brickfall.Game.Tests.Support;
using Brickfall.Game.Services;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>
/// Every text the player sees on the stage list, the stage screen and the popups they open fits its box, in every
/// language: no line wider than its box, no wrapped text taller than it, and none is another language's wording of
/// a term. Measured with the shipped fonts' own widths, as the window draws them (wrapping included).
/// </summary>
public class TextFitTests
{
    public static TheoryData<int> Languages => new(Enumerable.Range(1, 15));

    // What is opened from the list, by the names the popup manager gives its doors (not the daily bonus: it opens by
    // itself, once a day, and its door then shows nothing).
    private static readonly (string Name, Action<Brickfall.Game.Popups.PopupManager> Open)[] Popups =
    [
        ("stage info", p => p.OnStageInfo(1)),
        ("stage info of a stage not built", p => p.OnStageInfo(200)),
        ("settings", p => p.OnClickSetup()),
        ("language", p => p.OnClickLanguage()),
        ("load question", p => p.OnClickLoadQuestion()),
        ("star chest", p => p.OnClickStarChest()),
        ("shop", p => p.OnClickShopMainButton()),
        ("roulette", p => p.OnClickRoulette(true)),
        ("rate us", p => p.OnClickRateUs()),
        ("quit", p => p.OnBackKey()),
    ];

    [Fact]
    public void The_font_measure_reads_the_shipped_faces()
    {
        var fonts = new FontFileMeasurer(Path.Combine(new HeadlessHost().Host.Resources.Root, "Fonts"));
        // A kana is one em wide; the size is the Latin face's ascent-to-descent height (1.362 em).
        Assert.Equal(100f, fonts.Measure("あ", 136.2f).X, 1);
        Assert.True(fonts.Measure("WWWW", 32).X > 2 * fonts.Measure("iiii", 32).X);
        Assert.True(fonts.Measure("Play", 32, "bold").X > fonts.Measure("Play", 32).X);
        Assert.True(fonts.Measure("เล่น", 32).X > 0, "no Thai face");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_visible_text_of_the_list_and_its_popups_fits_its_box_in_the_chosen_language(int language)
    {
        FontFileMeasurer? measurer = null;
        using var f = TestWorld.Game(seed: 3).BeforeInstall(h => measurer = RealFonts(h));
        f.OpenMainScene(presentLevel: 14);
        var fonts = measurer!;
        LanguageManager.GetInstance!.SetLanguage(language);
        fonts.Language = LocalizationService.For(f.Host).Language.ToString();
        f.H.StepSeconds(0.5);
        var faults = new List<string>();
        Assert.True(Check(f, "the list", faults) > 20, "the list shows almost no text");
        foreach (var (name, open) in Popups)
        {
            open(f.Popups);
            f.H.StepSeconds(0.6);
            var seen = Check(f, name, faults, insidePopups: true, namesLanguages: name == "language");
            if (seen == 0) faults.Add($"{name}: nothing was shown");
            foreach (var child in f.Popups.Transform.Children.ToList()) f.Host.Destroy(child.GameObject);
            f.H.StepSeconds(0.2);
        }
        Assert.True(faults.Count == 0, $"language {language} ({LocalizationServiceName(f)}):\n" + string.Join("\n", faults));
    }

    private static FontFileMeasurer RealFonts(EngineHost host)
    {
        var fonts = new FontFileMeasurer(Path.Combine(host.Resources.Root, "Fonts"));
        host.TextMeasurer = fonts;
        return fonts;
    }

    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static string LocalizationServiceName(TestWorld f) => LocalizationService.For(f.Host).Language.ToString();

    // The number of texts checked under the roots (leaving out what lies under skip).
    private static int Check(EngineHost host, IEnumerable<GameObject> roots, Transform? skip, string where, List<string> faults,
        bool namesLanguages = false)
    {
        var seen = 0;
        var measurer = host.TextMeasurer;
        // The language popup names every language in its own words, on purpose.
        var foreign = namesLanguages ? [] : ForeignTexts(LocalizationService.For(host));
        foreach (var text in roots.SelectMany(r => r.GetComponentsInChildren<Text>()))
        {
            if (!text.GameObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Value) || text.RectTransform is not { } rt) continue;
            if (skip is not null && Under(text.Transform, skip)) continue;
            seen++;
            if (foreign.Contains(text.Value))
                faults.Add($"{where}: \"{text.Value}\" ({text.GameObject.Name}) is another language's wording of a term");
            var lines = text.Lines();
            var size = text.DrawnFontSize;
            var widest = lines.Max(l => measurer.Measure(l, size, text.Font).X);
            var height = lines.Count * size;
            if (widest > rt.Width + 1f || height > rt.Height + 1f)
                faults.Add($"{where}: \"{text.Value.Replace("\n", "\\n")}\" ({text.GameObject.Name}, size {text.FontSize}) needs {widest:0} × {height:0} in {rt.Width:0} × {rt.Height:0}");
        }
        return seen;
    }

    // Every other language's wording of every term, less what the shown language itself says for any term.
    private static HashSet<string> ForeignTexts(LocalizationService service)
    {
        var own = new HashSet<string>();
        var foreign = new HashSet<string>();
        foreach (var term in service.Table.Keys)
        {
            var mine = service.GetTranslationByColumn(term, (int)service.Language);
            own.Add(mine);
            for (var c = 0; c < TermTable.LanguageCount; c++)
                if (service.Table.TryGet(term, c, out var other) && other.Length > 1 && other != mine) foreign.Add(other);
        }
        foreign.ExceptWith(own);
        return foreign;
    }

    private static int Check(TestWorld f, string where, List<string> faults, bool insidePopups = false, bool namesLanguages = false) =>
        insidePopups
            ? Check(f.Host, [f.Popups.GameObject], null, where, faults, namesLanguages)
            : Check(f.Host, f.Host.Scenes.RunningScenes.SelectMany(s => s.Roots), f.Popups.Transform, where, faults);

    // What the stage screen opens, through the popup manager's doors.
    private static readonly (string Name, Action<Brickfall.Game.Popups.PopupManager> Open)[] StagePopups =
    [
        ("pause", p => p.OnGamePause()),
        ("continue offer", p => p.OnBuyToRemainMove()),
        ("fail", p => p.OnMissionFail()),
        ("clear", p => p.OnMissionClear(2, 40)),
        ("item use", p => p.OnClickUseItem(1)),
        ("item purchase", p => p.OnClickBuyItem(1)),
        ("mission guide", p => p.OnClickMissionGuid([1001])),
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_visible_text_of_the_stage_screen_and_its_popups_fits_its_box_in_the_chosen_language(int language)
    {
        FontFileMeasurer? fonts = null;
        using var w = TestWorld.Game(seed: 5).WithSave(p => p.Gold = 1000).BeforeInstall(h => fonts = RealFonts(h)).OpenStage(1);
        LanguageManager.GetInstance!.SetLanguage(language);
        fonts!.Language = LocalizationService.For(w.Host).Language.ToString();
        w.H.StepSeconds(0.3);
        var faults = new List<string>();
        Assert.True(Check(w.Host, w.Host.Scenes.RunningScenes.SelectMany(s => s.Roots), w.Popups.Transform, "the stage screen", faults) > 5);
        foreach (var (name, open) in StagePopups)
        {
            open(w.Popups);
            w.H.StepSeconds(0.6);
            if (Check(w.Host, [w.Popups.GameObject], null, name, faults) == 0) faults.Add($"{name}: nothing was shown");
            foreach (var child in w.Popups.Transform.Children.ToList()) w.Host.Destroy(child.GameObject);
            w.H.StepSeconds(0.2);
        }
        Assert.True(faults.Count == 0, $"language {language} ({LocalizationService.For(w.Host).Language}):\n" + string.Join("\n", faults));
    }
}

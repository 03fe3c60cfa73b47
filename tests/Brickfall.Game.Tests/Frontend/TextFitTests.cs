using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Tests.Frontend;

/// <summary>
/// Every text the player sees on the stage list and in the popups it opens fits its box, in every language: no line
/// wider than its box, no wrapped text taller than it. Measured with the headless estimate, which gives every
/// character more room than the game's fonts take (a Latin letter 0.55 of the size against about 0.45 drawn, a CJK
/// one the whole size against about 0.75), so a text that passes here fits on screen.
/// </summary>
public class TextFitTests
{
    public static TheoryData<int> Languages => new(Enumerable.Range(1, 15));

    // What is opened from the list, by the names the popup manager gives its doors.
    private static readonly (string Name, Action<Brickfall.Game.Popups.PopupManager> Open)[] Popups =
    [
        ("stage info", p => p.OnStageInfo(1)),
        ("stage info of a stage not built", p => p.OnStageInfo(200)),
        ("settings", p => p.OnClickSetup()),
        ("language", p => p.OnClickLanguage()),
        ("load question", p => p.OnClickLoadQuestion()),
        ("star chest", p => p.OnClickStarChest()),
        ("rate us", p => p.OnClickRateUs()),
        ("quit", p => p.OnBackKey()),
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_visible_text_of_the_list_and_its_popups_fits_its_box(int language)
    {
        var f = new FrontFixture();
        f.OpenMainScene(presentLevel: 14);
        LanguageManager.GetInstance!.SetLanguage(language);
        f.Headless.StepSeconds(0.5);
        var faults = new List<string>();
        Assert.True(Check(f, "the list", faults) > 20, "the list shows almost no text");
        foreach (var (name, open) in Popups)
        {
            open(f.Popups);
            f.Headless.StepSeconds(0.6);
            var seen = Check(f, name, faults, insidePopups: true);
            if (seen == 0) faults.Add($"{name}: nothing was shown");
            foreach (var child in f.Popups.Transform.Children.ToList()) f.Host.Destroy(child.GameObject);
            f.Headless.StepSeconds(0.2);
        }
        Assert.True(faults.Count == 0, $"language {language} ({LocalizationServiceName(f)}):\n" + string.Join("\n", faults));
    }

    private static bool Under(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static string LocalizationServiceName(FrontFixture f) => LocalizationService.For(f.Host).Language.ToString();

    // The number of texts checked.
    private static int Check(FrontFixture f, string where, List<string> faults, bool insidePopups = false)
    {
        var seen = 0;
        var roots = insidePopups
            ? [f.Popups.GameObject]
            : f.Host.Scenes.RunningScenes.SelectMany(s => s.Roots).ToList();
        var measurer = f.Host.TextMeasurer;
        foreach (var text in roots.SelectMany(r => r.GetComponentsInChildren<Text>()))
        {
            if (!text.GameObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Value) || text.RectTransform is not { } rt) continue;
            if (!insidePopups && Under(text.Transform, f.Popups.Transform)) continue;
            seen++;
            var lines = text.Lines();
            var widest = lines.Max(l => measurer.Measure(l, text.FontSize, text.Font).X);
            var height = lines.Count * text.FontSize;
            if (widest > rt.Width + 1f || height > rt.Height + 1f)
                faults.Add($"{where}: \"{text.Value.Replace("\n", "\\n")}\" ({text.GameObject.Name}, size {text.FontSize}) needs {widest:0} × {height:0} in {rt.Width:0} × {rt.Height:0}");
        }
        return seen;
    }
}

/*
 * Drives an opened test stage by hitting a block or setting the score, then steps the host's clock
 * and reads the score text, the pops in the popup layer and the star scales. The timings matter:
 * values are sampled while an animation runs and again once it should be over. The language test
 * instead compares the texts on screen with a set of foreign terms built by ForeignTexts.
 */
using Brickfall.Engine;
using Brickfall.Engine.Localization;
using Brickfall.Game.Stage;
using Brickfall.Game.Tests.Support;

namespace Brickfall.Game.Tests.Stage;

/// <summary>What a break tells the player: the points rise from the block and the score beside the gauge counts them.</summary>
public class ScoreFeedbackTests
{
    [Fact]
    public void A_break_shows_its_points_rising_and_fading_and_the_score_number_counts_them()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, EColor.RED)]).OpenStage();
        Assert.Equal("0", s.Stage.scoreText!.Value);
        s.Stage.Combo = 1;
        var block = s.BlockAt(4, 4);
        // The block has 3 hit points, so the third hit breaks it; the number and the pop are then
        // checked with no frame stepped in between.
        for (var i = 0; i < 3; i++) block.Damaged(false);

        Assert.Equal("600", s.Stage.scoreText.Value);
        var pop = Pops(s).Single();
        var text = pop.GetComponent<Text>()!;
        Assert.Equal("+600", text.Value);
        var startY = pop.Transform.LocalPosition.Y;
        s.H.StepSeconds(0.3);
        Assert.InRange(pop.Transform.LocalPosition.Y - startY, 20f, ScorePops.Rise);
        Assert.InRange(text.Color.A, 0.05f, 0.95f);
        // Brings the total to 0.7 seconds, by which time the pop must be gone.
        s.H.StepSeconds(0.4);
        Assert.Empty(Pops(s));
    }

    [Fact]
    public void A_hit_that_does_not_break_shows_no_points()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, EColor.RED)]).OpenStage();
        s.BlockAt(4, 4).Damaged(false);
        Assert.Empty(Pops(s));
        Assert.Equal("0", s.Stage.scoreText!.Value);
    }

    [Fact]
    public void A_gauge_star_pops_when_it_is_reached_and_settles()
    {
        using var s = TestWorld.Game().WithBoard(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, EColor.RED)]).OpenStage();
        // Pairs each star image with the one StarPop whose cover it is, keeping image order, so
        // stars[0] belongs to the first threshold.
        var stars = s.Stage.scoreStarImages.Select(m => m.Transform.Parent!.GameObject.GetComponentsInChildren<Brickfall.Game.Content.Hud.StarPop>()
            .Single(p => p.cover == m)).ToList();
        // One point past the first threshold, so the first star must grow while the second stays
        // at scale 1.
        s.Stage.Score = s.Stage.star1_Score + 1;
        s.H.Step(3);
        Assert.True(stars[0].Transform.LocalScale.X > 1.1f, $"scale {stars[0].Transform.LocalScale.X}");
        Assert.Equal(1f, stars[1].Transform.LocalScale.X);
        s.H.StepSeconds(0.4);
        Assert.Equal(1f, stars[0].Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(GameLanguage.Japanese)]
    [InlineData(GameLanguage.Thai)]
    [InlineData(GameLanguage.German)]
    public void The_stage_screen_shows_no_term_in_another_language(GameLanguage language)
    {
        using var s = TestWorld.Game().WithLayout(9001, TestLayouts.Board(EMapSize.NINE_THIRTEEN, [(404, EID.NORMAL, 3, EColor.RED)], [1001])).BeforeOpen(h => LocalizationService.For(h).SetLanguage(language)).OpenStage(9001);
        var service = LocalizationService.For(s.H.Host);
        var foreign = ForeignTexts(service, language);
        var shown = s.H.Host.Scenes.RunningScenes.SelectMany(sc => sc.Roots)
            .SelectMany(r => r.GetComponentsInChildren<Text>()).Select(t => t.Value).Where(v => v.Length > 0).ToList();
        // Proves that the chosen language is showing, since the check below would also pass on an
        // empty list.
        Assert.Contains(service.Get("Result_Stage"), shown);
        Assert.DoesNotContain(shown, foreign.Contains);
    }

    /// <summary>Every translation of every term in the other languages that differs from the chosen language's.</summary>
    private static HashSet<string> ForeignTexts(LocalizationService service, GameLanguage chosen)
    {
        var set = new HashSet<string>();
        foreach (var term in service.Table.Keys)
        {
            var own = service.GetTranslationByColumn(term, (int)chosen);
            // One-character texts are left out, as are translations equal to the chosen
            // language's, which are correct on screen.
            for (var c = 0; c < TermTable.LanguageCount; c++)
                if (service.Table.TryGet(term, c, out var other) && other.Length > 1 && other != own) set.Add(other);
        }
        return set;
    }

    /// <summary>
    /// Filtering by name skips other texts in the layer, and IsAlive drops pops already destroyed.
    /// </summary>
    private static List<GameObject> Pops(TestWorld s) => s.Stage.popupLayer!.GameObject.GetComponentsInChildren<Text>()
        .Select(t => t.GameObject).Where(g => g.Name == "ScorePop" && g.IsAlive()).ToList();
}

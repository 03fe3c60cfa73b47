using Brickfall.Engine.Platform;

namespace Brickfall.Game.Services.Games;

/// <summary>
/// The games service's own identifiers of the leaderboard and the achievements. They are the service's, not the
/// game's, so they come from the build's settings ("gamesService" → "identifiers"); a missing one reads as empty
/// and the report that needs it is skipped.
/// </summary>
public sealed class GameServiceIds
{
    private readonly GamesServiceSettings settings;

    public GameServiceIds(GamesServiceSettings? settings = null) => this.settings = settings ?? new GamesServiceSettings();

    public string achievement_achieved_10_stage => Identifier("achievement_achieved_10_stage");
    public string achievement_achieved_50_stage => Identifier("achievement_achieved_50_stage");
    public string achievement_achieved_100_stage => Identifier("achievement_achieved_100_stage");
    public string achievement_achieved_300_stage => Identifier("achievement_achieved_300_stage");
    public string achievement_achieved_500_stage => Identifier("achievement_achieved_500_stage");
    public string achievement_achieved_700_stage => Identifier("achievement_achieved_700_stage");
    public string achievement_achieved_1000_stage => Identifier("achievement_achieved_1000_stage");
    public string achievement_collect_100_stars => Identifier("achievement_collect_100_stars");
    public string achievement_collect_300_stars => Identifier("achievement_collect_300_stars");
    public string achievement_collect_500_stars => Identifier("achievement_collect_500_stars");
    public string achievement_collect_700_stars => Identifier("achievement_collect_700_stars");
    public string achievement_collect_900_stars => Identifier("achievement_collect_900_stars");
    public string achievement_collect_1000_stars => Identifier("achievement_collect_1000_stars");
    public string achievement_collect_3000_stars => Identifier("achievement_collect_3000_stars");
    public string achievement_collect_5000_stars => Identifier("achievement_collect_5000_stars");
    public string leaderboard_the_best_score => Identifier("leaderboard_the_best_score");

    private string Identifier(string name) => settings.Identifier(name);
}

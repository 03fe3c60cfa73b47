namespace Brickfall.Game.Content.Figures;

/// <summary>The names of the figures' animations and events, in one place for the game to refer to.</summary>
public static class FigureAnimations
{
    // Animations of both figures.
    public const string Idle = "idle";
    public const string Death = "death";

    // Animations of the stage character.
    public const string LifeContinue = "lifeContinue";
    public const string MissionClear = "missionClear";
    public const string MissionFail = "missionFail";
    public const string Wave = "wave";

    // Animations of the boss.
    public const string Summon = "summon";
    public const string Hit = "hit";

    // Events of the stage character: each one-shot animation ends with one.
    public const string DeathEnd = "death_End";
    public const string LifeContinueEnd = "lifeContinue_End";
    public const string MissionClearEnd = "missionClear_End";
    public const string MissionFailEnd = "missionFail_End";

    // Events of the boss.
    public const string SummonStart = "summon_Start";
    public const string SummonEnd = "summon_End";
    public const string HitEnd = "hit_End";
    public const string BossDeathEnd = "death_End";

    // A blink in the idle loops, for sound or effects to follow if they want.
    public const string Blink = "blink";
}

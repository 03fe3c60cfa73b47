using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>
/// The run's sound: the music player, the pool of effect sources and the volumes that follow the stored switches,
/// each a collaborator of its own, and the catalogue of named clips Content wires (a null clip plays nothing).
/// Built by <c>SoundManagerPrefab</c>; lives for the whole run.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Volume of music and effects while their switch is on.</summary>
    public const float OnVolume = SoundVolumes.OnVolume;

    /// <summary>The music player.</summary>
    public MusicPlayer Music { get; } = new();

    /// <summary>The effect sources.</summary>
    public EffectPool Effects { get; } = new();

    /// <summary>While set, the music is held at volume 0 (reserved for full-screen advertisements).</summary>
    public bool IsAdsTime;

    /// <summary>The music source.</summary>
    public AudioSource? BGMSource { get => Music.Source; set => Music.Source = value; }

    /// <summary>Music tracks by number: 0 the main screen, 1 the stage.</summary>
    public AudioClip?[] sceneBGM { get => Music.Tracks; set => Music.Tracks = value; }

    /// <summary>The effect pool.</summary>
    public AudioSource[] SFXSource { get => Effects.Sources; set => Effects.Sources = value; }

    /// <summary>Effects by number for <see cref="Play(int)"/>; gaps hold null.</summary>
    public AudioClip?[] soundClip = [];

    /// <summary>
    /// Where the stored switches come from, asked every frame; null (or a null answer) while there is no player
    /// data, and the volumes are then left as they are. The loading scene binds it to the player data.
    /// </summary>
    public Func<ISoundSettings?>? Settings;

    protected override void Update() => SoundVolumes.Follow(Settings?.Invoke(), IsAdsTime, Music, Effects);

    /// <summary>
    /// Plays an effect once on the first idle source of the pool; when every source is busy, on the first source,
    /// on top of what it plays. A missing clip plays nothing.
    /// </summary>
    public void Play(AudioClip? clip) => Effects.Play(clip);

    /// <summary>Plays one of the scene's sound manager's clips; nothing when the scene has no sound manager.</summary>
    public static void PlayClip(Func<SoundManager, AudioClip?> pick)
    {
        var sm = GetInstance;
        if (sm is not null) sm.Play(pick(sm));
    }

    /// <summary>Plays <see cref="soundClip"/>[<paramref name="id"/>]; a number outside the table plays nothing.</summary>
    public void Play(int id)
    {
        if (id < 0 || id >= soundClip.Length) return;
        Play(soundClip[id]);
    }

    /// <summary>Switches the music to track <paramref name="id"/>; a number outside <see cref="sceneBGM"/> is ignored.</summary>
    public void PlayBGM(int id) => Music.PlayBGM(id);

    /// <summary>Holds the music where it is.</summary>
    public void PauseBGM() => Music.PauseBGM();

    /// <summary>Continues the music when it is not playing: from where it was held, or from the start.</summary>
    public void ResumeRGM() => Music.ResumeRGM();

    // The named clips, in catalogue order.
    /// <summary>Plays for the front screen's opening sting.</summary>
    public AudioClip? IntroSFX;

    /// <summary>Plays for a daily or weekly reward appearing.</summary>
    public AudioClip? DailyBonus;

    /// <summary>Plays for coins counted into the purse.</summary>
    public AudioClip? GetCoin;

    /// <summary>Plays for the star chest arriving.</summary>
    public AudioClip? StarBoxComing;

    /// <summary>Plays for the star chest closing.</summary>
    public AudioClip? StarBoxClose;

    /// <summary>Plays for a prize taken from the star chest.</summary>
    public AudioClip? StarBoxGetItem;

    /// <summary>Plays for a popup opening or closing.</summary>
    public AudioClip? Popup;

    /// <summary>Plays for the shop opening or closing.</summary>
    public AudioClip? PopupShop;

    /// <summary>Plays for any button press.</summary>
    public AudioClip? ButtonPush;

    /// <summary>Plays for the Play button.</summary>
    public AudioClip? PlayButtonPush;

    /// <summary>Plays for a stage button on the map.</summary>
    public AudioClip? StageButtonPush;

    /// <summary>Plays for the mission guide opening.</summary>
    public AudioClip? MissionPopupOpen;

    /// <summary>Plays for the mission guide closing.</summary>
    public AudioClip? MissionPopupClose;

    /// <summary>Plays for a block breaking in an animation.</summary>
    public AudioClip? BlockDestroy;

    /// <summary>Plays for a combo of 6.</summary>
    public AudioClip? Combo_Nice;

    /// <summary>Plays for a combo of 7.</summary>
    public AudioClip? Combo_Perfect;

    /// <summary>Plays for a combo of 8 or more.</summary>
    public AudioClip? Combo_Fantastic;

    /// <summary>Plays for a score star reached during play.</summary>
    public AudioClip? GetStarInPlay;

    /// <summary>Plays for the hammer item striking.</summary>
    public AudioClip? UseHammer;

    /// <summary>Plays for fireworks of the clear ceremony.</summary>
    public AudioClip? ClearFirework;

    /// <summary>Plays for the cheer of the clear ceremony.</summary>
    public AudioClip? ClearBravo;

    /// <summary>Plays for a star landing on the clear popup.</summary>
    public AudioClip? ClearStar;

    /// <summary>Plays for the clear popup.</summary>
    public AudioClip? ClearPopup;

    /// <summary>Plays for the fail popup.</summary>
    public AudioClip? FailPopup;

    /// <summary>Plays for the roulette wheel spinning.</summary>
    public AudioClip? RouletteSpin;

    /// <summary>Plays for the roulette prize banner.</summary>
    public AudioClip? RouletteItem;

    /// <summary>Plays for a prize awarded.</summary>
    public AudioClip? RouletteBravo;

    /// <summary>Plays for the shield.</summary>
    public AudioClip? Shield;

    /// <summary>Plays for the first item of an item list.</summary>
    public AudioClip? Item_0;

    /// <summary>Plays for the second item of an item list.</summary>
    public AudioClip? Item_1;

    /// <summary>Plays for the third item of an item list.</summary>
    public AudioClip? Item_2;

    /// <summary>Plays for a clear star shown.</summary>
    public AudioClip? ShowClearStar;

    /// <summary>Plays for a star flying off.</summary>
    public AudioClip? ShowStar;

    /// <summary>Plays for a snap in an animation.</summary>
    public AudioClip? Snap;

    /// <summary>Plays for the paddle launching the ball.</summary>
    public AudioClip? PlayerTossBall;

    /// <summary>Plays for a lightning bolt striking a block.</summary>
    public AudioClip? LightningBall;

    /// <summary>Plays for a coin caught.</summary>
    public AudioClip? DropGold;

    /// <summary>Plays for an ordinary block hit.</summary>
    public AudioClip? Block_Normal;

    /// <summary>Plays for a grey or black block hit.</summary>
    public AudioClip? Block_Hard;

    /// <summary>Plays for the big ball starting.</summary>
    public AudioClip? Item_BigBall;

    /// <summary>Plays for the boss dying.</summary>
    public AudioClip? Boss_Death;

    /// <summary>Plays for the boss hit.</summary>
    public AudioClip? Boss_hit;

    /// <summary>Plays for the fire ball starting.</summary>
    public AudioClip? Item_FireBall_On;

    /// <summary>Plays for the fire ball running out.</summary>
    public AudioClip? Item_FireBall_Off;

    /// <summary>Plays for a missile volley.</summary>
    public AudioClip? Item_Missile;

    /// <summary>Plays for a relic released.</summary>
    public AudioClip? Drop_Relic;

    /// <summary>Plays for a lamp switched.</summary>
    public AudioClip? Change_Light;

    /// <summary>Plays for an item spent from the stock.</summary>
    public AudioClip? Wall;

    /// <summary>Plays for the paddle lost.</summary>
    public AudioClip? PlayerDeath;

    /// <summary>Plays for a life gained.</summary>
    public AudioClip? GetLife;

    /// <summary>Plays for the paddle growing.</summary>
    public AudioClip? LongBar;

    /// <summary>Plays for the paddle shrinking.</summary>
    public AudioClip? ShortBar;

    /// <summary>Plays for the magnet.</summary>
    public AudioClip? Magnetic;

    /// <summary>Plays for a spawner hit.</summary>
    public AudioClip? Metal;

    /// <summary>Plays for a barricade hit.</summary>
    public AudioClip? Barricade;

    /// <summary>Plays for a mob defeated.</summary>
    public AudioClip? MobDeath;

    /// <summary>Plays for a relic hit with no relic wanted.</summary>
    public AudioClip? Wood;
}

using Brickfall.Engine;

namespace Brickfall.Game.Content.Sounds;

/// <summary>
/// Every effect of the game by name, in catalogue order, and the numbers animations use to ask for them. The
/// clips are rendered once per process: they never change, so every host shares them.
/// </summary>
public static class SoundCatalog
{
    private static readonly (string Name, Func<AudioClip> Build)[] Builders =
    [
        ("IntroSFX", UiSounds.IntroSFX), ("DailyBonus", RewardSounds.DailyBonus), ("GetCoin", RewardSounds.GetCoin),
        ("StarBoxComing", RewardSounds.StarBoxComing), ("StarBoxClose", RewardSounds.StarBoxClose),
        ("StarBoxGetItem", RewardSounds.StarBoxGetItem), ("Popup", UiSounds.Popup), ("PopupShop", UiSounds.PopupShop),
        ("ButtonPush", UiSounds.ButtonPush), ("PlayButtonPush", UiSounds.PlayButtonPush),
        ("StageButtonPush", UiSounds.StageButtonPush), ("MissionPopupOpen", UiSounds.MissionPopupOpen),
        ("MissionPopupClose", UiSounds.MissionPopupClose), ("BlockDestroy", PlaySounds.BlockDestroy),
        ("Combo_Nice", RewardSounds.Combo_Nice), ("Combo_Perfect", RewardSounds.Combo_Perfect),
        ("Combo_Fantastic", RewardSounds.Combo_Fantastic), ("GetStarInPlay", RewardSounds.GetStarInPlay),
        ("UseHammer", PlaySounds.UseHammer), ("ClearFirework", RewardSounds.ClearFirework),
        ("ClearBravo", RewardSounds.ClearBravo), ("ClearStar", RewardSounds.ClearStar),
        ("ClearPopup", RewardSounds.ClearPopup), ("FailPopup", RewardSounds.FailPopup),
        ("RouletteSpin", RewardSounds.RouletteSpin), ("RouletteItem", RewardSounds.RouletteItem),
        ("RouletteBravo", RewardSounds.RouletteBravo), ("Shield", PlaySounds.Shield), ("Item_0", RewardSounds.Item_0),
        ("Item_1", RewardSounds.Item_1), ("Item_2", RewardSounds.Item_2), ("ShowClearStar", RewardSounds.ShowClearStar),
        ("ShowStar", RewardSounds.ShowStar), ("Snap", RewardSounds.Snap), ("PlayerTossBall", PlaySounds.PlayerTossBall),
        ("LightningBall", PlaySounds.LightningBall), ("DropGold", RewardSounds.DropGold),
        ("Block_Normal", PlaySounds.Block_Normal), ("Block_Hard", PlaySounds.Block_Hard),
        ("Item_BigBall", PlaySounds.Item_BigBall), ("Boss_Death", PlaySounds.Boss_Death), ("Boss_hit", PlaySounds.Boss_hit),
        ("Item_FireBall_On", PlaySounds.Item_FireBall_On), ("Item_FireBall_Off", PlaySounds.Item_FireBall_Off),
        ("Item_Missile", PlaySounds.Item_Missile), ("Drop_Relic", PlaySounds.Drop_Relic),
        ("Change_Light", PlaySounds.Change_Light), ("Wall", PlaySounds.Wall), ("PlayerDeath", PlaySounds.PlayerDeath),
        ("GetLife", PlaySounds.GetLife), ("LongBar", PlaySounds.LongBar), ("ShortBar", PlaySounds.ShortBar),
        ("Magnetic", PlaySounds.Magnetic), ("Metal", PlaySounds.Metal), ("Barricade", PlaySounds.Barricade),
        ("MobDeath", PlaySounds.MobDeath), ("Wood", PlaySounds.Wood),
    ];

    /// <summary>The numbers animation events play, with their clips.</summary>
    public static readonly IReadOnlyDictionary<int, string> AnimationNumbers = new Dictionary<int, string>
    {
        [0] = "DailyBonus", [1] = "GetCoin", [2] = "StarBoxComing", [3] = "StarBoxClose", [4] = "StarBoxGetItem",
        [5] = "Popup", [6] = "PopupShop", [7] = "ButtonPush", [8] = "MissionPopupOpen", [9] = "MissionPopupClose",
        [13] = "BlockDestroy", [27] = "GetStarInPlay", [28] = "UseHammer", [30] = "ClearFirework", [31] = "ClearBravo",
        [32] = "ClearStar", [33] = "ClearPopup", [34] = "FailPopup", [64] = "RouletteSpin", [65] = "RouletteItem",
        [66] = "IntroSFX", [69] = "PlayButtonPush", [70] = "StageButtonPush", [72] = "Item_0", [73] = "Item_1",
        [74] = "Item_2", [75] = "ClearStar", [76] = "ShowStar", [77] = "Snap",
    };

    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Effects = new(() =>
        Builders.ToDictionary(b => b.Name, b => b.Build()));

    private static readonly Lazy<IReadOnlyList<AudioClip>> Tracks = new(() => [MusicTracks.Main(), MusicTracks.Stage()]);

    /// <summary>Effect names in catalogue order.</summary>
    public static IEnumerable<string> Names => Builders.Select(b => b.Name);

    /// <summary>Every effect by name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => Effects.Value;

    /// <summary>The music tracks by number: 0 the main screen, 1 the stage.</summary>
    public static IReadOnlyList<AudioClip> Music => Tracks.Value;

    /// <summary>The effect called <paramref name="name"/>, or null when the catalogue has none.</summary>
    public static AudioClip? Get(string name) => All.GetValueOrDefault(name);

    /// <summary>The table for numbered play: index n holds the clip that animation number n asks for, or null.</summary>
    public static AudioClip?[] NumberedTable()
    {
        var table = new AudioClip?[AnimationNumbers.Keys.Max() + 1];
        foreach (var (n, name) in AnimationNumbers) table[n] = Get(name);
        return table;
    }
}

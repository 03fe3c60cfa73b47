using Brickfall.Engine;
using Brickfall.Engine.Platform;
using Brickfall.Game.Frontend;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Services;

/// <summary>
/// The run's language: maps the player's language number to the localisation service's language name and to the
/// column of a term's translations, chooses from the device language on the first start, and keeps the shown
/// language in step with the save (a choice made anywhere, or a loaded save, applies on the next frame).
/// </summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    /// <summary>A language number's names (when chosen, when restored at start) and its translation column.</summary>
    public readonly record struct Entry(string ChosenName, string RestoredName, int Column);

    /// <summary>The fifteen languages by number.</summary>
    public static readonly IReadOnlyDictionary<int, Entry> Languages = new Dictionary<int, Entry>
    {
        [1] = new("English", "English", 1),
        [2] = new("French", "French", 2),
        [3] = new("German", "German", 3),
        [4] = new("Spanish", "Spanish", 4),
        [5] = new("Italian", "Italian", 6),
        [6] = new("Russian", "Russian", 5),
        [7] = new("Portuguese", "Portuguese", 7),
        [8] = new("Turkish", "Turkish", 8),
        [9] = new("Korean", "Korean", 0),
        [10] = new("Japanese", "Japanese", 9),
        [11] = new("Chinese (SW)", "ChineseSimplified", 10),
        [12] = new("Chinese (TW)", "ChineseTraditional", 11),
        [13] = new("Indonesian", "Indonesian", 14),
        [14] = new("Malay", "Malay", 13),
        [15] = new("Thai", "Thai", 12),
    };

    /// <summary>The language name last handed to the localisation service.</summary>
    public string Language { get; private set; } = "English";

    private int applied;

    /// <summary>The run's language manager object, made once and kept across scenes.</summary>
    public static LanguageManager Create(EngineHost host)
    {
        var go = host.Instantiate(Template, null);
        host.Scenes.DontDestroyOnLoad(go);
        return host.Scenes.Persistent.Set(go.GetComponent<LanguageManager>()!);
    }

    private static readonly Prefab Template = new("LanguageManager", parent =>
    {
        var go = GameObject.Create("LanguageManager", parent);
        go.AddComponent<LanguageManager>();
        return go;
    });

    /// <summary>The translation column of a language number (0 for a number that is none).</summary>
    public static int ColumnOf(int languageNumber) => Languages.TryGetValue(languageNumber, out var e) ? e.Column : 0;

    /// <summary>At start-up (and after a loaded save): the saved language, or on the first start the device's.</summary>
    public void Init()
    {
        var player = PlayerData.GetInstance;
        var number = player?.NumLanguage ?? 0;
        if (Languages.TryGetValue(number, out var saved))
        {
            Apply(saved.RestoredName, number);
            return;
        }
        number = FromDevice(Host.Services.Get<IOperatingSystemService>()?.SystemLanguage);
        if (player is not null) player.NumLanguage = number;
        Apply(Languages[number].ChosenName, number);
    }

    /// <summary>The player's choice: 1 to 15, anything else English.</summary>
    public void SetLanguage(int LanguageNumber)
    {
        if (!Languages.ContainsKey(LanguageNumber)) LanguageNumber = 1;
        if (PlayerData.GetInstance is { } player) player.NumLanguage = LanguageNumber;
        Apply(Languages[LanguageNumber].ChosenName, LanguageNumber);
    }

    /// <summary>The translation column of the current language.</summary>
    public int GetLanguagesForNotification() => ColumnOf(PlayerData.GetInstance?.NumLanguage ?? 0);

    // The save being watched; looking for a missing one scans the scene, so that is done only now and then.
    private PlayerData? player;
    private int framesUntilLook;

    // A stage opened directly never runs the start-up sequence: show the saved language before any screen is built.
    protected override void Awake()
    {
        player = PlayerData.GetInstance;
        if (player is not null && Languages.TryGetValue(player.NumLanguage, out var saved)) Apply(saved.RestoredName, player.NumLanguage);
    }

    protected override void Update()
    {
        if (!player.IsAlive())
        {
            if (--framesUntilLook > 0) return;
            framesUntilLook = 30;
            player = PlayerData.GetInstance;
            if (player is null) return;
        }
        // The first start's choice on the front screen and a loaded save set the number directly.
        if (player.NumLanguage == applied) return;
        if (Languages.TryGetValue(player.NumLanguage, out var e)) Apply(e.RestoredName, player.NumLanguage);
    }

    // The device's language as a number; a language the game does not offer (Malay included) is English.
    private static int FromDevice(string? systemLanguage)
    {
        var number = LanguageNumbers.FromSystemLanguage(systemLanguage);
        return number is 0 or 14 ? 1 : number;
    }

    private void Apply(string name, int number)
    {
        Language = name;
        applied = number;
        LocalizationService.For(Host).SetLanguage(name);
    }
}

/*
 * Assembles the object that plays the game's sound and hands back its SoundManager. Create
 * instantiates the prefab, whose Build callback makes the sources and fills the manager from
 * SoundCatalog, then keeps the object across scenes and binds the settings. The first build makes
 * the catalogue render its clips, which later builds reuse.
 */
using Brickfall.Engine;
using Brickfall.Game.Services;

namespace Brickfall.Game.Content.Sounds;

/// <summary>
/// The run's "SoundManager" object: a music source, a pool of effect sources, the named clips, the numbered table
/// and the two music tracks. Made once at start-up and kept across scenes.
/// </summary>
public static class SoundManagerPrefab
{
    /// <summary>Effect sources in the pool: enough for a busy moment of play without piling up.</summary>
    public const int PoolSize = 8;

    /// <summary>The template.</summary>
    public static readonly Prefab Prefab = new("SoundManager", Build);

    /// <summary>
    /// Makes the object in the current scene and keeps it across scene changes. <paramref name="settings"/> is where
    /// the stored switches come from (the player data); it may be bound later through <see cref="SoundManager.Settings"/>.
    /// </summary>
    public static SoundManager Create(EngineHost host, Func<ISoundSettings?>? settings = null)
    {
        var go = host.Instantiate(Prefab, null);
        host.Scenes.DontDestroyOnLoad(go);
        // Build puts the SoundManager on the root object, which is what makes the null-forgiving
        // mark hold; moved to a child, it might not be found here.
        var manager = go.GetComponent<SoundManager>()!;
        // Stores the delegate and not its result, so the player data need not exist yet. A null
        // argument is stored too, until Settings is bound later.
        manager.Settings = settings;
        host.Scenes.Persistent.Set(manager);
        return manager;
    }

    private static GameObject Build(Transform? parent)
    {
        var go = GameObject.Create("SoundManager", parent);
        var bgm = GameObject.Create("BGM", go.Transform).AddComponent<AudioSource>();
        // Set on the music source alone; the effect sources keep their default.
        bgm.Loop = true;
        bgm.Volume = SoundManager.OnVolume;
        var pool = new AudioSource[PoolSize];
        // Names the children SFX0 to SFX7 for a pool of 8.
        for (var i = 0; i < pool.Length; i++)
        {
            pool[i] = GameObject.Create($"SFX{i}", go.Transform).AddComponent<AudioSource>();
            pool[i].Volume = SoundManager.OnVolume;
        }
        // The component is added before its fields are filled, so they are still unset while
        // AddComponent runs.
        var m = go.AddComponent<SoundManager>();
        m.BGMSource = bgm;
        m.SFXSource = pool;
        // The spread copies the list but shares the clips. Order matters: SceneMusic asks for
        // track 1 in the game scene and 0 in the gallery.
        m.sceneBGM = [.. SoundCatalog.Music];
        // Has 78 slots, as the highest animation number is 77; numbers without a clip, such as 10
        // to 12, hold null.
        m.soundClip = SoundCatalog.NumberedTable();
        WireNamedClips(m);
        return go;
    }

    /// <summary>
    /// Fills one field per catalogue entry, in the same order. The field's name is the lookup key,
    /// so renaming a field without its catalogue string compiles but leaves the field null. A new
    /// effect needs a line here as well as a catalogue entry.
    /// </summary>
    private static void WireNamedClips(SoundManager m)
    {
        static AudioClip? C(string name) => SoundCatalog.Get(name);
        m.IntroSFX = C(nameof(m.IntroSFX));
        m.DailyBonus = C(nameof(m.DailyBonus));
        m.GetCoin = C(nameof(m.GetCoin));
        m.StarBoxComing = C(nameof(m.StarBoxComing));
        m.StarBoxClose = C(nameof(m.StarBoxClose));
        m.StarBoxGetItem = C(nameof(m.StarBoxGetItem));
        m.Popup = C(nameof(m.Popup));
        m.PopupShop = C(nameof(m.PopupShop));
        m.ButtonPush = C(nameof(m.ButtonPush));
        m.PlayButtonPush = C(nameof(m.PlayButtonPush));
        m.StageButtonPush = C(nameof(m.StageButtonPush));
        m.MissionPopupOpen = C(nameof(m.MissionPopupOpen));
        m.MissionPopupClose = C(nameof(m.MissionPopupClose));
        m.BlockDestroy = C(nameof(m.BlockDestroy));
        m.Combo_Nice = C(nameof(m.Combo_Nice));
        m.Combo_Perfect = C(nameof(m.Combo_Perfect));
        m.Combo_Fantastic = C(nameof(m.Combo_Fantastic));
        m.GetStarInPlay = C(nameof(m.GetStarInPlay));
        m.UseHammer = C(nameof(m.UseHammer));
        m.ClearFirework = C(nameof(m.ClearFirework));
        m.ClearBravo = C(nameof(m.ClearBravo));
        // The same clip also sits in the numbered table twice, at 32 and 75.
        m.ClearStar = C(nameof(m.ClearStar));
        m.ClearPopup = C(nameof(m.ClearPopup));
        m.FailPopup = C(nameof(m.FailPopup));
        m.RouletteSpin = C(nameof(m.RouletteSpin));
        m.RouletteItem = C(nameof(m.RouletteItem));
        m.RouletteBravo = C(nameof(m.RouletteBravo));
        m.Shield = C(nameof(m.Shield));
        m.Item_0 = C(nameof(m.Item_0));
        m.Item_1 = C(nameof(m.Item_1));
        m.Item_2 = C(nameof(m.Item_2));
        m.ShowClearStar = C(nameof(m.ShowClearStar));
        m.ShowStar = C(nameof(m.ShowStar));
        m.Snap = C(nameof(m.Snap));
        // From here to Wood no clip has an animation number, so the numbered table does not hold
        // them and these fields are how the manager gets them.
        m.PlayerTossBall = C(nameof(m.PlayerTossBall));
        m.LightningBall = C(nameof(m.LightningBall));
        m.DropGold = C(nameof(m.DropGold));
        m.Block_Normal = C(nameof(m.Block_Normal));
        m.Block_Hard = C(nameof(m.Block_Hard));
        m.Item_BigBall = C(nameof(m.Item_BigBall));
        m.Boss_Death = C(nameof(m.Boss_Death));
        m.Boss_hit = C(nameof(m.Boss_hit));
        m.Item_FireBall_On = C(nameof(m.Item_FireBall_On));
        m.Item_FireBall_Off = C(nameof(m.Item_FireBall_Off));
        m.Item_Missile = C(nameof(m.Item_Missile));
        m.Drop_Relic = C(nameof(m.Drop_Relic));
        m.Change_Light = C(nameof(m.Change_Light));
        m.Wall = C(nameof(m.Wall));
        m.PlayerDeath = C(nameof(m.PlayerDeath));
        m.GetLife = C(nameof(m.GetLife));
        m.LongBar = C(nameof(m.LongBar));
        m.ShortBar = C(nameof(m.ShortBar));
        m.Magnetic = C(nameof(m.Magnetic));
        m.Metal = C(nameof(m.Metal));
        m.Barricade = C(nameof(m.Barricade));
        m.MobDeath = C(nameof(m.MobDeath));
        m.Wood = C(nameof(m.Wood));
    }
}

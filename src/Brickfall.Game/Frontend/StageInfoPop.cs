using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The popup before a stage: the stage number, the stars already earned, the missions, and the three boosters,
/// each switched on or off for this run (or bought when the stock is 0); its start button records the stage, hands
/// the chosen boosters to the stage and starts the picture transition.
/// </summary>
public sealed class StageInfoPop : Popups.PopupSetting, Popups.Contracts.IStageInfoPopup
{
    /// <summary>The buy-item kinds of the three boosters (life, long paddle, three balls).</summary>
    public static readonly int[] BuyKinds = [4, 5, 6];

    /// <summary>The title label.</summary>
    public Text? stageText;

    /// <summary>The three star objects.</summary>
    public List<GameObject> starImages = new();

    /// <summary>One mission icon per slot; each slot is the icon's parent object.</summary>
    public List<Image> missionImages = new();

    /// <summary>One label per mission slot.</summary>
    public List<Text> missionText = new();

    /// <summary>The booster buttons' pictures, stock labels and "selected" marks.</summary>
    public Image? boosterLifeImage, boosterLongImage, boosterThreeImage;
    public Text? boosterLifeText, boosterLongText, boosterThreeText;
    public GameObject? boosterLifeChecker, boosterLongChecker, boosterThreeChecker;

    /// <summary>Booster button pictures: [0] not selected, [1] selected.</summary>
    public Sprite?[] buttonSprites = new Sprite?[2];

    /// <summary>The closing animation (trigger "Off"), wired by the builder.</summary>
    public Animator? animator;

    /// <summary>The start and close buttons, and the caption shown instead of the start for a stage not built yet.</summary>
    public GameObject? startButton, closeButton, comingSoon;

    /// <summary>The stage shown has a layout and can be started.</summary>
    public bool Playable { get; private set; } = true;

    /// <summary>The stage shown.</summary>
    public int selectStageNumber = 1;

    /// <summary>The stock last shown (−1: not yet read).</summary>
    public int boosterLife = -1, boosterLong = -1, boosterThree = -1;

    /// <summary>The player's choices for this run.</summary>
    public bool isUseBoosterLife, isUseBoosterLong, isUseBoosterThree;

    /// <summary>The stage has been started from this popup.</summary>
    public bool isStart;

    /// <summary>The popup manager that owns the popup (its parent when not wired).</summary>
    public IFrontPopups? popupManager;

    /// <summary>The mission icon of a kind (set by the builder).</summary>
    public Func<EID, Sprite?>? missionPictures;

    private Sprite? MissionPictures(EID kind)
        => (missionPictures ?? throw new InvalidOperationException("The stage info popup has no mission pictures: its builder did not set them."))(kind);

    private bool setUp;

    private IFrontPopups? Manager => popupManager ??= ParentManager;

    /// <summary>Fills the popup for a stage: title, stars earned and the missions of its layout.</summary>
    public void SetStageNumber(int StageNumber)
    {
        selectStageNumber = StageNumber;
        Playable = StageLayoutCache.Of(Host).HasLayout(Host, StageNumber);
        startButton?.SetActive(Playable);
        comingSoon?.SetActive(!Playable);
        // With the start gone, the close button takes the middle of the row.
        if (!Playable && closeButton is not null)
            closeButton.Transform.LocalPosition = closeButton.Transform.LocalPosition with { X = 0 };
        var codes = StageLoader.MissionCodesOf(Host, StageNumber);
        if (stageText.IsAlive())
            stageText.Value = FrontTexts.Get("Result_Stage", "Stage") + " " + StageNumber.ToString(CultureInfo.InvariantCulture);
        var stars = PlayerData.GetInstance?.GetLevelStartCount(StageNumber) ?? 0;
        for (var i = 0; i < starImages.Count; i++) starImages[i].SetActive(i < stars);
        for (var i = 0; i < missionImages.Count; i++)
        {
            var slot = missionImages[i].Transform.Parent?.GameObject ?? missionImages[i].GameObject;
            if (i >= codes.Count)
            {
                slot.SetActive(false);
                continue;
            }
            slot.SetActive(true);
            var kind = (EID)(codes[i] / 1000);
            missionImages[i].Sprite = MissionPictures(kind);
            if (i < missionText.Count && MissionTerm(kind) is { } term)
                missionText[i].Value = FrontTexts.Get(term, MissionFallback(term)) + " " + (codes[i] % 1000).ToString(CultureInfo.InvariantCulture);
        }
        GameObject.GetComponent<Popups.Controls.PanelFit>()?.Fit(Math.Min(codes.Count, missionImages.Count));
    }

    /// <summary>The label term of a mission's block kind, or null when the label keeps its term.</summary>
    public static string? MissionTerm(EID kind) => kind switch
    {
        EID.NORMAL or EID.MOVE => "Mission_0",
        EID.RELIC => "Mission_1",
        EID.LIGHT => "Mission_2",
        EID.MOB => "Mission_3",
        EID.BOSS => "Mission_4",
        _ => null,
    };

    private static string MissionFallback(string term) => term switch
    {
        "Mission_0" => "Break blocks",
        "Mission_1" => "Collect relics",
        "Mission_2" => "Light the lamps",
        "Mission_3" => "Defeat mobs",
        _ => "Defeat the boss",
    };

    /// <summary>Plays the popup sound and shows the three stocks ("+" for none).</summary>
    public override void OnPopupSetting()
    {
        // The manager sets a fresh copy up right after creating it; the engine's start must not do it again.
        if (setUp) return;
        setUp = true;
        SoundManager.PlayClip(s => s.Popup);
        var player = PlayerData.GetInstance;
        boosterLife = player?.BoosterLife ?? 0;
        boosterLong = player?.BoosterLongBar ?? 0;
        boosterThree = player?.BoosterThreeBall ?? 0;
        WriteStock(boosterLifeText, boosterLife, plusForNone: true);
        WriteStock(boosterLongText, boosterLong, plusForNone: true);
        WriteStock(boosterThreeText, boosterThree, plusForNone: true);
    }

    /// <summary>Closes the popup through its animation.</summary>
    public override void OffPopupSetting()
    {
        if (animator is not null) animator.SetTrigger(OffTrigger);
        else Destroy(GameObject);
        SoundManager.PlayClip(s => s.Popup);
    }

    /// <summary>The back key closes the popup.</summary>
    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>The button sound.</summary>
    public override void OnButtonClick() => SoundManager.PlayClip(s => s.ButtonPush);

    protected override void Update()
    {
        if (boosterLife < 0 || boosterLong < 0 || boosterThree < 0 || PlayerData.GetInstance is not { } player) return;
        if (player.BoosterLife != boosterLife) WriteStock(boosterLifeText, boosterLife = player.BoosterLife, plusForNone: false);
        if (player.BoosterLongBar != boosterLong) WriteStock(boosterLongText, boosterLong = player.BoosterLongBar, plusForNone: false);
        if (player.BoosterThreeBall != boosterThree) WriteStock(boosterThreeText, boosterThree = player.BoosterThreeBall, plusForNone: false);
    }

    /// <summary>A booster button: with none in stock it offers to buy; otherwise it switches the booster on or off.</summary>
    public void BoosterSelect(int BoosterNumber)
    {
        if (BoosterNumber is < 0 or > 2) return;
        var stock = BoosterNumber switch { 0 => boosterLife, 1 => boosterLong, _ => boosterThree };
        if (stock == 0)
        {
            Manager?.OnClickBuyItem(BuyKinds[BoosterNumber]);
            return;
        }
        switch (BoosterNumber)
        {
            case 0: isUseBoosterLife = Toggle(isUseBoosterLife, boosterLifeText, boosterLifeImage, boosterLifeChecker); break;
            case 1: isUseBoosterLong = Toggle(isUseBoosterLong, boosterLongText, boosterLongImage, boosterLongChecker); break;
            default: isUseBoosterThree = Toggle(isUseBoosterThree, boosterThreeText, boosterThreeImage, boosterThreeChecker); break;
        }
    }

    /// <summary>The start button: records the stage, hands over the boosters and starts the transition. Only the first press counts.</summary>
    public void GameStart()
    {
        if (isStart || !Playable) return;
        isStart = true;
        if (isUseBoosterLife) BoosterManager.isUseBoosterLife = true;
        if (isUseBoosterLong) BoosterManager.isUseBoosterLong = true;
        if (isUseBoosterThree) BoosterManager.isUseBoosterThree_Ball = true;
        var ads = Host.Services.Get<IFrontAds>();
        if (SceneStates.NowSceneName == FrontScenes.GameScene)
        {
            var played = StageStatus.StageNumber;
            if (selectStageNumber == played + 1)
            {
                ads?.HideBanner();
                ads?.ShowClearStage();
                StageStatus.StageNumber = played + 1;
            }
            else if (selectStageNumber == played)
            {
                ads?.HideBanner();
                ads?.ShowContinueStage();
            }
            else Manager?.InputStageNumber(selectStageNumber);
        }
        else Manager?.InputStageNumber(selectStageNumber);
        Manager?.CallLoadingTutorialPop(FrontScenes.GameScene, 0);
    }

    private bool Toggle(bool on, Text? label, Image? picture, GameObject? mark)
    {
        on = !on;
        label?.GameObject.SetActive(!on);
        if (picture.IsAlive()) picture.Sprite = buttonSprites[on ? 1 : 0];
        mark?.SetActive(on);
        return on;
    }

    private static void WriteStock(Text? label, int stock, bool plusForNone)
    {
        if (!label.IsAlive()) return;
        label.Value = plusForNone && stock == 0 ? "+" : stock.ToString(CultureInfo.InvariantCulture);
    }
}

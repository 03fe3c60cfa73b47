using System.Globalization;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Progress;
using Brickfall.Game.Services;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Frontend;

/// <summary>
/// One stage button: its number label, state picture, stars and the icon of the stage's first mission. A button
/// without a star or mission child is the main screen's large play button, labelled with the localised "PLAY".
/// </summary>
public sealed class StageButton : Component
{
    /// <summary>The stage the button stands for.</summary>
    public int _stageNum;

    /// <summary>The button's picture.</summary>
    public Image? buttonImage;

    /// <summary>The star picture child (absent on the play button).</summary>
    public Image? _childStars;

    /// <summary>The mission icon child (absent on the play button).</summary>
    public Image? _childMission;

    /// <summary>The number label; its colour, shadow and outline follow the state.</summary>
    public Text? stageNumberText;

    /// <summary>Label, shadow and outline colours of a cleared stage.</summary>
    public List<Color> beforeTextColorList = new();

    /// <summary>Label, shadow and outline colours of the next stage to play.</summary>
    public List<Color> nowTextColorList = new();

    /// <summary>Label, shadow and outline colours of a locked stage.</summary>
    public List<Color> futureTextColorList = new();

    /// <summary>The marker attached to this button (page variant).</summary>
    public GameObject? obj_Tint;

    /// <summary>The reward badge attached to this button.</summary>
    public GameObject? stageRewardBox;

    /// <summary>The language the play label was last written for.</summary>
    public int languageNumber;

    /// <summary>The edit control that opens the stage in the editor; shown only when the settings enable the editor.</summary>
    public Button? editButton;

    /// <summary>Where presses go, wired by the list or the builder.</summary>
    public IFrontPopups? popupManager;

    /// <summary>The stage count the play button caps at.</summary>
    public int totalStage = DynamicScrollList.TotalStage;

    /// <summary>The "coming soon" caption, shown on a stage that has no layout yet; none on the play button.</summary>
    public GameObject? comingSoon;

    /// <summary>The small number shown with the caption.</summary>
    public Text? comingSoonNumber;

    /// <summary>The mission icon of a kind (set by the builder of a tile that shows one).</summary>
    public Func<EID, Sprite?>? missionPictures;

    private Sprite? MissionPictures(EID kind)
        => (missionPictures ?? throw new InvalidOperationException("This stage tile has no mission pictures: its builder did not set them."))(kind);

    /// <summary>True for the main screen's large play button.</summary>
    public bool IsPlayButton => !_childStars.IsAlive() || !_childMission.IsAlive();

    /// <summary>The stage number; setting it writes the label and sets the mission icon from the stage's layout.</summary>
    public int _getStageNum
    {
        get => _stageNum;
        set
        {
            _stageNum = value;
            if (stageNumberText.IsAlive()) stageNumberText.Value = value.ToString(CultureInfo.InvariantCulture);
            ApplyMissionIcon();
            if (comingSoon is null) return;
            var soon = !StageLayoutCache.Of(Host).HasLayout(Host, value);
            comingSoon.SetActive(soon);
            if (stageNumberText.IsAlive()) stageNumberText.GameObject.SetActive(!soon);
            if (comingSoonNumber.IsAlive()) comingSoonNumber.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The star picture; null hides the star child.</summary>
    public Sprite? SetStars
    {
        set
        {
            if (!_childStars.IsAlive()) return;
            _childStars.Sprite = value;
            _childStars.GameObject.SetActive(value is not null);
        }
    }

    /// <summary>The mission icon picture; null hides it.</summary>
    public Sprite? SetMission
    {
        set
        {
            if (!_childMission.IsAlive()) return;
            _childMission.Sprite = value;
            _childMission.GameObject.SetActive(value is not null);
        }
    }

    /// <summary>The badge attached to this button.</summary>
    public GameObject? SetRewardBox { get => stageRewardBox; set => stageRewardBox = value; }

    /// <summary>The marker attached to this button.</summary>
    public GameObject? GetTint { get => obj_Tint; set => obj_Tint = value; }

    /// <summary>The button's picture.</summary>
    public Sprite? SetButtonSprite { set { if (buttonImage.IsAlive()) buttonImage.Sprite = value; } }

    /// <summary>The number label (its shadow and outline are part of it).</summary>
    public Text? GetText => stageNumberText;

    /// <summary>A copy of the colours for a cleared (0), next-to-play (1) or locked (any other) stage.</summary>
    public List<Color> GetTextColors(int num) =>
        new(num == 0 ? beforeTextColorList : num == 1 ? nowTextColorList : futureTextColorList);

    /// <summary>Colours the label: entry 0 the text, 1 its shadow, 2 its outline.</summary>
    public void ApplyTextColors(int num)
    {
        if (!stageNumberText.IsAlive()) return;
        var colors = GetTextColors(num);
        if (colors.Count > 0) stageNumberText.Color = colors[0];
        if (colors.Count > 1) stageNumberText.Shadow = colors[1];
        if (colors.Count > 2) stageNumberText.Outline = colors[2];
    }

    protected override void Start()
    {
        if (editButton.IsAlive())
        {
            var settings = Host.Services.Get<SettingsFile>()?.Section<Editor.EditorSettings>(Editor.EditorSettings.SectionName, Host.Log);
            editButton.GameObject.SetActive(settings?.Enabled == true && Host.Scenes.IsRegistered(FrontScenes.EditorScene));
            editButton.OnClick += EditorSceneStart;
        }
        if (!IsPlayButton) return;
        var player = PlayerData.GetInstance;
        if (player is null) return;
        _stageNum = Math.Min(player.PresentLevel + 1, totalStage);
        languageNumber = FrontTexts.LanguageIndex;
        if (stageNumberText.IsAlive()) stageNumberText.Value = FrontTexts.Get("PLAY", "PLAY");
    }

    protected override void Update()
    {
        if (!IsPlayButton || languageNumber == FrontTexts.LanguageIndex) return;
        languageNumber = FrontTexts.LanguageIndex;
        if (stageNumberText.IsAlive())
            stageNumberText.Value = FrontTexts.Get("PLAY", "PLAY") + " " + _stageNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The list's press: opens the stage info popup for this stage.</summary>
    public void StageStart()
    {
        SoundManager.PlayClip(s => s.StageButtonPush);
        popupManager?.OnStageInfo(_stageNum);
    }

    /// <summary>Starts the picture transition to the stage scene without changing the chosen stage.</summary>
    public void GameSceneStart() => popupManager?.CallLoadingTutorialPop(FrontScenes.GameScene, 0);

    /// <summary>Chooses this stage and opens the stage editor at once.</summary>
    public void EditorSceneStart()
    {
        StageStatus.StageNumber = _stageNum;
        if (Host.Scenes.IsRegistered(FrontScenes.EditorScene))
        {
            SceneStates.Change(FrontScenes.EditorScene);
            Host.Scenes.LoadScene(FrontScenes.EditorScene);
        }
        else Host.Log.Once("The stage editor is not part of this build.");
    }

    // A stage without a layout or missions shows no icon, so a recycled button never keeps another stage's.
    private void ApplyMissionIcon()
    {
        if (!_childMission.IsAlive()) return;
        var code = StageLayoutCache.Of(Host).FirstMissionCode(Host, _stageNum);
        var sprite = code is { } c ? MissionPictures((EID)(c / 1000)) : null;
        SetMission = sprite;
        if (sprite is null || code is not { } k) return;
        var scale = k is >= 6000 and <= 6999 ? 2f : 1f;
        _childMission.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}

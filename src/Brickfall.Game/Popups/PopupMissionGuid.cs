using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// The mission guide at the start of a stage: one slot per mission with its picture and caption. It holds play
/// while open; the first tap or the back key closes it, and its closing animation asks for the stage's tutorial
/// and then releases play.
/// </summary>
public sealed class PopupMissionGuid : PopupSetting, IPointerClickHandler
{
    /// <summary>One picture per mission slot; each sits in its slot object, its parent.</summary>
    public readonly List<Image> mImages = new();

    /// <summary>One caption per slot.</summary>
    public readonly List<Text> mTexts = new();

    /// <summary>One count per slot ("× 30").</summary>
    public readonly List<Text> mCounts = new();

    /// <summary>The picture of a mission kind (null: none); wired by the builder.</summary>
    public Func<EID, Sprite?>? missionSprites;

    /// <summary>A tap (or the back key) has already closed the guide.</summary>
    public bool _isTouchable;

    private bool holdsPlay;

    /// <summary>Fills the slots from the stage's mission codes (kind × 1000 + count); slots beyond them are hidden.</summary>
    public void SettingMission(IReadOnlyList<int>? missionData)
    {
        missionData ??= [];
        for (var i = 0; i < mImages.Count; i++)
        {
            var slot = mImages[i].Transform.Parent?.GameObject ?? mImages[i].GameObject;
            var visible = i < missionData.Count;
            slot.SetActive(visible);
            if (i < mTexts.Count) mTexts[i].GameObject.SetActive(visible);
            if (!visible) continue;
            var kind = (EID)(missionData[i] / 1000);
            mImages[i].Sprite = missionSprites?.Invoke(kind);
            mImages[i].Enabled = mImages[i].Sprite is not null;
            if (i < mTexts.Count) mTexts[i].Value = Caption(kind);
            if (i < mCounts.Count) mCounts[i].Value = "× " + (missionData[i] % 1000).ToString(CultureInfo.InvariantCulture);
        }
        GameObject.GetComponent<Popups.Controls.PanelFit>()?.Fit(Math.Min(missionData.Count, mImages.Count));
    }

    /// <summary>The caption of a mission kind; empty for kinds without one.</summary>
    public static string Caption(EID kind) => kind switch
    {
        EID.NORMAL or EID.MOVE => Texts.Get("Mission_0", "Break blocks"),
        EID.RELIC => Texts.Get("Mission_1", "Collect relics"),
        EID.LIGHT => Texts.Get("Mission_2", "Light the lamps"),
        EID.MOB => Texts.Get("Mission_3", "Defeat mobs"),
        EID.BOSS => Texts.Get("Mission_4", "Defeat the boss"),
        _ => "",
    };

    public override void OnPopupSetting()
    {
        Host.Services.Require<IAnalyticsService>().LogEvent("Stage_Start", "StageNumber", StageStatus.StageNumber.ToString(CultureInfo.InvariantCulture));
        if (Host.Scenes.Get<IPopupStage>() is { } stage)
        {
            stage.OnPopup();
            holdsPlay = true;
        }
    }

    /// <summary>Closes the guide (once).</summary>
    public override void OffPopupSetting()
    {
        if (_isTouchable) return;
        _isTouchable = true;
        base.OffPopupSetting();
    }

    public override void PressedBackKey() => OffPopupSetting();

    /// <summary>A tap anywhere closes the guide.</summary>
    public void OnClickScreen() => OffPopupSetting();

    public void OnPointerClick(PointerEventData e) => OnClickScreen();

    /// <summary>Animation event at the start of the opening.</summary>
    public void StartAnimation() { }

    /// <summary>Animation event of the closing: the stage's tutorial opens.</summary>
    public void SerchTutorial() => ParentManager?.OnTutorial();

    /// <summary>Animation event at the end of the closing: the guide's hold on play ends and play may move.</summary>
    public void EndAnimation()
    {
        if (Host.Scenes.Get<IPopupStage>() is not { } stage) return;
        if (holdsPlay)
        {
            stage.OffPopup();
            holdsPlay = false;
        }
        stage.MoveAble = true;
    }
}

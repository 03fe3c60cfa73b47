using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>
/// The stage's start and end on a screen without the popup layer: releases play at the start and shows a plain
/// "Stage clear" or "Stage failed" banner at the end. On the game screen the popup layer takes the hand-overs, and
/// this only opens the mission guide of a stage opened directly (behind the picture cover the cover opens it).
/// </summary>
public sealed class StageEndOverlay : Component, IStagePopups
{
    /// <summary>The banner's background; hidden until the stage ends.</summary>
    public GameObject? banner;

    /// <summary>The banner's text.</summary>
    public Text? bannerText;

    /// <summary>The last hand-over received ("clear", "fail", "continue"), or null.</summary>
    public string? LastHandOver { get; private set; }

    /// <summary>Whether the stage was entered behind the picture cover (set by the scene's builder).</summary>
    public Func<bool>? enteredBehindCoverCheck;

    private bool enteredBehindCover;

    protected override void Awake()
    {
        // Read before any Start: the cover clears the flag as it begins to fade out.
        enteredBehindCover = enteredBehindCoverCheck?.Invoke() ?? false;
    }

    protected override void Start()
    {
        banner?.SetActive(false);
        // Behind the picture cover the guide opens once the cover has faded; a stage opened directly opens it now.
        if (!enteredBehindCover) StageManager.GetInstance?.ShowMissionGuid();
    }

    public void OnClickMissionGuid(IReadOnlyList<int> missionCodes)
    {
        if (StageManager.GetInstance is not { } stage) return;
        stage.MoveAble = true;
        stage.BoosterLifeCheck();
    }

    public void OnClickBuyItem(int num) => Host.Log.Info($"Item {num} is out of stock.");

    public void OnBuyToRemainMove() => Show("continue", "Stage failed");

    public void OnMissionFail() => Show("fail", "Stage failed");

    public void OnCongratulationClear() => Show("clear", "Stage clear");

    private void Show(string handOver, string text)
    {
        LastHandOver = handOver;
        if (bannerText is not null) bannerText.Value = text;
        banner?.SetActive(true);
        banner?.Transform.SetAsLastSibling();
    }
}

using System.Globalization;
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Popups.Contracts;

namespace Brickfall.Game.Popups.Rewards;

/// <summary>
/// The star gauge of the main screen: stars toward the next chest (20 a chest, the count may run past 20) and the
/// chest button, enabled and wiggling while a chest is affordable. A star flown in from a clear adds one and pulses.
/// </summary>
public sealed class StarChestStatus : Singleton<StarChestStatus>, IStarChestGauge
{
    public const int StarsPerChest = 20;

    public Image? StarGauge;
    public Text? StarText;
    public PopupManager? popupManager;
    public Button? chestButton;

    /// <summary>The gauge's star, which pulses when a star arrives.</summary>
    public Image? starIcon;

    public int _totalStar;
    public int _boxColumnCount;
    public int showStarCount;
    public int showRemainStarCount = StarsPerChest;

    /// <summary>The chest wiggles while this is set.</summary>
    public bool isMove;

    private float pulse;
    private float clock;

    protected override void Start()
    {
        var data = Host.Scenes.Require<IPopupPlayerData>();
        _totalStar = data?.GetTotalStarCount() ?? 0;
        _boxColumnCount = data?.StarBoxOpenCount ?? 0;
        SwitchingBoxButton();
    }

    protected override void Update()
    {
        if (Host.Scenes.Require<IPopupPlayerData>() is { } data && data.StarBoxOpenCount != _boxColumnCount)
        {
            _boxColumnCount = data.StarBoxOpenCount;
            SwitchingBoxButton();
        }
        clock += Time.DeltaTime;
        if (chestButton.IsAlive())
        {
            var angle = isMove ? MathF.Sin(clock * 14f) * 9f * MathF.Max(0f, MathF.Sin(clock * 2.2f)) : 0f;
            chestButton!.Transform.LocalRotation = angle;
        }
        if (pulse > 0f && starIcon.IsAlive())
        {
            pulse = MathF.Max(0f, pulse - Time.DeltaTime);
            var s = 1f + 0.35f * MathF.Sin(pulse / 0.3f * MathF.PI);
            starIcon!.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>Shows the stars left after the chests opened and enables the chest when 20 remain.</summary>
    public void SwitchingBoxButton()
    {
        var used = _boxColumnCount < 0 ? 0 : StarsPerChest * _boxColumnCount;
        showRemainStarCount = StarsPerChest;
        showStarCount = Math.Max(_totalStar - used, 0);
        ShowCount();
        if (StarGauge.IsAlive()) StarGauge!.FillAmount = Math.Clamp((_totalStar - used) / (float)StarsPerChest, 0f, 1f);
        var affordable = Affordable(_totalStar, _boxColumnCount);
        if (chestButton.IsAlive()) chestButton!.Interactable = affordable;
        isMove = affordable;
    }

    /// <summary>True when the stars earned, less 20 for every chest opened, still buy a chest.</summary>
    public static bool Affordable(int totalStars, int opened) => totalStars - (opened < 0 ? 0 : StarsPerChest * opened) >= StarsPerChest;

    /// <summary>The same for the player's save (false without one).</summary>
    public static bool Affordable(Contracts.IPopupPlayerData? data) => data is not null && Affordable(data.GetTotalStarCount(), data.StarBoxOpenCount);

    /// <summary>The chest button.</summary>
    public void OpenStarChest()
    {
        popupManager ??= Host.Scenes.Require<PopupManager>();
        popupManager.OnClickStarChest();
    }

    /// <summary>True while another chest can be opened.</summary>
    public bool CanOpen => chestButton.IsAlive() && chestButton!.Interactable;

    public void GetStar()
    {
        showStarCount += 1;
        ShowCount();
        pulse = 0.3f;
        if (showStarCount >= StarsPerChest) isMove = true;
    }

    private void ShowCount()
    {
        if (StarText.IsAlive())
            StarText!.Value = showStarCount.ToString(CultureInfo.InvariantCulture) + " / " + showRemainStarCount.ToString(CultureInfo.InvariantCulture);
    }
}

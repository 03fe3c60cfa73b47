using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The themed stage map: stage 1 at the bottom, later stages above, on a stack of strips built from a few
/// templates used in turn. Only one strip object exists per template; as the player climbs, the bottom strip moves
/// to the top (and back when descending) and is renumbered by one whole cycle of stages. A banner sits just below
/// the strip of the next stage to play, a sign closes the map, and two wallpaper tiles behind it drift at a tenth
/// of the scroll. Content coordinates: origin at the content's bottom centre, y up; climbing moves the content down.
/// </summary>
public sealed class DynamicScrollList_Marrowen : Component
{
    /// <summary>Distance from the bottom of the map to the banner of a new player.</summary>
    public const float BottomMargin = 62f;

    /// <summary>The strip objects in template order (at least one), wired by the builder.</summary>
    public List<ScrollMoveParent> MoveParents = new();

    /// <summary>The scrolled content (pivot bottom centre) and the scroll view that moves it.</summary>
    public RectTransform? _myViewPort;
    public ScrollRect? scrollRect;

    /// <summary>The scroll bar (may be absent).</summary>
    public StageScrollBar? _scrollBar;

    /// <summary>The next-to-play marker.</summary>
    public GameObject? _stageButton_Tint;

    /// <summary>The reward-badge pool; a free badge is an inactive one.</summary>
    public List<GameObject> rewardBoxs = new();

    /// <summary>The banner, the end sign and the sign's top picture (all pivot bottom centre).</summary>
    public RectTransform? bannerParent, tobeContinueParent, tobeContinueTopSpriteObj;

    /// <summary>Button pictures: [0] locked, [1] next to play, [2] cleared, [3] spare.</summary>
    public Sprite?[] StageImage = [];

    /// <summary>Star pictures: [0] one star, [1] two, [2] three.</summary>
    public Sprite?[] StarImage = [];

    /// <summary>Decoration pictures [0] to [3].</summary>
    public Sprite?[] DecoImage = [];

    /// <summary>The ground that follows the content, and the two wallpaper tiles (pivot centre, in the view).</summary>
    public RectTransform? wallBackground;
    public RectTransform[] wallPaper = [];

    /// <summary>When true, locked buttons can still be pressed.</summary>
    public bool StageOpen;

    /// <summary>Where stage and banner presses go, handed to every button.</summary>
    public IFrontPopups? popupManager;

    public int totalStage = DynamicScrollList.TotalStage;
    public int MyLevel = 1;
    public int SaveToTotalButtonCount;
    public int _LowLevel, _HighLevel = 1, _BannerLevel, MyPos;
    public Vector2 MoveParentSize;
    public float viewPortSizeY, mViewPosY, defaultViewPortPositionY, BeforeYPosition;
    public Vector2 wallDefaultPosition;
    public float WallSpasing, wallPaperSize;

    // Bottom to top: the order the strips stand in on the map.
    private readonly List<ScrollMoveParent> stack = new();
    private int rowCount;

    /// <summary>The first free badge, or null.</summary>
    public GameObject? GetRewardBox => rewardBoxs.FirstOrDefault(b => b.IsAlive() && !b.ActiveSelf);

    /// <summary>Strip height.</summary>
    public float StripHeight => MoveParentSize.Y;

    /// <summary>Number of map rows that hold at least one stage.</summary>
    public int RowCount => rowCount;

    /// <summary>The strips from the bottom of the map to the top.</summary>
    public IReadOnlyList<ScrollMoveParent> Stack => stack;

    /// <summary>The height of the visible window.</summary>
    public float ViewHeight => scrollRect?.Viewport?.Height ?? CanvasSpace.Height;

    /// <summary>The content's vertical position.</summary>
    public float ContentY
    {
        get => _myViewPort?.LocalPosition.Y ?? 0f;
        set
        {
            if (_myViewPort is null) return;
            var p = _myViewPort.LocalPosition;
            _myViewPort.LocalPosition = new Vector3(p.X, value, p.Z);
        }
    }

    /// <summary>The lowest content position: the top of the map at the top of the view.</summary>
    public float TopContentY => mViewPosY - MathF.Max(0f, viewPortSizeY - ViewHeight);

    /// <summary>1 with the bottom of the map shown, 0 with its top shown.</summary>
    public float ScrollFraction
    {
        get
        {
            var range = mViewPosY - TopContentY;
            return range <= 0f ? 1f : Math.Clamp(1f - (mViewPosY - ContentY) / range, 0f, 1f);
        }
    }

    protected override void Start()
    {
        if (_myViewPort is null || MoveParents.Count == 0) throw new InvalidOperationException("the themed map has no content or no strips");
        if (wallPaper.Length == 2)
        {
            wallPaperSize = MathF.Abs(2f * wallPaper[0].LocalPosition.Y);
            var first = wallPaper[0].LocalPosition;
            wallPaper[1].LocalPosition = new Vector3(0f, first.Y + wallPaperSize, first.Z);
        }
        WallSpasing = scrollRect?.Viewport?.LocalPosition.Y ?? 0f;
        if (wallBackground is not null) wallDefaultPosition = new Vector2(wallBackground.LocalPosition.X, wallBackground.LocalPosition.Y);
        MoveParentSize = MoveParents[0].GameObject.RectTransform?.Size ?? Vector2.One;
        if (PlayerData.GetInstance is { } player) MyLevel = player.PresentLevel + 1;
        totalStage = DynamicScrollList.TotalStage;
        SaveToTotalButtonCount = MoveParents.Sum(s => s.GetButtonCount);
        if (SaveToTotalButtonCount <= 0) throw new InvalidOperationException("the themed map's strips hold no stage slot");
        defaultViewPortPositionY = mViewPosY = ContentY;
        if (scrollRect is not null) scrollRect.ValueChanged += _ => CheckRecycle();
        PopulateList();
    }

    /// <summary>Lays the map out for <see cref="MyLevel"/> and opens it at the strip of the next stage to play.</summary>
    public void PopulateList()
    {
        if (_myViewPort is null) return;
        MyLevel = Math.Clamp(MyLevel, 1, totalStage + 1);
        if (MyLevel > totalStage) ParkMarker();
        BeforeYPosition = 0f;
        _LowLevel = _BannerLevel = MyPos = 0;
        _HighLevel = 1;
        var p = MoveParents.Count;
        var h = StripHeight;

        // The row of the next stage to play, and the first stage of that row.
        var level = MyLevel;
        var first = 1;
        var row = 0;
        while (level - CountOf(row) >= 1)
        {
            level -= CountOf(row);
            if (first + CountOf(row) <= totalStage + 1) first += CountOf(row);
            row++;
        }
        rowCount = RowsHolding(totalStage);
        _LowLevel = _BannerLevel = row;
        // With every stage cleared there is no next stage: open one strip lower, on the last stages.
        if (MyLevel > totalStage && _LowLevel > 0)
        {
            _LowLevel--;
            _BannerLevel--;
            first -= CountOf(_LowLevel);
        }
        _HighLevel = rowCount + 1;

        viewPortSizeY = h * (_HighLevel + 2) + BottomMargin;
        _myViewPort.Size = new Vector2(MoveParentSize.X, viewPortSizeY);
        var signY = SignY;
        Place(bannerParent, BottomMargin + h * _BannerLevel);
        Place(tobeContinueParent, signY);
        Place(tobeContinueTopSpriteObj, signY + h);

        stack.Clear();
        for (var i = 0; i < p; i++)
        {
            var strip = MoveParents[(_LowLevel + i) % p];
            var r = _LowLevel + i;
            strip.CreateButtons();
            MoveStrip(strip, r);
            strip.ChangeButtons(first);
            strip.Transform.SetAsLastSibling();
            stack.Add(strip);
            first += strip.GetButtonCount;
        }
        bannerParent?.SetAsLastSibling();

        ContentY = MathF.Max(TopContentY, mViewPosY - h * _BannerLevel);
        MyPos = ViewRow();
        PlaceBackdrop();
        BeforeYPosition = ContentY;
        _scrollBar?.ScrollRectValueChange(ScrollFraction);
        RecycleBtn();
    }

    /// <summary>On every scroll: edge behaviour, wallpaper drift, the ground, the bar, and strip recycling.</summary>
    public void CheckRecycle()
    {
        var y = ContentY;
        if (scrollRect is not null)
            scrollRect.MovementType = y > mViewPosY - (viewPortSizeY - ViewHeight) * 0.5f ? ScrollMovement.Clamped : ScrollMovement.Elastic;
        if (y < defaultViewPortPositionY && wallPaperSize > 0f) DriftWallpaper((y - BeforeYPosition) * 0.1f);
        BeforeYPosition = y;
        PlaceBackdrop();
        if (_scrollBar is not null)
        {
            _scrollBar.ScrollRectValueChange(ScrollFraction);
            _scrollBar.Show();
            _scrollBar.SetScrollActiveDelay = 0f;
        }
        if (ViewRow() != MyPos) RecycleBtn();
    }

    /// <summary>Moves strips from one end of the stack to the other until they cover the view.</summary>
    public void RecycleBtn()
    {
        MyPos = ViewRow();
        var p = MoveParents.Count;
        if (MyPos > _LowLevel && _LowLevel + p < rowCount)
        {
            do
            {
                var strip = stack[0];
                stack.RemoveAt(0);
                MoveStrip(strip, _LowLevel + p);
                strip.Transform.SetAsLastSibling();
                strip.PositionChange(1);
                stack.Add(strip);
                _LowLevel++;
            }
            while (MyPos > _LowLevel && _LowLevel + p < rowCount);
        }
        else if (_LowLevel > 0 && MyPos < _LowLevel)
        {
            do
            {
                var strip = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                MoveStrip(strip, _LowLevel - 1);
                strip.Transform.SetAsFirstSibling();
                strip.PositionChange(0);
                stack.Insert(0, strip);
                _LowLevel--;
            }
            while (_LowLevel > 0 && MyPos < _LowLevel);
        }
    }

    /// <summary>The scroll bar moved: 1 shows the bottom of the map, 0 its top.</summary>
    public void ScrollBarValueChange(float ScrollBarValue)
    {
        scrollRect?.StopMovement();
        ContentY = mViewPosY - (1f - Math.Clamp(ScrollBarValue, 0f, 1f)) * (mViewPosY - TopContentY);
        if (_scrollBar is not null) _scrollBar.SetScrollActiveDelay = 0f;
    }

    /// <summary>After a change of progress: re-reads it and lays the map out again.</summary>
    public void ResettingButton()
    {
        MyLevel = (PlayerData.GetInstance?.PresentLevel ?? MyLevel - 1) + 1;
        PopulateList();
    }

    /// <summary>The banner's press: the page of the maker's other game (its link comes from the settings).</summary>
    public void OnClickCrossBanner() => popupManager?.OnClickMoreGame();

    public Sprite? GetStageSprites(int num) => num switch
    {
        1 => Pick(StageImage, 1),
        2 => StageImage.Length < 3 ? null : StageImage[2],
        3 => StageImage.Length < 4 ? null : StageImage[3],
        _ => Pick(StageImage, 0),
    };

    public Sprite? GetStarSprites(int num) => num switch
    {
        1 => Pick(StarImage, 1),
        2 => Pick(StarImage, 2),
        3 => null,
        _ => Pick(StarImage, 0),
    };

    public Sprite? GetDecoImage(int num) => num is >= 1 and <= 3 ? Pick(DecoImage, num) : Pick(DecoImage, 0);

    public GameObject? GetTintObj() => _stageButton_Tint;

    /// <summary>Takes a badge back: parented to the map and hidden.</summary>
    public void returnRewardBox(GameObject obj)
    {
        obj.Transform.SetParent(Transform);
        obj.SetActive(false);
    }

    /// <summary>Gives one of a strip's buttons the stage <paramref name="number"/> and its whole appearance.</summary>
    public void ApplyStage(ScrollMoveParent strip, StageButton Btn, int number)
    {
        Btn._getStageNum = number;
        var present = PlayerData.GetInstance?.PresentLevel ?? MyLevel - 1;
        var button = Btn.GameObject.GetComponent<Button>();

        if (number % 15 == 0 && number > present && number <= totalStage)
        {
            if (!Btn.SetRewardBox.IsAlive() && GetRewardBox is { } badge) AttachBadge(Btn, badge);
        }
        else if (Btn.SetRewardBox.IsAlive())
        {
            returnRewardBox(Btn.SetRewardBox);
            Btn.SetRewardBox = null;
        }

        // No stage past the last one: the slot shows a decoration, always the same one.
        if (number > totalStage || number < 1)
        {
            if (HoldsMarker(Btn)) ParkMarker();
            Btn.GameObject.SetActive(false);
            if (number > totalStage) strip.FillInFor(Btn).SetActive(true);
            return;
        }
        Btn.GameObject.SetActive(true);
        if (number > present + 1)
        {
            if (HoldsMarker(Btn)) ParkMarker();
            Btn.SetButtonSprite = GetStageSprites(0);
            Btn.SetStars = null;
            ApplyColors(Btn, StageOpen ? 0 : 2);
            if (button is not null) button.Interactable = StageOpen;
        }
        else if (number == present + 1)
        {
            Btn.SetButtonSprite = GetStageSprites(1);
            Btn.SetStars = null;
            if (button is not null) button.Interactable = true;
            if (_stageButton_Tint.IsAlive())
            {
                var t = _stageButton_Tint.Transform;
                t.SetParent(Btn.Transform);
                var rt = Btn.GameObject.RectTransform!;
                t.LocalPosition = new Vector3(rt.Width * (0.5f - rt.Pivot.X), rt.Height * (0.5f - rt.Pivot.Y), 0);
                t.SetAsFirstSibling();
                _stageButton_Tint.SetActive(true);
                Btn.GetTint = _stageButton_Tint;
            }
            ApplyColors(Btn, 1);
        }
        else
        {
            if (HoldsMarker(Btn)) ParkMarker();
            Btn.SetButtonSprite = GetStageSprites(2);
            if (button is not null) button.Interactable = true;
            var stars = PlayerData.GetInstance?.GetLevelStartCount(number) ?? -1;
            Btn.SetStars = GetStarSprites(Math.Max(stars, 1) - 1);
            ApplyColors(Btn, 0);
        }
    }

    /// <summary>The bottom edge of a map row (rows above the banner stand one strip higher).</summary>
    public float RowY(int row) => BottomMargin + StripHeight * (row + (row >= _BannerLevel ? 1 : 0));

    /// <summary>The bottom edge of the end sign: the row slot above the last row.</summary>
    public float SignY => RowY(rowCount);

    /// <summary>Stage slots of the strip that stands at a map row.</summary>
    public int CountOf(int row) => MoveParents[row % MoveParents.Count].GetButtonCount;

    /// <summary>The map row whose strip holds a stage number (counting slots in turn from stage 1).</summary>
    public int RowOfStage(int stage)
    {
        var row = 0;
        for (var left = stage; left - CountOf(row) >= 1; row++) left -= CountOf(row);
        return row;
    }

    private int RowsHolding(int stages) => RowOfStage(stages) + 1;

    // The row one below the lowest strip in view, so a strip is ready before it shows.
    private int ViewRow()
    {
        var bottom = defaultViewPortPositionY - ContentY;
        var k = (int)MathF.Floor((bottom - BottomMargin) / StripHeight);
        var row = k > _BannerLevel ? k - 1 : k;
        return Math.Max(0, row - 1);
    }

    private void MoveStrip(ScrollMoveParent strip, int row)
    {
        var y = RowY(row);
        var t = strip.Transform;
        t.LocalPosition = new Vector3(0f, y, t.LocalPosition.Z);
        strip.GameObject.SetActive(y < SignY);
    }

    // Tiles follow the content at a tenth of its movement; a tile that leaves its band leaps two tile heights.
    private void DriftWallpaper(float a)
    {
        var s = wallPaperSize;
        while (a > s) a -= s;
        while (a < -s) a += s;
        foreach (var tile in wallPaper)
        {
            var p = tile.LocalPosition;
            var y = p.Y + a;
            if (y < -(s - WallSpasing)) y += 2f * s;
            else if (y > s + WallSpasing) y -= 2f * s;
            tile.LocalPosition = new Vector3(p.X, y, p.Z);
        }
    }

    // The ground rides with the content but never rises above where it started.
    private void PlaceBackdrop()
    {
        if (wallBackground is null) return;
        var y = wallDefaultPosition.Y + (ContentY - defaultViewPortPositionY);
        if (y > wallDefaultPosition.Y) y = wallDefaultPosition.Y;
        wallBackground.LocalPosition = new Vector3(wallDefaultPosition.X, y, wallBackground.LocalPosition.Z);
    }

    private static void Place(RectTransform? rt, float y)
    {
        if (rt is null) return;
        rt.LocalPosition = new Vector3(0f, y, rt.LocalPosition.Z);
    }

    // Entry 0 colours the label, 1 its outline, 2 its shadow.
    private static void ApplyColors(StageButton btn, int list)
    {
        var label = btn.GetText;
        if (!label.IsAlive()) return;
        var colors = btn.GetTextColors(list);
        if (colors.Count > 0) label.Color = colors[0];
        if (colors.Count > 1) label.Outline = colors[1];
        if (colors.Count > 2) label.Shadow = colors[2];
    }

    private void AttachBadge(StageButton btn, GameObject badge)
    {
        btn.SetRewardBox = badge;
        var t = badge.Transform;
        t.SetParent(btn.Transform);
        badge.SetActive(true);
        var rt = btn.GameObject.RectTransform!;
        // The button's lower right corner, inside it.
        var half = badge.RectTransform is { } br ? br.Width * 0.5f : 0f;
        t.LocalPosition = new Vector3(rt.Width * (1f - rt.Pivot.X) - half + 4f, rt.Height * (-rt.Pivot.Y) + half + 7f, 0);
        var label = btn.GetText;
        t.SetSiblingIndex(label.IsAlive() && label.Transform.Parent == btn.Transform ? label.Transform.GetSiblingIndex() + 1 : btn.Transform.ChildCount);
    }

    private bool HoldsMarker(StageButton btn) => _stageButton_Tint.IsAlive() && _stageButton_Tint.Transform.Parent == btn.Transform;

    private void ParkMarker()
    {
        if (!_stageButton_Tint.IsAlive()) return;
        _stageButton_Tint.Transform.SetParent(Transform);
        _stageButton_Tint.SetActive(false);
    }

    private static Sprite? Pick(Sprite?[] list, int i) => i >= 0 && i < list.Length ? list[i] : null;
}

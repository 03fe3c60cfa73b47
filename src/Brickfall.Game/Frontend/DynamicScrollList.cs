using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Progress;

namespace Brickfall.Game.Frontend;

/// <summary>
/// The stage-select list: 500 stages, four to a row, served by 36 pooled buttons whose rows move from one end of
/// the pool to the other as the player scrolls. A banner block two rows high sits above the row of the next stage
/// to play, the list opens scrolled to that row, and a sign follows the last row. Content coordinates: origin at
/// the content's top-left corner, y up (rows go down into negative y).
/// </summary>
public sealed class DynamicScrollList : Component
{
    /// <summary>The stage count.</summary>
    public const int TotalStage = 500;

    /// <summary>Number of pooled buttons (nine rows).</summary>
    public const int PoolSize = 36;

    /// <summary>Buttons per row.</summary>
    public const int Columns = 4;

    /// <summary>The button template, wired by the builder.</summary>
    public Prefab? _stageButton;

    /// <summary>The template's size (the cell size).</summary>
    public Vector2 StageButtonRect = new(150, 150);

    /// <summary>The scrolled content (pivot top-left), wired by the builder.</summary>
    public RectTransform? _myViewPort;

    /// <summary>The content's grid settings: spacing between cells and the top margin (it does not lay out itself).</summary>
    public GridLayout? Layout;

    /// <summary>The scroll view that moves the content, wired by the builder.</summary>
    public ScrollRect? scrollRect;

    /// <summary>The scroll bar, wired by the builder.</summary>
    public StageScrollBar? _scrollBar;

    /// <summary>The marker shown on the next stage to play.</summary>
    public GameObject? _stageButton_Tint;

    /// <summary>The reward badges; a badge not on a button is parented to the list and hidden.</summary>
    public List<GameObject> _moreRewardBox = new();

    /// <summary>The banner frame and its parts.</summary>
    public RectTransform? _imageFrame;
    public GameObject? _bannerButton;
    public Text? _textBox;

    /// <summary>The sign after the last row.</summary>
    public RectTransform? _tobeContinue;

    /// <summary>Button pictures: [0] locked, [1] next to play, [2] cleared.</summary>
    public Sprite?[] StageImage = new Sprite?[3];

    /// <summary>Star pictures: [0] one star, [1] two, [2] three.</summary>
    public Sprite?[] StarImage = new Sprite?[3];

    /// <summary>When true, locked buttons can still be pressed.</summary>
    public bool StageOpen;

    /// <summary>Where stage presses go, handed to every button.</summary>
    public IFrontPopups? popupManager;

    public int totalStage = TotalStage;
    public int MyLevel = 1;
    public int _LowLevel;
    public int _BannerLevel;
    public int MyPos;
    public int StarCnt = 1;
    public float mPaddingX, mSpacingX, mViewPosY;
    public float BannerRectYSpacing, ToBeContinueYSpacing;

    private float contentHeight;
    private readonly List<StageButton> scratch = new();

    /// <summary>Row height: button height plus the grid's vertical spacing.</summary>
    public float RowHeight => StageButtonRect.Y + (Layout?.Spacing.Y ?? 0f);

    /// <summary>Top margin of the content.</summary>
    public float TopMargin => Layout?.PaddingTop ?? 0f;

    /// <summary>The content's height.</summary>
    public float ContentHeight => contentHeight;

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

    /// <summary>The scroll fraction: 0 at the top, 1 at the bottom.</summary>
    public float ScrollFraction
    {
        get
        {
            var range = contentHeight - 2 * mViewPosY;
            return range <= 0f ? 0f : (ContentY - mViewPosY) / range;
        }
    }

    /// <summary>The pooled buttons in child order.</summary>
    public List<StageButton> PoolButtons()
    {
        var list = new List<StageButton>();
        if (_myViewPort is null) return list;
        foreach (var child in _myViewPort.Children)
            if (child.GameObject.GetComponent<StageButton>() is { } b) list.Add(b);
        return list;
    }

    protected override void Start()
    {
        if (PlayerData.GetInstance is { } player) MyLevel = player.PresentLevel + 1;
        totalStage = TotalStage;
        if (scrollRect is not null) scrollRect.ValueChanged += _ => CheckRecycle();
        PopulateList();
    }

    /// <summary>Builds the pool, places the banner block and the sign, and opens at the next stage's row.</summary>
    public void PopulateList()
    {
        if (_myViewPort is null || _stageButton is null) return;
        if (MyLevel > totalStage) _stageButton_Tint?.SetActive(false);
        _LowLevel = _BannerLevel = (int)((MyLevel - 1) * 0.25f);

        var w = StageButtonRect.X;
        var h = StageButtonRect.Y;
        var parentWidth = _myViewPort.Parent is RectTransform pr ? pr.Width : CanvasSpace.Width;
        var spacingX = Layout?.Spacing.X ?? 0f;
        mPaddingX = (parentWidth - Columns * w - Columns * spacingX) * 0.5f;
        mSpacingX = (parentWidth - Columns * w - 2 * mPaddingX) / (Columns - 1);
        contentHeight = RowHeight * (totalStage / Columns + 3) + TopMargin;
        _myViewPort.Size = new Vector2(mPaddingX + Columns * (w + mSpacingX), contentHeight);
        mViewPosY = ContentY;
        BannerRectYSpacing = _imageFrame is null ? 0f : (2 * RowHeight - Spacing - _imageFrame.Height) * 0.5f;
        ToBeContinueYSpacing = _tobeContinue is null ? 0f : (RowHeight - Spacing - _tobeContinue.Height) * 0.5f;

        var blockCentreX = mPaddingX + (Columns * w + (Columns - 1) * mSpacingX) * 0.5f;
        if (_imageFrame is not null)
        {
            _imageFrame.SetParent(_myViewPort);
            PlaceTopCentre(_imageFrame, blockCentreX, -(RowHeight * _BannerLevel) - TopMargin - BannerRectYSpacing);
        }

        for (var i = 0; i < PoolSize; i++)
        {
            var index = Columns * _LowLevel + i;
            var go = Instantiate(_stageButton, _myViewPort);
            var rt = go.RectTransform!;
            rt.Pivot = new Vector2(0f, 1f);
            rt.Size = StageButtonRect;
            rt.LocalPosition = new Vector3(ColumnX(index % Columns), RowY(index / Columns), 0);
            var button = go.GetComponent<StageButton>()!;
            button.popupManager = popupManager;
            if (go.GetComponent<Button>() is { } b) b.OnClick += button.StageStart;
            ChangeBtnNum(button);
        }

        ContentY = mViewPosY + RowHeight * _LowLevel;
        MyPos = (int)((ContentY - mViewPosY) / RowHeight) + 1;
        // Near the end the wanted row cannot reach the top: rest at the bottom edge, and let the pool follow.
        var lowest = mViewPosY + MathF.Max(0f, contentHeight - 2 * mViewPosY);
        if (ContentY > lowest) ContentY = lowest;
        _scrollBar?.ScrollRectValueChange(ScrollFraction);

        if (_tobeContinue is not null)
        {
            _tobeContinue.SetParent(_myViewPort);
            PlaceTopCentre(_tobeContinue, blockCentreX, h - contentHeight + Spacing - ToBeContinueYSpacing);
        }
        RecycleIfNeeded();
    }

    /// <summary>On every scroll: moves the bar, shows it, and recycles rows when the top row changed.</summary>
    public void CheckRecycle()
    {
        if (_scrollBar is not null)
        {
            _scrollBar.ScrollRectValueChange(ScrollFraction);
            _scrollBar.Show();
            _scrollBar.SetScrollActiveDelay = 0f;
        }
        RecycleIfNeeded();
    }

    private void RecycleIfNeeded()
    {
        var top = TopVisibleRow();
        if (top >= 0 && top != MyPos) RecycleBtn();
    }

    /// <summary>The button row at the top of the view.</summary>
    public int TopVisibleRow()
    {
        var r = (int)MathF.Floor((ContentY - mViewPosY) / RowHeight);
        if (r >= _BannerLevel) return r - 1 > 0 ? r - 1 : 0;
        return r;
    }

    /// <summary>Moves whole rows of buttons from one end of the pool to the other until the pool covers the view.</summary>
    public void RecycleBtn()
    {
        MyPos = TopVisibleRow();
        if (_LowLevel >= 1 && MyPos <= _LowLevel)
        {
            do
            {
                MoveBottomRowUp();
                _LowLevel--;
            }
            while (_LowLevel >= 1 && MyPos < _LowLevel + 1);
        }
        else if (MyPos >= _LowLevel + 2 && RowsLeft() > 8)
        {
            // The end limit holds for every move, so a long jump never pushes the pool past the last row.
            do
            {
                MoveTopRowDown();
                _LowLevel++;
            }
            while (MyPos >= _LowLevel + 2 && RowsLeft() > 8);
        }
    }

    private float RowsLeft() => totalStage * 0.25f - _LowLevel;

    private void MoveBottomRowUp()
    {
        var buttons = PoolButtons();
        var row = _LowLevel - 1;
        var last = buttons.GetRange(Math.Max(0, buttons.Count - Columns), Math.Min(Columns, buttons.Count));
        for (var k = last.Count - 1; k >= 0; k--)
        {
            var t = last[k].Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, RowY(row), 0);
            t.SetAsFirstSibling();
            ChangeBtnNum(last[k]);
        }
    }

    private void MoveTopRowDown()
    {
        var buttons = PoolButtons();
        var row = _LowLevel + PoolSize / Columns;
        foreach (var b in buttons.GetRange(0, Math.Min(Columns, buttons.Count)))
        {
            var t = b.Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, RowY(row), 0);
            t.SetAsLastSibling();
            ChangeBtnNum(b);
        }
    }

    /// <summary>Gives a button the stage number of its place and refreshes its whole appearance.</summary>
    public void ChangeBtnNum(StageButton Btn)
    {
        var pos = Btn.Transform.LocalPosition;
        var contentRow = (int)MathF.Round((-pos.Y - TopMargin) / RowHeight);
        var stageRow = contentRow > _BannerLevel ? contentRow - 2 : contentRow;
        var column = 1 + (int)MathF.Floor((pos.X - mPaddingX) / (StageButtonRect.X + mSpacingX) + 0.001f);
        var number = Columns * stageRow + column;
        Btn._getStageNum = number;
        var inRange = number >= 1 && number <= totalStage;
        var present = PlayerData.GetInstance?.PresentLevel ?? 0;

        if (inRange && number % 15 == 0 && number > present)
        {
            if (!Btn.SetRewardBox.IsAlive()) AttachBadge(Btn);
        }
        else if (number % 15 != 0 || !inRange)
        {
            if (Btn.SetRewardBox.IsAlive()) ReturnBadge(Btn.SetRewardBox);
            Btn.SetRewardBox = null;
            foreach (var badge in _moreRewardBox)
                if (badge.IsAlive() && badge.Transform.Parent == Btn.Transform) ReturnBadge(badge);
        }

        if (!inRange)
        {
            Btn.GameObject.SetActive(false);
            return;
        }
        Btn.GameObject.SetActive(true);
        var player = PlayerData.GetInstance;
        var button = Btn.GameObject.GetComponent<Button>();
        if (number < MyLevel)
        {
            Btn.SetButtonSprite = StageImage[2];
            if (button is not null) button.Interactable = true;
            var stars = player?.GetLevelStartCount(number) ?? 1;
            StarCnt = Math.Clamp(stars, 1, StarImage.Length);
            Btn.SetStars = StarImage[StarCnt - 1];
            if (_stageButton_Tint.IsAlive() && _stageButton_Tint.Transform.Parent == Btn.Transform) ParkMarker();
            Btn.ApplyTextColors(0);
        }
        else if (number == MyLevel)
        {
            Btn.SetButtonSprite = StageImage[1];
            if (button is not null) button.Interactable = true;
            Btn.SetStars = null;
            if (_stageButton_Tint.IsAlive())
            {
                var t = _stageButton_Tint.Transform;
                t.SetParent(Btn.Transform);
                t.LocalPosition = new Vector3(StageButtonRect.X * 0.5f, -StageButtonRect.Y * 0.5f, 0);
                _stageButton_Tint.SetActive(true);
                t.SetAsFirstSibling();
                Btn.GetTint = _stageButton_Tint;
            }
            Btn.ApplyTextColors(1);
        }
        else
        {
            Btn.SetButtonSprite = StageImage[0];
            if (button is not null) button.Interactable = StageOpen;
            Btn.SetStars = null;
            if (_stageButton_Tint.IsAlive() && _stageButton_Tint.Transform.Parent == Btn.Transform) ParkMarker();
            Btn.ApplyTextColors(2);
        }
        if (pos.Y > 0f) Btn.GameObject.SetActive(false);
    }

    /// <summary>The scroll bar moved: scrolls the content to that fraction (0 top, 1 bottom).</summary>
    public void ScrollBarValueChange(float ScrollBarValue)
    {
        scrollRect?.StopMovement();
        ContentY = (1f - 2f * ScrollBarValue) * mViewPosY + contentHeight * ScrollBarValue;
        if (_scrollBar is not null) _scrollBar.SetScrollActiveDelay = 0f;
    }

    /// <summary>After a cloud load: re-reads the progress, refreshes every button and scrolls to the next stage.</summary>
    public void ResettingButton()
    {
        if (PlayerData.GetInstance is not { } player) return;
        MyLevel = player.PresentLevel + 1;
        if (MyLevel > totalStage) ParkMarker();
        var buttons = PoolButtons();
        for (var i = buttons.Count - 1; i >= 0; i--) ChangeBtnNum(buttons[i]);
        ContentY = mViewPosY + (Spacing + StageButtonRect.Y) * (int)((MyLevel - 1) * 0.25f);
    }

    /// <summary>The banner's press: nothing in this list.</summary>
    public void OnClickCrossBanner() { }

    private float Spacing => Layout?.Spacing.Y ?? 0f;

    private float ColumnX(int column) => mPaddingX + (StageButtonRect.X + mSpacingX) * column;

    // The banner block takes two content rows above the row it was built for.
    private float RowY(int stageRow)
    {
        var contentRow = stageRow < _BannerLevel ? stageRow : stageRow + 2;
        return -(RowHeight * contentRow) - TopMargin;
    }

    /// <summary>The top edge of a placed block (banner frame, sign) in content units.</summary>
    public static float TopEdge(RectTransform rt) => rt.LocalPosition.Y + rt.LocalRect.YMax;

    // Puts a rect's top edge at y and its centre at x, whatever its pivot (its children stay where they are on it).
    private static void PlaceTopCentre(RectTransform rt, float x, float top) =>
        rt.LocalPosition = new Vector3(x - rt.LocalCenter.X, top - rt.LocalRect.YMax, 0);

    private void AttachBadge(StageButton btn)
    {
        var badge = _moreRewardBox.FirstOrDefault(b => b.IsAlive() && b.Transform.Parent == Transform);
        if (badge is null) return;
        btn.SetRewardBox = badge;
        var t = badge.Transform;
        t.SetParent(btn.Transform);
        badge.SetActive(true);
        // Centred on the button's bottom edge, in the place a cleared stage's stars take (a badged stage has none),
        // below the number and inside the row gap, so neither the number nor the next row covers it.
        var half = badge.RectTransform is { } br ? br.Height * 0.5f : 0f;
        t.LocalPosition = new Vector3(StageButtonRect.X * 0.5f, half - 6f - StageButtonRect.Y, 0);
        var label = btn.GetText;
        t.SetSiblingIndex(label.IsAlive() && label.Transform.Parent == btn.Transform ? label.Transform.GetSiblingIndex() + 1 : btn.Transform.ChildCount);
    }

    private void ReturnBadge(GameObject badge)
    {
        badge.Transform.SetParent(Transform);
        badge.SetActive(false);
    }

    private void ParkMarker()
    {
        if (!_stageButton_Tint.IsAlive()) return;
        _stageButton_Tint.Transform.SetParent(Transform);
        _stageButton_Tint.SetActive(false);
    }
}

using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// The moving-block settings: axis, which way it moves first, track length and start place. Every change hands the
/// packed move code to the editor. Fields that do not parse count as 0 and then show the 0.
/// </summary>
public sealed class EditorMoveBlockStatus : Component
{
    public int firstMove;
    public EMoveVector eMoveType = EMoveVector.X;
    public int iSize, iPosition;

    public Button? xMoveButton, yMoveButton, rdButton, luButton;
    public InputField? fieldSize, fieldPosition;

    /// <summary>The editor the code goes to (wired by the builder).</summary>
    public EditorManager? editorManager;

    /// <summary>Marks the chosen axis and first direction (wired by the builder; optional).</summary>
    public GameObject? xMark, yMark, rdMark, luMark;

    protected override void Start()
    {
        fieldSize?.SetTextWithoutNotify("0");
        fieldPosition?.SetTextWithoutNotify("0");
        if (xMoveButton is not null) xMoveButton.OnClick += () => ChangeVector(EMoveVector.X);
        if (yMoveButton is not null) yMoveButton.OnClick += () => ChangeVector(EMoveVector.Y);
        if (rdButton is not null) rdButton.OnClick += () => ChangeFirstMove(0);
        if (luButton is not null) luButton.OnClick += () => ChangeFirstMove(1);
        if (fieldSize is not null) fieldSize.EndEdit += _ => ChangedSize();
        if (fieldPosition is not null) fieldPosition.EndEdit += _ => ChangedPosition();
        ShowMarks();
    }

    /// <summary>0 moves first towards larger x or down, 1 the other way.</summary>
    public void ChangeFirstMove(int num)
    {
        firstMove = num;
        SetStatus();
    }

    /// <summary>Horizontal or vertical track.</summary>
    public void ChangeVector(EMoveVector vector)
    {
        eMoveType = vector;
        SetStatus();
    }

    /// <summary>Reads the length field.</summary>
    public void ChangedSize()
    {
        iSize = EditorLabels.ParseOrZero(fieldSize?.Text);
        fieldSize?.SetTextWithoutNotify(iSize.ToString(CultureInfo.InvariantCulture));
        SetStatus();
    }

    /// <summary>Reads the start-place field.</summary>
    public void ChangedPosition()
    {
        iPosition = EditorLabels.ParseOrZero(fieldPosition?.Text);
        fieldPosition?.SetTextWithoutNotify(iPosition.ToString(CultureInfo.InvariantCulture));
        SetStatus();
    }

    /// <summary>Sets length and start place as typed values would (shortcuts, tests).</summary>
    public void SetTrack(int size, int position)
    {
        iSize = size;
        iPosition = position;
        fieldSize?.SetTextWithoutNotify(size.ToString(CultureInfo.InvariantCulture));
        fieldPosition?.SetTextWithoutNotify(position.ToString(CultureInfo.InvariantCulture));
        SetStatus();
    }

    /// <summary>The packed move code of the panel's values.</summary>
    public int Code => firstMove * 100000 + (int)eMoveType * 10000 + iSize * 100 + iPosition;

    /// <summary>Hands the move code to the editor.</summary>
    public void SetStatus()
    {
        ShowMarks();
        editorManager?.SetMoveBlockStatus(Code);
    }

    private void ShowMarks()
    {
        xMark?.SetActive(eMoveType == EMoveVector.X);
        yMark?.SetActive(eMoveType == EMoveVector.Y);
        rdMark?.SetActive(firstMove == 0);
        luMark?.SetActive(firstMove == 1);
    }
}

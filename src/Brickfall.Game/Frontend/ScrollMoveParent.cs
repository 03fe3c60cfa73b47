using System.Numerics;
using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>
/// One strip of the themed map: a row of slots, each a stage button or a decoration, built once from its template
/// and renumbered as the map moves it. Strip coordinates: origin at the strip's bottom centre, y up.
/// </summary>
public sealed class ScrollMoveParent : Component
{
    /// <summary>The slot kinds, left to right (the template).</summary>
    public List<ButtonKined> myButtons = new();

    /// <summary>The map that owns the strip.</summary>
    public DynamicScrollList_Marrowen? scrollList;

    /// <summary>Templates of a stage button and of a decoration.</summary>
    public Prefab? stageButton;
    public Prefab? decoObject;

    /// <summary>Left inset (x) and height of the slot centres (y) of buttons and of decorations.</summary>
    public Vector2 mPadding, DecoPadding;

    /// <summary>Slot width, worked out when the strip is built.</summary>
    public float mSpacingX;

    /// <summary>The strip's size.</summary>
    public Vector2 deskSize;

    /// <summary>The strip's stage buttons, left to right.</summary>
    public List<StageButton> buttonList = new();

    /// <summary>The decorations: the template's first, then fill-ins standing where a button has no stage.</summary>
    public List<GameObject> DecoButton = new();

    /// <summary>How many of <see cref="DecoButton"/> belong to the template.</summary>
    public int DecoButtonTotalCount;

    /// <summary>The first stage number the strip shows.</summary>
    public int FirstStage;

    /// <summary>Number of stage slots.</summary>
    public int GetButtonCount => myButtons.Count(k => k == ButtonKined.Button);

    private DynamicScrollList_Marrowen Map => scrollList ?? throw new InvalidOperationException($"strip '{GameObject.Name}' has no map");

    /// <summary>Makes the strip's buttons and decorations (once; nothing when they exist).</summary>
    public void CreateButtons()
    {
        if (buttonList.Count > 0 || DecoButton.Count > 0) return;
        if (stageButton is null || decoObject is null) throw new InvalidOperationException($"strip '{GameObject.Name}' has no templates");
        deskSize = GameObject.RectTransform?.Size ?? deskSize;
        mSpacingX = (deskSize.X - 2 * mPadding.X) / Math.Max(1, myButtons.Count);
        for (var i = 0; i < myButtons.Count; i++)
        {
            var x = SlotCentreX(i);
            if (myButtons[i] == ButtonKined.Button)
            {
                var go = Instantiate(stageButton, Transform);
                var rt = go.RectTransform!;
                // The button template's pivot is its top-left corner.
                rt.LocalPosition = new Vector3(x - rt.Width * (0.5f - rt.Pivot.X), mPadding.Y + rt.Height * (rt.Pivot.Y - 0.5f), 0);
                var button = go.GetComponent<StageButton>()!;
                button.popupManager = Map.popupManager;
                if (go.GetComponent<Button>() is { } b) b.OnClick += button.StageStart;
                buttonList.Add(button);
            }
            else
            {
                var kind = (int)myButtons[i];
                var deco = MakeDecoration(Map.GetDecoImage(kind - 1), x);
                deco.GetComponent<Animator>()?.SetInteger("Kind", kind);
                DecoButton.Add(deco);
                DecoButtonTotalCount++;
            }
        }
    }

    /// <summary>A fill-in decoration at a button's place (x of <paramref name="MyPos"/>), for a slot past the last stage.</summary>
    public GameObject CreateEmptyButton(Vector2 MyPos)
    {
        var deco = MakeDecoration(Map.GetDecoImage(Random.Range(0, 2)), MyPos.X);
        DecoButton.Add(deco);
        return deco;
    }

    /// <summary>Numbers the strip from <paramref name="FirstStage"/> and sets every button's state.</summary>
    public void ChangeButtons(int FirstStage)
    {
        this.FirstStage = FirstStage;
        var outside = FirstStage < 0 || FirstStage > Map.totalStage;
        for (var i = 0; i < DecoButton.Count; i++)
            DecoButton[i].SetActive(i < DecoButtonTotalCount && !outside);
        for (var i = 0; i < buttonList.Count; i++) Map.ApplyStage(this, buttonList[i], FirstStage + i);
    }

    /// <summary>Renumbers the strip one whole cycle of stages up (non-zero) or down (zero).</summary>
    public void PositionChange(int Value) =>
        ChangeButtons(FirstStage + (Value != 0 ? Map.SaveToTotalButtonCount : -Map.SaveToTotalButtonCount));

    /// <summary>The fill-in standing at a button's place, made on first need and reused after.</summary>
    public GameObject FillInFor(StageButton button)
    {
        var x = CentreX(button);
        for (var i = DecoButtonTotalCount; i < DecoButton.Count; i++)
            if (MathF.Abs(DecoButton[i].Transform.LocalPosition.X - x) <= 1f) return DecoButton[i];
        return CreateEmptyButton(new Vector2(x, mPadding.Y));
    }

    /// <summary>The x of a button's centre in strip units.</summary>
    public static float CentreX(StageButton button)
    {
        var rt = button.GameObject.RectTransform!;
        return rt.LocalPosition.X + rt.Width * (0.5f - rt.Pivot.X);
    }

    private float SlotCentreX(int slot) => mPadding.X + mSpacingX * (slot + 0.5f) - deskSize.X * 0.5f;

    private GameObject MakeDecoration(Sprite? picture, float x)
    {
        var deco = Instantiate(decoObject!, Transform);
        if (deco.GetComponent<Image>() is { } image) image.Sprite = picture;
        deco.Transform.LocalPosition = new Vector3(x, DecoPadding.Y, 0);
        return deco;
    }
}

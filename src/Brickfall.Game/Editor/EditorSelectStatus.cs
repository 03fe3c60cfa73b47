using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// One selector row (colour, hit points, kind or board size): a button per value, the chosen value, and the wheel
/// stepping through the shown buttons. A button's value is its place in the row + 1.
/// </summary>
public sealed class EditorSelectStatus : Component, IScrollHandler
{
    /// <summary>What the row chooses.</summary>
    public EEditorSelectStatus Estatus;

    /// <summary>The button template.</summary>
    public Prefab? MasterObject;

    /// <summary>Where the buttons go (the row itself when unset).</summary>
    public Transform? buttonParent;

    /// <summary>The editor told of every choice (wired by the builder).</summary>
    public EditorManager? editorManager;

    /// <summary>The row's buttons in order.</summary>
    public readonly List<EditorSelectButtonStatus> buttonStatuses = new();

    /// <summary>The chosen value.</summary>
    public int Istatus;

    /// <summary>Width of a button and the gap after it, for the builder's layout.</summary>
    public float buttonPitch = 60;

    private SpriteManager? Sprites => SpriteManager.GetInstance;

    /// <summary>Makes the row's buttons; the size row then chooses 9 : 13.</summary>
    public void Init()
    {
        if (MasterObject is null) throw new InvalidOperationException($"Selector row {Estatus} has no button template.");
        var count = Estatus switch
        {
            EEditorSelectStatus.COLOR => 14,
            EEditorSelectStatus.HP => 5,
            EEditorSelectStatus.EID => 6,
            EEditorSelectStatus.MAPSIZE => 5,
            _ => 0,
        };
        var parent = buttonParent ?? Transform;
        for (var i = 0; i < count; i++)
        {
            var go = Instantiate(MasterObject, parent);
            go.Transform.LocalPosition = new System.Numerics.Vector3(i * buttonPitch, 0, 0);
            var b = go.GetComponent<EditorSelectButtonStatus>()
                ?? throw new InvalidOperationException("The selector button template has no EditorSelectButtonStatus.");
            var value = i + 1;
            if (b.button is not null) b.button.OnClick += () => SetStatue(value);
            buttonStatuses.Add(b);
            switch (Estatus)
            {
                case EEditorSelectStatus.COLOR: b.ChangeSprite(Sprites?.GetSpriteOrNull(EID.NORMAL, 1, (EColor)value)); break;
                case EEditorSelectStatus.HP: b.ChangeText(value); break;
                case EEditorSelectStatus.EID: b.ChangeText_EID((EID)value); break;
                case EEditorSelectStatus.MAPSIZE: b.ChangeText_MapSize((EMapSize)value); break;
            }
        }
        if (Estatus == EEditorSelectStatus.MAPSIZE) SetStatue(1);
    }

    /// <summary>Chooses a value and tells the editor.</summary>
    public void SetStatue(int num)
    {
        Istatus = num;
        for (var i = 0; i < buttonStatuses.Count; i++) buttonStatuses[i].SetChosen(i + 1 == num);
        editorManager?.ChangedStatusValue(Estatus);
    }

    /// <summary>The chosen value.</summary>
    public int GetStatus() => Istatus;

    /// <summary>Colour row for a kind: its colours at one hit point, the barricade hidden, then colour 1 chosen.</summary>
    public void ChangeColorCount(EID eID)
    {
        ShowColours(eID, 1);
        SetStatue(1);
    }

    /// <summary>Hit-point row for a kind: as many buttons as it has hit-point pictures, then 1 chosen.</summary>
    public void ChangeHPCount(EID eID)
    {
        var n = Sprites?.GetHpCount(eID) ?? buttonStatuses.Count;
        for (var i = 0; i < buttonStatuses.Count; i++) buttonStatuses[i].GameObject.SetActive(i < n);
        SetStatue(1);
    }

    /// <summary>Colour row for a kind and hit points (the barricade only with "HP X"), then the first shown colour chosen.</summary>
    public void ChangeColorSprite(EID eID, int HP)
    {
        ShowColours(eID, HP);
        var first = buttonStatuses.FindIndex(b => b.GameObject.ActiveSelf);
        if (first >= 0) SetStatue(first + 1);
    }

    private void ShowColours(EID eID, int hp)
    {
        var n = Sprites?.GetColorsCount(eID) ?? 0;
        for (var i = 0; i < buttonStatuses.Count; i++)
        {
            var colour = (EColor)(i + 1);
            var shown = i < n && (colour != EColor.BARRICADE || hp == (int)EHP.NOBREAK);
            var pictureHp = colour == EColor.BARRICADE ? 1 : hp;
            buttonStatuses[i].ChangeSprite(shown ? Sprites?.GetSpriteOrNull(eID, pictureHp, colour) : null);
        }
    }

    /// <summary>Steps the choice to the next or previous shown button.</summary>
    public void Step(int direction)
    {
        var shown = new List<int>();
        for (var i = 0; i < buttonStatuses.Count; i++)
            if (buttonStatuses[i].GameObject.ActiveSelf) shown.Add(i + 1);
        if (shown.Count == 0) return;
        var at = shown.IndexOf(Istatus);
        var next = at < 0 ? 0 : Math.Clamp(at + direction, 0, shown.Count - 1);
        if (shown[next] != Istatus) SetStatue(shown[next]);
    }

    // Wheel up chooses the previous value, wheel down the next.
    public void OnScroll(float delta, PointerEventData e)
    {
        if (delta != 0) Step(delta > 0 ? -1 : 1);
    }
}

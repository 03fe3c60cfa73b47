using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>One row of the missions panel: the kind's picture, the count field and the remove button.</summary>
public sealed class EditorMissionStatus : Component
{
    public Image? image;
    public InputField? inputField;
    public Button? removeButton;
    /// <summary>The kind's name beside the picture (optional).</summary>
    public Text? nameText;

    /// <summary>The panel the row belongs to (set when the panel makes it).</summary>
    public EditorMissionsManager? owner;

    public EID myID { get; set; }
    public int myCount { get; set; }

    protected override void Start()
    {
        if (inputField is not null) inputField.EndEdit += _ => ChangeMissionCount();
        if (removeButton is not null) removeButton.OnClick += RemoveID;
    }

    /// <summary>Makes the row a mission of a kind and count.</summary>
    public void SetMission(EID eID, int Count)
    {
        myID = eID;
        if (image.IsAlive()) image.Sprite = SpriteManager.GetInstance?.GetMissionSpriteOrNull(eID);
        if (nameText.IsAlive()) nameText.Value = EditorLabels.Kind(eID);
        ChangeMissionCount(Count);
    }

    /// <summary>Reads the count field at the end of an edit; what does not parse counts as 0, and the field shows it.</summary>
    public void ChangeMissionCount()
    {
        // A count must fit below the kind in the mission code (kind × 1000 + count).
        myCount = Math.Clamp(EditorLabels.ParseOrZero(inputField?.Text), 0, 999);
        inputField?.SetTextWithoutNotify(myCount.ToString(CultureInfo.InvariantCulture));
        owner?.RowEdited();
    }

    /// <summary>Writes a count into the row.</summary>
    public void ChangeMissionCount(int num)
    {
        myCount = num;
        inputField?.SetTextWithoutNotify(num.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Removes this row's kind from the panel.</summary>
    public void RemoveID() => owner?.RemoveMission(myID);
}

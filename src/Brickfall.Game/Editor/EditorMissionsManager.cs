using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// The missions panel: one row per mission in order. A new board count overwrites a row of the same kind; rows the
/// board no longer asks for go.
/// </summary>
public sealed class EditorMissionsManager : Component
{
    /// <summary>The row template.</summary>
    public Prefab? missionObject;

    /// <summary>Where rows go (this object when unset).</summary>
    public Transform? rowParent;

    /// <summary>Vertical distance between rows.</summary>
    public float rowPitch = 56;

    /// <summary>Told when a row was edited or removed by hand (wired by the builder).</summary>
    public Action? Edited;

    /// <summary>A row's count was edited by hand.</summary>
    public void RowEdited() => Edited?.Invoke();

    /// <summary>The rows in panel order.</summary>
    public readonly List<EditorMissionStatus> missionStatuses = new();

    /// <summary>Puts missions on the panel (see the type's summary).</summary>
    public void SetMission(List<MissionData> missionDatas)
    {
        var before = new List<EditorMissionStatus>(missionStatuses);
        var matched = new HashSet<EditorMissionStatus>();
        foreach (var m in missionDatas)
        {
            var kind = (EID)m.Objects_ID;
            var row = m.missionCount != 0 ? before.Find(r => r.myID == kind && !matched.Contains(r)) : null;
            if (row is not null)
            {
                row.ChangeMissionCount(m.missionCount);
                matched.Add(row);
                continue;
            }
            var made = MakeRow();
            made.SetMission(kind, m.missionCount);
            matched.Add(made);
        }
        foreach (var r in before)
            if (!matched.Contains(r)) RemoveRow(r);
        Layout();
    }

    /// <summary>Removes the first row of a kind.</summary>
    public void RemoveMission(EID eID)
    {
        var row = missionStatuses.Find(r => r.myID == eID);
        if (row is null) return;
        RemoveRow(row);
        Layout();
        Edited?.Invoke();
    }

    /// <summary>(kind, count) of every row in panel order.</summary>
    public List<(EID id, int count)> GetMissions() => missionStatuses.Select(r => (r.myID, r.myCount)).ToList();

    /// <summary>Removes every row.</summary>
    public void ClearRows()
    {
        foreach (var r in missionStatuses.ToList()) RemoveRow(r);
    }

    private EditorMissionStatus MakeRow()
    {
        if (missionObject is null) throw new InvalidOperationException("The missions panel has no row template.");
        var row = Instantiate(missionObject, rowParent ?? Transform).GetComponent<EditorMissionStatus>()
            ?? throw new InvalidOperationException("The mission row template has no EditorMissionStatus.");
        row.owner = this;
        missionStatuses.Add(row);
        return row;
    }

    private void RemoveRow(EditorMissionStatus row)
    {
        missionStatuses.Remove(row);
        Destroy(row.GameObject);
    }

    private void Layout()
    {
        for (var i = 0; i < missionStatuses.Count; i++)
            missionStatuses[i].Transform.LocalPosition = new Vector3(0, -i * rowPitch, 0);
    }
}

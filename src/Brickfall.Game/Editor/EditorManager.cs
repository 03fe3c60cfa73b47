using System.Globalization;
using Brickfall.Engine;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Editor;

/// <summary>
/// The stage editor's controller: the four selectors and what they choose, the mouse over the grid (painting,
/// big objects, moving blocks), the missions panel, the stage's file, test play, stage stepping, undo and the
/// live check. The scene builder wires every field.
/// </summary>
public sealed class EditorManager : Singleton<EditorManager>, IStageClearListener
{
    // selectors and tools
    public EditorSelectStatus? color_Status, hp_Status, eid_Status, mapSize_Status;
    public EditorBigObjecter? editorBigObjecter;
    public EditorMoveBlockHelper? editorMoveBlockHelper;
    public EditorMoveBlockStatus? moveBlockStatus;
    /// <summary>The boss hit-point group, shown only for the boss.</summary>
    public GameObject? BossHPRect;
    public Text? MapSizeText;

    // collaborators
    public EditorBlockManager? board;
    public EditorMissionsManager? mission_Status;
    public InputField? stageField, bossHPField;
    public GameObject? clearPopup;
    public readonly List<GameObject> EditingObjects = new();
    public readonly List<GameObject> TestingObjects = new();
    public Text? EditingStageNumber, TestingStageNumber;
    /// <summary>The game board used by test play.</summary>
    public BlockManager? gameBoard;
    public TouchBoard? gameTouch;
    public EditorAutoRun? autoRun;
    /// <summary>The message line and the live-check line.</summary>
    public Text? messageText, checkText;

    // choices
    public int iColorStatus, iHpStatus, iEIDStatus, iMapSizeStatus, iBossHP = 1, iMoveBlockStatus;
    public int SelectValue;
    public readonly List<EditorBlockTile> SelectETileList = new();

    private EditorPlacement? placement;
    private readonly EditorHistory history = new();
    private EditorPointer? pointer;
    private bool loading, checkDue = true;

    /// <summary>True while the stage is being test-played.</summary>
    public bool IsTesting { get; private set; }

    /// <summary>The last message shown.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The live check's current warnings.</summary>
    public List<string> Warnings { get; private set; } = new();

    /// <summary>Undo and redo of the board.</summary>
    public EditorHistory History => history;

    public EditorPlacement Placement => placement ??= new EditorPlacement(Board) { CellChanged = OnCellChanged };

    private EditorPointer Pointer => pointer ??= new EditorPointer(this);

    private EditorBlockManager Board => board ?? throw new InvalidOperationException("The editor has no grid.");
    private EditorMissionsManager Missions => mission_Status ?? throw new InvalidOperationException("The editor has no missions panel.");

    protected override void Start()
    {
        Host.Time.TargetFrameRate = 60;
        BlockContainer.GetInstance?.Init();
        foreach (var row in new[] { color_Status, hp_Status, eid_Status, mapSize_Status }) row?.Init();
        eid_Status?.SetStatue((int)EID.NORMAL);
        var stage = StageStatus.StageNumber.ToString(CultureInfo.InvariantCulture);
        if (EditingStageNumber is not null) EditingStageNumber.Value = stage;
        if (TestingStageNumber is not null) TestingStageNumber.Value = stage;
        stageField?.SetTextWithoutNotify(stage);
        bossHPField?.SetTextWithoutNotify(iBossHP.ToString(CultureInfo.InvariantCulture));
        if (stageField is not null) stageField.EndEdit += _ => ChangeStageNumber();
        if (bossHPField is not null) bossHPField.EndEdit += _ => ChangedBossHP();
        if (autoRun is not null) autoRun.report = m => ShowMessage(m);
        foreach (var o in TestingObjects) o.SetActive(false);
        clearPopup?.SetActive(false);
        LoadToEditorMapData(recordUndo: false);
    }

    // ----- selectors -----

    /// <summary>A selector's value changed: take it and refresh what depends on it.</summary>
    public void ChangedStatusValue(EEditorSelectStatus list)
    {
        switch (list)
        {
            case EEditorSelectStatus.COLOR:
                iColorStatus = color_Status?.GetStatus() ?? 1;
                break;
            case EEditorSelectStatus.HP:
                iHpStatus = hp_Status?.GetStatus() ?? 1;
                color_Status?.ChangeColorSprite((EID)iEIDStatus, iHpStatus);
                break;
            case EEditorSelectStatus.EID:
                iEIDStatus = eid_Status?.GetStatus() ?? 1;
                var kind = (EID)iEIDStatus;
                color_Status?.ChangeColorCount(kind);
                hp_Status?.ChangeHPCount(kind);
                var big = BlockContainer.GetInstance?.isBigObject(kind) ?? ObjectFootprint.BigObjects.ContainsKey(kind);
                editorBigObjecter?.GameObject.SetActive(big);
                editorMoveBlockHelper?.GameObject.SetActive(kind == EID.MOVE);
                moveBlockStatus?.GameObject.SetActive(kind == EID.MOVE);
                BossHPRect?.SetActive(kind == EID.BOSS);
                break;
            case EEditorSelectStatus.MAPSIZE:
                var size = (EMapSize)(mapSize_Status?.GetStatus() ?? 1);
                if (iMapSizeStatus != 0 && iMapSizeStatus != (int)size && !loading) RecordUndo();
                iMapSizeStatus = (int)size;
                Board.CreateMasterBlocks(size);
                if (!loading) RecomputeMissions();
                var scale = Board.MapScale;
                if (editorBigObjecter is not null) editorBigObjecter.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
                if (editorMoveBlockHelper is not null) editorMoveBlockHelper.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
                if (MapSizeText is not null) MapSizeText.Value = EditorLabels.MapSize(size);
                checkDue = true;
                break;
        }
        if (BigToolShown) editorBigObjecter!.SetStatus(GetStatus());
        else if (MoveToolShown) editorMoveBlockHelper!.SetStatus(GetStatus(), iMoveBlockStatus);
        GetStatus();
    }

    /// <summary>The status a click paints: colour + hit points × 100 + kind × 1000 (also kept in <see cref="SelectValue"/>).</summary>
    public int GetStatus() => SelectValue = iColorStatus + iHpStatus * 100 + iEIDStatus * 1000;

    /// <summary>The chosen board size.</summary>
    public EMapSize GetEMapSize() => (EMapSize)iMapSizeStatus;

    /// <summary>The moving-block settings changed.</summary>
    public void SetMoveBlockStatus(int num)
    {
        iMoveBlockStatus = num;
        if (!MoveToolShown) return;
        GetStatus();
        editorMoveBlockHelper!.SetStatus(SelectValue, iMoveBlockStatus);
    }

    /// <summary>Reads the boss hit-point field (0 when it does not parse; the field shows the value used).</summary>
    public void ChangedBossHP()
    {
        iBossHP = EditorLabels.ParseOrZero(bossHPField?.Text);
        bossHPField?.SetTextWithoutNotify(iBossHP.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The big-object preview is the active tool.</summary>
    public bool BigToolShown => editorBigObjecter is not null && editorBigObjecter.GameObject.ActiveSelf;

    /// <summary>The moving-block tool is the active tool.</summary>
    public bool MoveToolShown => editorMoveBlockHelper is not null && editorMoveBlockHelper.GameObject.ActiveSelf;

    // ----- footprints -----

    public bool isSettingBigObject((int width, int height) BigObjectSize, int XPosition, int YPosition) =>
        Placement.isSettingBigObject(BigObjectSize, XPosition, YPosition);

    public EditorBlockTile? GetTileSettingBigObject((int width, int height) BigObjectSize, int XPosition, int YPosition) =>
        Placement.GetTileSettingBigObject(BigObjectSize, XPosition, YPosition);

    public List<EditorBlockTile> RemoveBigObject((int width, int height) BigObjectSize, int XPosition, int YPosition) =>
        Placement.RemoveBigObject(BigObjectSize, XPosition, YPosition);

    // ----- mouse -----

    protected override void Update()
    {
        if (IsTesting)
        {
            if (Host.Input.GetKeyDown(Key.Escape)) EndTest();
            return;
        }
        EditorShortcuts.Handle(this, Host.Input);
        Pointer.Update();
    }

    protected override void LateUpdate()
    {
        if (!checkDue || IsTesting) return;
        checkDue = false;
        Warnings = EditorBoardCheck.Warnings(GetStageData(), Board);
        if (checkText is not null) checkText.Value = EditorBoardCheck.Line(Warnings);
    }

    // ----- missions -----

    /// <summary>A cell changed: the missions follow (not while loading) and the check runs again.</summary>
    public void OnCellChanged()
    {
        checkDue = true;
        if (!loading) RecomputeMissions();
    }

    /// <summary>Puts the board's missions on the panel.</summary>
    public void RecomputeMissions() => ChangeMissions(Board.CheckMissionCount());

    /// <summary>Hands missions to the panel.</summary>
    public void ChangeMissions(List<MissionData> missionDatas)
    {
        Missions.SetMission(missionDatas);
        checkDue = true;
    }

    /// <summary>The panel's missions as mission codes.</summary>
    public List<int> GetMissionData() => EditorStageFile.GetMissionData(Missions);

    /// <summary>The stage as the editor holds it.</summary>
    public StageData GetStageData() => EditorStageFile.GetStageData(StageStatus.StageNumber, GetEMapSize(), Board, Missions);

    /// <summary>Asks for the live check to run again (after a hand edit of the panel).</summary>
    public void MarkChanged() => checkDue = true;

    // ----- save and load -----

    /// <summary>Writes the stage's file; a file that cannot be written says why and the edit stays.</summary>
    public void SaveMapData()
    {
        var stage = GetStageData();
        if (EditorStageFile.TrySave(stage, out var path, out var error))
        {
            var faults = MapDataValidator.Validate(MapDataWriter.FromStage(stage));
            ShowMessage(faults.Count == 0 ? $"Saved {path}" : $"Saved {path}, but the game will refuse it: {faults[0]}", faults.Count > 0);
            Host.Log.Info($"Editor saved stage {stage.StageNumber} to {path}");
        }
        else
        {
            ShowMessage($"Could not save {Path.GetFileName(path)}: {error} Nothing was lost; the stage is still here.", true);
            Host.Log.Info($"Editor could not save {path}: {error}");
        }
    }

    /// <summary>The layout of a stage for the editor, or null (a new stage, or a broken file: the message says which).</summary>
    public MapData? LoadMapData(int stageNumber) => LoadMapData(stageNumber, out _);

    private MapData? LoadMapData(int stageNumber, out bool missing)
    {
        missing = false;
        if (EditorStageFile.TryLoad(stageNumber, out var data, out _, out var error)) return data;
        if (error.Length > 0)
        {
            ShowMessage($"{error} The board was kept as it is.", true);
            Host.Log.Info("Editor: " + error);
        }
        else
        {
            missing = true;
            ShowMessage($"Stage {stageNumber} has no layout yet: a new stage.");
        }
        return null;
    }

    /// <summary>Loads the current stage onto the grid: its size, objects, tracks, bosses and missions.</summary>
    public void LoadToEditorMapData() => LoadToEditorMapData(recordUndo: true);

    private void LoadToEditorMapData(bool recordUndo)
    {
        if (LoadMapData(StageStatus.StageNumber) is { } data) Put(data, recordUndo);
    }

    private void Put(MapData data, bool recordUndo)
    {
        if (recordUndo) RecordUndo();
        loading = true;
        try
        {
            Board.Clear();
            mapSize_Status?.SetStatue(BoardSizes.IsValid((EMapSize)data.MapSize) ? data.MapSize : 1);
            EditorStageFile.Paint(data, Board);
            Missions.ClearRows();
            Missions.SetMission(EditorStageFile.Missions(data.MissionData));
        }
        finally
        {
            loading = false;
        }
        checkDue = true;
        ShowMessage($"Loaded stage {data.StageNumber}: {data.ObjectXY.Count} objects, {data.MissionData.Count} missions.");
    }

    /// <summary>Empties every cell.</summary>
    public void EditorMapClear()
    {
        RecordUndo();
        Board.Clear();
        RecomputeMissions();
        checkDue = true;
    }

    /// <summary>
    /// Empties the grid and loads the stage again. A broken file leaves the board as it is; a stage with no layout
    /// leaves it empty (undo brings the edit back).
    /// </summary>
    public void EditorMapReLoad()
    {
        var data = LoadMapData(StageStatus.StageNumber, out var missing);
        if (data is not null) Put(data, recordUndo: true);
        else if (missing)
        {
            EditorMapClear();
            ShowMessage($"Stage {StageStatus.StageNumber} has no saved layout: the board was emptied (Ctrl+Z brings it back).");
        }
    }

    // ----- test play -----

    /// <summary>Switches to test play of the stage on the game's own board.</summary>
    public void TestGame()
    {
        foreach (var o in EditingObjects) o.SetActive(false);
        foreach (var o in TestingObjects) o.SetActive(true);
        clearPopup?.SetActive(false);
        IsTesting = true;
        EditorGameStart();
    }

    /// <summary>Builds the game board from the stage.</summary>
    public void EditorGameStart()
    {
        var stage = GetStageData();
        if (gameBoard is null) throw new InvalidOperationException("The editor has no game board for test play.");
        if (gameTouch is not null) gameTouch.isStart = false;
        gameBoard.CreateBlocks(GetEMapSize(), stage.Missions, stage.Objects_Data);
    }

    /// <summary>Back to editing: the game board is cleared.</summary>
    public void EndTest()
    {
        gameBoard?.Clear();
        gameBoard?.ClearDropItems();
        if (gameTouch is not null)
        {
            gameTouch.isStart = false;
            gameTouch.isTouchable = false;
        }
        clearPopup?.SetActive(false);
        foreach (var o in TestingObjects) o.SetActive(false);
        foreach (var o in EditingObjects) o.SetActive(true);
        IsTesting = false;
        checkDue = true;
    }

    /// <summary>The test play ended: the clear popup shows, whatever the outcome.</summary>
    public void ShowClearOrFailPopup(bool isClear)
    {
        // The board checks again on later hits; one clear is one clear.
        if (clearPopup is { ActiveSelf: true }) return;
        if (isClear) TestClears++;
        clearPopup?.SetActive(true);
    }

    /// <summary>Test plays cleared since the editor opened.</summary>
    public int TestClears { get; private set; }

    /// <summary>Starts the automatic player on the stage as it is now.</summary>
    public void AutoRun()
    {
        if (autoRun is null) return;
        autoRun.Run(StageStatus.StageNumber, EditorStageFile.Serialize(GetStageData()));
    }

    // ----- stages -----

    /// <summary>The back key: to the stage list when the editor was opened from it (unsaved edits are dropped).</summary>
    public void BackToStages()
    {
        // Only the stage list's edit control records the change to the editor; --editor has nowhere to go back to.
        if (Frontend.SceneStates.NowSceneName != Frontend.FrontScenes.EditorScene) return;
        Frontend.SceneStates.Change(Frontend.FrontScenes.MainScene);
        Host.Scenes.LoadScene(Frontend.FrontScenes.MainScene);
    }

    public void NextStage() => MoveStage(StageStatus.StageNumber + 1);
    public void BeforeStage() => MoveStage(StageStatus.StageNumber - 1);

    /// <summary>Opens the editor again on another stage (unsaved edits are dropped).</summary>
    public void MoveStage(int number)
    {
        StageStatus.StageNumber = number;
        Host.Scenes.LoadScene(Frontend.FrontScenes.EditorScene);
    }

    /// <summary>Reads the stage field (0 when it does not parse) and opens that stage.</summary>
    public void ChangeStageNumber()
    {
        var n = EditorLabels.ParseOrZero(stageField?.Text);
        stageField?.SetTextWithoutNotify(n.ToString(CultureInfo.InvariantCulture));
        if (n != StageStatus.StageNumber) MoveStage(n);
    }

    // ----- undo -----

    private EditorSnapshot Snapshot() => EditorSnapshot.Take(GetEMapSize(), Board, Missions);

    /// <summary>Keeps the board from before a change for undo.</summary>
    public void RecordUndo() => history.Record(Snapshot());

    /// <summary>Takes back the last change.</summary>
    public void Undo() => Apply(history.Undo(Snapshot()), "Undone");

    /// <summary>Makes the last undone change again.</summary>
    public void Redo() => Apply(history.Redo(Snapshot()), "Redone");

    private void Apply(EditorSnapshot? state, string what)
    {
        if (state is null)
        {
            ShowMessage(what == "Undone" ? "Nothing to undo." : "Nothing to redo.");
            return;
        }
        loading = true;
        try
        {
            if ((int)state.Size != iMapSizeStatus) mapSize_Status?.SetStatue((int)state.Size);
            state.RestoreCells(Board);
            Missions.ClearRows();
            Missions.SetMission(state.Missions.Select(m => new MissionData { Objects_ID = (int)m.id, missionCount = m.count }).ToList());
        }
        finally
        {
            loading = false;
        }
        checkDue = true;
        ShowMessage(what + ".");
    }

    // ----- messages -----

    /// <summary>Shows a line in the message bar (red for a problem).</summary>
    public void ShowMessage(string text, bool problem = false)
    {
        Message = text;
        if (messageText is null) return;
        messageText.Value = text;
        messageText.Color = problem ? EditorColors.Problem : EditorColors.Note;
    }

    /// <summary>True while one of the editor's fields has the keyboard (shortcuts then stay off).</summary>
    public bool TypingInField()
    {
        if (stageField is { IsFocused: true } || bossHPField is { IsFocused: true }) return true;
        if (moveBlockStatus is { fieldSize.IsFocused: true } or { fieldPosition.IsFocused: true }) return true;
        return mission_Status is not null && mission_Status.missionStatuses.Exists(r => r.inputField is { IsFocused: true });
    }
}

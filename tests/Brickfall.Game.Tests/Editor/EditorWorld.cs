using System.Numerics;
using Brickfall.Game.Content.Editor;
using Brickfall.Game.Editor;
using Brickfall.Game.Frontend;
using Brickfall.Game.Stage;

namespace Brickfall.Game.Tests.Editor;

/// <summary>
/// The real editor scene in a headless host, saving into a folder of its own; helpers do what a designer does
/// with the mouse and the selectors.
/// </summary>
internal sealed class EditorWorld : IDisposable
{
    public HeadlessHost Headless { get; }
    public EngineHost Host => Headless.Host;
    public string SaveDir { get; }
    public EditorManager Editor => EditorManager.GetInstance!;
    public EditorBlockManager Grid => EditorBlockManager.GetInstance!;

    /// <summary>A stage number no shipped layout uses, so the board starts empty.</summary>
    public const int NewStage = 9001;

    public EditorWorld(int stage = NewStage, string? saveDir = null)
    {
        SaveDir = saveDir ?? Directory.CreateTempSubdirectory("brickfall-editor-").FullName;
        Headless = new HeadlessHost(seed: 3);
        Host.Services.Set<Brickfall.Engine.Platform.Analytics.IAnalyticsService>(new Brickfall.Engine.Platform.Testing.FakeAnalyticsService());
        Host.Record<ResourceLoaderSettings>().SaveDirectory = SaveDir;
        StageStatus.StageNumber = stage;
        var options = new GameOptions { Stage = stage, Editor = true };
        Host.Scenes.Register(FrontScenes.EditorScene, scene => EditorSceneBuilder.Build(Host, options, scene));
        Headless.LoadScene(FrontScenes.EditorScene);
    }

    public void Dispose()
    {
        try { Directory.Delete(SaveDir, recursive: true); } catch (IOException) { }
    }

    public EditorBlockTile Tile(int x, int y) => Grid.GetEditorBlockTile(x + y * 100)!;

    /// <summary>The canvas point (top-left origin, y down) at the middle of a cell.</summary>
    public Vector2 CellPoint(int x, int y)
    {
        var t = Tile(x, y).Transform;
        var world = t.TransformPoint(new Vector2(BoardSizes.CellWidth / 2, -BoardSizes.CellHeight / 2));
        return CanvasSpace.WorldToCanvas(world);
    }

    /// <summary>Moves the mouse over a cell without pressing.</summary>
    public void Hover(int x, int y)
    {
        var p = Host.Screen.CanvasToScreen(CellPoint(x, y));
        Host.Input.Enqueue(new InputEvent(InputEventKind.PointerHover, p));
        Headless.Step();
    }

    /// <summary>Press and release on a cell.</summary>
    public void Click(int x, int y)
    {
        var p = CellPoint(x, y);
        Headless.Press(p.X, p.Y);
        Headless.Release(p.X, p.Y);
    }

    /// <summary>Press on one cell, drag through cells, release on the last.</summary>
    public void Stroke(params (int x, int y)[] cells)
    {
        var first = CellPoint(cells[0].x, cells[0].y);
        Headless.Press(first.X, first.Y);
        foreach (var (x, y) in cells.Skip(1))
        {
            var p = CellPoint(x, y);
            Headless.Drag(p.X, p.Y);
        }
        var last = CellPoint(cells[^1].x, cells[^1].y);
        Headless.Release(last.X, last.Y);
    }

    /// <summary>Chooses kind, hit points and colour on the selector rows, as clicks on their buttons would.</summary>
    public void Choose(EID kind, int hp = 1, EColor colour = EColor.RED)
    {
        Press(Editor.eid_Status!, (int)kind);
        Press(Editor.hp_Status!, hp);
        Press(Editor.color_Status!, (int)colour);
    }

    public void ChooseSize(EMapSize size) => Press(Editor.mapSize_Status!, (int)size);

    private void Press(EditorSelectStatus row, int value)
    {
        var b = row.buttonStatuses[value - 1];
        Assert.True(b.GameObject.ActiveInHierarchy, $"{row.Estatus} button {value} is hidden");
        b.button!.Click();
        Headless.Step();
    }

    /// <summary>Types into a field and ends the edit, as a designer does.</summary>
    public void Type(InputField field, string text)
    {
        field.Focus();
        field.Text = text;
        field.Deactivate();
        Headless.Step();
    }

    /// <summary>Sets the moving-block panel: axis, first move, length and start place.</summary>
    public void SetTrack(EMoveVector axis, int firstMove, int length, int start)
    {
        var panel = Editor.moveBlockStatus!;
        panel.ChangeVector(axis);
        panel.ChangeFirstMove(firstMove);
        Type(panel.fieldSize!, length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Type(panel.fieldPosition!, start.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public string SavedPath(int stage) => Path.Combine(SaveDir, $"{stage:D4}.json");

    public MapData Saved(int stage)
    {
        Assert.True(ResourceLoader<MapData>.TryParse(File.ReadAllText(SavedPath(stage)), out var data, out var error), error);
        return data!;
    }

    public List<(EID id, int count)> Missions => Editor.mission_Status!.GetMissions();
}

/*
 * Runs the gallery scene on a headless host with a painter that records what is drawn. The first
 * test plays twenty seconds of its loops, gathering figures frame by frame and checking them at
 * the end. The second renders once for the texts, then works the toggles, the count field and the
 * list with simulated input. Both find their objects by name, so renaming one in the scene breaks
 * the tests.
 */
using Brickfall.Engine;
using Brickfall.Game.Content.Figures;
using Brickfall.Game.Content.Gallery;

namespace Brickfall.Game.Tests.Content;

public class GallerySceneTests
{
    /// <summary>
    /// Install and FirstScene each receive the Gallery option, the second to pick the scene that is
    /// loaded.
    /// </summary>
    private static HeadlessHost OpenGallery()
    {
        var h = new HeadlessHost(seed: 1);
        GameApp.Install(h.Host, new GameOptions { Gallery = true });
        h.LoadScene(GameApp.FirstScene(new GameOptions { Gallery = true }));
        return h;
    }

    /// <summary>
    /// Searches depth first, a parent before its children, so when two objects share a name the
    /// earlier one in the tree is returned. A missing name throws, which makes the failure say
    /// which object was sought.
    /// </summary>
    private static GameObject Named(HeadlessHost h, string name)
    {
        GameObject? Find(Transform t)
        {
            if (t.GameObject.Name == name) return t.GameObject;
            foreach (var c in t.Children) if (Find(c) is { } f) return f;
            return null;
        }
        foreach (var root in h.Host.Scenes.ActiveScene.Roots)
            if (Find(root.Transform) is { } found) return found;
        throw new InvalidOperationException($"No object named {name}");
    }

    [Fact]
    public void Gallery_runs_its_loops_for_twenty_seconds_and_draws_every_frame_cleanly()
    {
        var h = OpenGallery();
        Assert.Equal("Gallery", h.Host.Scenes.ActiveScene.Name);
        var painter = new RecordingPainter();
        // Drawing is hooked into the frame loop, so each step below also renders the scene into
        // the painter.
        h.Host.Draw = host => SceneRenderer.Render(host, painter);
        var loop = h.Find<PopupLoop>()!;
        var burst = Named(h, "Burst").GetComponent<ParticleEmitter>()!;
        var trail = Named(h, "TrailDot").GetComponent<Trail>()!;
        var maxPopups = 0;
        var sawParticles = false;
        // 20 times 60 is 1200 frames, twenty seconds at 60 frames a second.
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            h.Step();
            maxPopups = Math.Max(maxPopups, Named(h, "PopupManager").Transform.ChildCount);
            // Remembered across frames, because the burst may have no live particles when the loop
            // ends.
            sawParticles |= burst.AliveCount > 0;
        }
        // Both depths must be back at zero after the last frame: whatever was pushed while drawing
        // was also popped.
        Assert.Equal(0, painter.Depth);
        Assert.Equal(0, painter.ClipDepth);
        // Opened, closed through its animator and destroyed, again and again; never two at once.
        Assert.True(loop.Opened >= 4, $"opened {loop.Opened}");
        Assert.Equal(1, maxPopups);
        Assert.True(sawParticles);
        Assert.NotEmpty(trail.Points);
        // Relies on the showcases being under the first root and on their order in the tree: the
        // first plays the mission clear, the second the summon.
        var shows = h.Host.Scenes.ActiveScene.Roots[0].GetComponentsInChildren<FigureShowcase>();
        Assert.Equal(2, shows.Count);
        Assert.Contains(FigureAnimations.MissionClearEnd, shows[0].Events);
        Assert.Contains(FigureAnimations.SummonStart, shows[1].Events);
        Assert.Contains(FigureAnimations.SummonEnd, shows[1].Events);
        Assert.DoesNotContain(h.Host.Log.Lines, l => l.StartsWith("ERROR"));
    }

    [Fact]
    public void Gallery_shows_all_fifteen_language_lines_and_its_controls_work()
    {
        var h = OpenGallery();
        var painter = new RecordingPainter();
        SceneRenderer.Render(h.Host, painter);
        foreach (var (_, sample) in LanguageSamples.Lines) Assert.Contains(sample, painter.Texts);
        Assert.False(Named(h, "LockedButton").GetComponent<Button>()!.Interactable);
        Assert.True(Named(h, "NormalToggle").GetComponent<Toggle>()!.IsOn);

        // Tap "Hard": the group moves its one on toggle.
        var hard = SceneRenderer.CanvasRect(Named(h, "HardToggle").RectTransform!).Center;
        // The tap point is the centre of the toggle's rectangle on the canvas, so layout and hit
        // testing are exercised as well.
        h.Tap(hard.X, hard.Y);
        Assert.True(Named(h, "HardToggle").GetComponent<Toggle>()!.IsOn);
        Assert.False(Named(h, "NormalToggle").GetComponent<Toggle>()!.IsOn);

        // The count field takes digits only.
        var field = Named(h, "CountField").GetComponent<InputField>()!;
        var at = SceneRenderer.CanvasRect(field.RectTransform!).Center;
        h.Tap(at.X, at.Y);
        // Characters arrive one event at a time, after the tap that focuses the field. The "x" is
        // dropped and "7" and "5" remain.
        foreach (var ch in "7x5") h.Host.Input.Enqueue(new InputEvent(InputEventKind.Text, Character: ch));
        h.Step();
        Assert.Equal("75", field.Text);

        // The list scrolls under a drag.
        var list = Named(h, "ItemList").GetComponent<ScrollRect>()!;
        var start = list.ContentPosition.Y;
        var mid = SceneRenderer.CanvasRect(list.RectTransform!).Center;
        h.Press(mid.X, mid.Y);
        // Five moves of 30 units make 150 towards smaller y, which must raise the content
        // position. The check below asks for just over 100, leaving room for movement that does
        // not scroll.
        for (var i = 1; i <= 5; i++) h.Drag(mid.X, mid.Y - 30 * i);
        h.Release(mid.X, mid.Y - 150);
        Assert.True(list.ContentPosition.Y > start + 100);
    }
}

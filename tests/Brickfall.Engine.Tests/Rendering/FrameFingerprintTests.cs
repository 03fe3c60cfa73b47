/*
 * Checks how FrameFingerprint and InkBounds judge a frame. The fingerprint tests build a small
 * canvas, take a print, change one thing and compare the new print with an earlier one, so the
 * order of the changes matters: each builds on the state the last one left. The ink test needs no
 * host; it draws straight into an InkBounds as a painter and reads the box around what was drawn,
 * with a Reset between its cases.
 */
using System.Numerics;

namespace Brickfall.Engine.Tests.Rendering;

public class FrameFingerprintTests
{
    /// <summary>
    /// Draw gives the same output before and after Change, so only the raised Version can tell the
    /// fingerprint that the picture is a new one.
    /// </summary>
    private sealed class Look : Sprite
    {
        public Look() : base("look") { }
        public void Change() => Version++;
        public override void Draw(IPainter painter, RectF r, Color tint) => painter.FillRect(r, tint);
    }

    /// <summary>
    /// One frame is run before the scene is handed over, so a test takes its first print from a
    /// scene that has already been stepped.
    /// </summary>
    private static (HeadlessHost Host, GameObject Box, Image Image, Look Look) Scene()
    {
        var h = new HeadlessHost();
        var canvas = UiCanvas.Create("Canvas");
        var box = GameObject.CreateUi("Box", canvas.Transform, 100, 100);
        var image = box.AddComponent<Image>();
        var look = new Look();
        image.Sprite = look;
        h.Step();
        return (h, box, image, look);
    }

    [Fact]
    public void Frames_that_would_look_alike_share_a_fingerprint_and_any_visible_change_moves_it()
    {
        var (h, box, image, look) = Scene();
        var print = new FrameFingerprint();
        var first = print.Of(h.Host);
        h.Step();
        Assert.Equal(first, print.Of(h.Host));

        // The canvas is 750 units across 750 pixels here: a hundredth of a pixel cannot be seen, two pixels can.
        box.Transform.LocalPosition += new Vector3(0.01f, 0, 0);
        // The print is compared with the first one although a frame has passed and the position
        // differs, so neither the clock nor a shift too small to see may enter it.
        Assert.Equal(first, print.Of(h.Host));
        box.Transform.LocalPosition += new Vector3(2, 0, 0);
        var moved = print.Of(h.Host);
        Assert.NotEqual(first, moved);

        look.Change();
        var redrawn = print.Of(h.Host);
        Assert.NotEqual(moved, redrawn);
        image.Color = new Color(1, 0.5f, 0.5f);
        Assert.NotEqual(redrawn, print.Of(h.Host));
        h.Host.Screen.Resize(800, 1334);
        Assert.NotEqual(redrawn, print.Of(h.Host));
    }

    [Fact]
    public void A_text_picture_changes_version_only_when_its_look_changes()
    {
        var h = new HeadlessHost();
        var canvas = UiCanvas.Create("Canvas");
        var text = GameObject.CreateUi("Label", canvas.Transform, 300, 60).AddComponent<Text>();
        text.Value = "Score 10";
        h.Step();
        var print = new FrameFingerprint();
        var first = print.Of(h.Host);
        Assert.Equal(first, print.Of(h.Host));
        text.Value = "Score " + 10;  // equal text, another string
        Assert.Equal(first, print.Of(h.Host));
        text.Value = "Score 11";
        var changed = print.Of(h.Host);
        Assert.NotEqual(first, changed);
        text.Outline = Color.Black;
        Assert.NotEqual(changed, print.Of(h.Host));
    }

    [Fact]
    public void Ink_bounds_cover_every_shape_through_turns_and_clips()
    {
        var ink = new InkBounds();
        Assert.False(ink.Any);
        ink.FillRect(new RectF(0, 0, 10, 10), Color.White);
        ink.FillCircle(new Vector2(20, 5), 3, Color.White);
        ink.FillRect(new RectF(-50, -50, 5, 5), Color.Clear); // nothing is drawn
        // The circle reaches x = 20 + 3 = 23 and spans y 2 to 8, inside the rectangle's 0 to 10.
        // The clear rectangle at -50 would have pulled the corner out had it counted.
        Assert.Equal(new RectF(0, 0, 23, 10), ink.Box);

        // Without the reset the box would still hold the shapes of the case before.
        ink.Reset();
        ink.PushTransform(new Vector2(100, 100), 90);
        ink.FillRect(new RectF(0, 0, 20, 10), Color.White); // turned a quarter clockwise: 10 wide, 20 tall, to the left
        ink.PopTransform();
        var turned = ink.Box;
        // The far corner (20, 10) turns to (-10, 20) and moves to (90, 120), so the box runs from
        // 90 to 100 across and 100 to 120 down. Three decimals allow for rounding in the turn.
        Assert.Equal(90, turned.X, 3);
        Assert.Equal(100, turned.Y, 3);
        Assert.Equal(10, turned.Width, 3);
        Assert.Equal(20, turned.Height, 3);

        ink.Reset();
        ink.PushClip(new RectF(0, 0, 5, 5));
        ink.FillRect(new RectF(-10, -10, 100, 100), Color.White);
        ink.PopClip();
        // The rectangle spans -10 to 90 both ways, and only its part inside the clip counts.
        Assert.Equal(new RectF(0, 0, 5, 5), ink.Box);
    }
}

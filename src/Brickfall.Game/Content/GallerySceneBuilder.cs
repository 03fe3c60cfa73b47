/*
 * Lays out the gallery screen by hand on one canvas, with positions measured from the centre and y
 * upwards. Build adds the background, then one group of controls per helper method, and the popup
 * manager last. The helpers share nothing but the canvas transform, so their coordinates must be
 * kept from colliding by hand. Movement comes from components attached here (PopupLoop,
 * FigureShowcase, BurstLoop, OrbitMotion), which run by themselves once started; their references
 * have to be set before their Start.
 */
using System.Numerics;
using Brickfall.Engine;
using Brickfall.Game.Content.Figures;
using Brickfall.Game.Content.Gallery;
using Brickfall.Game.Content.Style;

namespace Brickfall.Game.Content;

/// <summary>
/// Builds "Gallery": every toolkit control on one screen, for people to look at: the buttons in their colours and
/// disabled, a toggle group and a switch, an entry field, a scrolling list, a grid of tiles, a popup that keeps
/// opening and closing, a repeating burst, a trail, both figures playing their animations, and a line per language.
/// </summary>
public static class GallerySceneBuilder
{
    public static void Build(EngineHost host)
    {
        var canvas = UiCanvas.Create("Canvas");
        var c = canvas.Transform;
        var bg = Widgets.Node("Background", c, 0, 0, CanvasSpace.Width, CanvasSpace.Height).AddComponent<Image>();
        bg.Sprite = StyleSprites.Gradient(Palette.MainTop, Palette.MainBottom);
        Widgets.OutlinedLabel(c, "Gallery", 0, 615, 700, 70, UiMetrics.TitleSize);

        Buttons(c);
        Toggles(c);
        // The heading for this field is placed in Toggles, at the same x and width, so the two
        // have to be moved together.
        Widgets.InputField(c, 215, 385, 280, "Count", InputContentType.IntegerNumber, "CountField");
        ScrollList(c);
        TileGrid(c);
        Figures(c);
        Effects(c);
        Languages(c);

        // Created after all other controls, so the popups come last in the canvas's child order.
        var popups = Widgets.Node("PopupManager", c, 0, 0, CanvasSpace.Width, CanvasSpace.Height);
        var loop = popups.AddComponent<PopupLoop>();
        // PopupLoop's coroutine ends at once if it finds no template, so this must be set before
        // the component starts.
        loop.Popup = GalleryPopup.Prefab;
        loop.Parent = popups.Transform;
    }

    /// <summary>
    /// The text is left-aligned within its width, so a heading given the x and width of its control
    /// starts at the same left edge: 215 with width 280 starts at 75.
    /// </summary>
    private static void Section(Transform c, string title, float x, float y, float width = 330)
        => Widgets.Label(c, title, x, y, width, 30, UiMetrics.SmallLabelSize, Palette.TextOnDark, TextAlignment.Left, title + "Title");

    private static void Buttons(Transform c)
    {
        Section(c, "Buttons", -10, 560, 710);
        Widgets.Button(c, "Play", Palette.Primary, -270, 490, 165);
        Widgets.Button(c, "Shop", Palette.Secondary, -90, 490, 165);
        Widgets.Button(c, "Quit", Palette.Danger, 90, 490, 165);
        // Not interactable, to show the disabled look beside the three active colours.
        Widgets.Button(c, "Locked", Palette.Primary, 270, 490, 165).Interactable = false;
    }

    private static void Toggles(Transform c)
    {
        Section(c, "Toggles", -185, 442);
        // The toggles are children of the canvas, not of this node; they belong together only
        // through the group passed to each one.
        var group = Widgets.Node("Difficulty", c, -185, 390, 330, 60).AddComponent<ToggleGroup>();
        string[] names = ["Easy", "Normal", "Hard"];
        for (var i = 0; i < names.Length; i++)
        {
            var x = -300 + i * 115;
            // Only the middle toggle starts on, so the group opens with a single choice, "Normal".
            Widgets.Toggle(c, x, 390, on: i == 1, group, names[i] + "Toggle");
            Widgets.Label(c, names[i], x, 345, 110, 30, UiMetrics.SmallLabelSize, Palette.TextOnDark);
        }
        Section(c, "Input field", 215, 442, 280);
    }

    private static void ScrollList(Transform c)
    {
        Section(c, "Scroll view", -185, 315);
        var scroll = Widgets.ScrollView(c, -185, 145, 330, 310, "ItemList");
        var content = scroll.Content!.GameObject;
        // One column whose content grows with its items: 15 rows of 72 with gaps of 10 need 1220
        // units against a view of 310, so the list really scrolls. The grid places the buttons,
        // which is why they are all created at 0, 0.
        Widgets.Grid(content, 290, 72, 1, 10, fitHeight: true);
        for (var i = 1; i <= 15; i++)
            Widgets.Button(content.Transform, $"Item {i}", i % 3 == 0 ? Palette.Primary : Palette.Secondary, 0, 0, 290, $"Item{i}");
    }

    private static void TileGrid(Transform c)
    {
        Section(c, "Grid", 185, 315);
        var frame = Widgets.Node("TileGrid", c, 185, 145, 330, 310);
        var look = frame.AddComponent<Image>();
        look.Sprite = StyleSprites.SoftBox(24, 310);
        look.Color = Palette.HeaderBand;
        // Four columns take 4 * 66 + 3 * 12 = 300 of the 330 width, and the 16 colours fill four
        // rows. With the top padding these need 274 of the 310 height; a fifth row would not fit.
        var grid = Widgets.Grid(frame, 66, 54, 4, 12);
        grid.PaddingTop = 22;
        Color[] colours =
        [
            Palette.Red, Palette.Orange, Palette.Yellow, Palette.LightGreen, Palette.Green, Palette.LightBlue,
            Palette.Blue, Palette.Purple, Palette.Skin, Palette.LightBrown, Palette.Brown, Palette.Grey,
            Palette.Barricade, Palette.Black, Palette.Gold, Palette.Star,
        ];
        for (var i = 0; i < colours.Length; i++) Widgets.Tile(frame.Transform, colours[i], 66, 54, $"Tile{i}");
    }

    private static void Figures(Transform c)
    {
        Section(c, "Figures", -185, -30);
        var character = CharacterFigure.Create(c, -255, -150, 200);
        var cheer = character.GameObject.AddComponent<FigureShowcase>();
        // FigureShowcase gives up in Start if it has no figure, and its loop ends if the sequence
        // is empty, so both are filled in here. It returns to idle between entries and starts
        // again after the last.
        cheer.Figure = character;
        cheer.Sequence.AddRange([FigureAnimations.MissionClear, FigureAnimations.Wave, FigureAnimations.MissionFail,
            FigureAnimations.Death, FigureAnimations.LifeContinue]);
        var boss = BossFigure.Create(c, -235, -470, 240);
        var show = boss.GameObject.AddComponent<FigureShowcase>();
        show.Figure = boss;
        show.IdleSeconds = 2f;
        show.Sequence.AddRange([FigureAnimations.Summon, FigureAnimations.Hit, FigureAnimations.Death]);
    }

    private static void Effects(Transform c)
    {
        Section(c, "Effects", -35, -30, 150);
        var burst = Widgets.Node("Burst", c, -40, -160, 100, 100).AddComponent<ParticleEmitter>();
        burst.Shape = ParticleShape.Shard;
        burst.BurstCount = 12;
        // Each shard lives 0.5 seconds and BurstLoop waits 1.2 by default, so one burst is gone
        // before the next begins.
        burst.Lifetime = new Vector2(0.5f, 0.5f);
        burst.Speed = new Vector2(150, 320);
        burst.Gravity = 900;
        burst.StartSize = new Vector2(14, 22);
        burst.MaxSpin = 360;
        burst.StartColor = Palette.Orange;
        // Fading to the same colour at zero alpha keeps the hue while the shards vanish.
        burst.EndColor = Palette.Orange.WithAlpha(0);
        burst.SizeOverLife = AnimationCurve.Linear(0, 1, 1, 0.6f);
        var loop = burst.GameObject.AddComponent<BurstLoop>();
        loop.Emitter = burst;

        var stars = Widgets.Node("Stars", c, -40, -280, 100, 100).AddComponent<ParticleEmitter>();
        stars.Shape = ParticleShape.Star;
        // No BurstLoop here, as the stars flow steadily: 6 a second living about one second keeps
        // around six on screen.
        stars.Rate = 6;
        stars.Lifetime = new Vector2(0.8f, 1.2f);
        stars.Speed = new Vector2(30, 70);
        stars.StartSize = new Vector2(16, 26);
        stars.StartColor = Palette.Star;
        stars.EndColor = Palette.Star.WithAlpha(0);

        var dot = Widgets.Node("TrailDot", c, -40, -450, 28, 28);
        var trail = dot.AddComponent<Trail>();
        trail.Lifetime = 0.35f;
        // The trail's width is in world units, so the 22 canvas units are converted; unconverted,
        // it would not match the dot's scale.
        trail.StartWidth = 22 * CanvasSpace.WorldPerCanvas;
        trail.StartColor = Palette.LightBlue;
        trail.EndColor = Palette.LightBlue.WithAlpha(0);
        var head = dot.AddComponent<Image>();
        head.Color = Color.White;
        // Half of the 28-unit size, which turns the square image into a circle.
        head.CornerRadius = 14;
        head.RaycastTarget = false;
        var orbit = dot.AddComponent<OrbitMotion>();
        // Half extents, so the dot stays within 70 units to each side and 60 above and below its
        // start. At the default 0.4 turns a second a full figure takes 2.5 seconds, and the
        // 0.35-second trail covers about a seventh of it.
        orbit.Radius = new Vector2(70, 60);
    }

    private static void Languages(Transform c)
    {
        Section(c, "Languages", 215, -30, 300);
        for (var i = 0; i < LanguageSamples.Lines.Count; i++)
        {
            var (language, sample) = LanguageSamples.Lines[i];
            // Rows are 38 apart, so the fifteenth and last sits at y -602; more languages would
            // need a tighter pitch. The label shows the sample and carries the language only as
            // its object name.
            Widgets.Label(c, sample, 215, -70 - i * 38, 300, 36, 28, Palette.TextOnDark, TextAlignment.Left, language);
        }
    }
}

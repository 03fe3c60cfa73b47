using Brickfall.Engine;
using Brickfall.Game.Content.Popups;
using Brickfall.Game.Content.Style;
using Brickfall.Game.Frontend;

namespace Brickfall.Game.Content.Frontend;

/// <summary>The save-problem strip: a dark band with a warning mark across the top, drawn over every scene.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>The canvas object's name.</summary>
    public const string Name = "SaveNotice";

    public const float StripHeight = 96;

    /// <summary>Makes the notice (kept across scene changes) and returns it.</summary>
    public static SaveProblemNotice Create(EngineHost host)
    {
        host.MakeCurrent();
        var canvas = UiCanvas.Create(Name);
        host.Scenes.DontDestroyOnLoad(canvas);
        var notice = canvas.AddComponent<SaveProblemNotice>();
        host.Services.Set(notice);
        var strip = GameObject.CreateUi("Strip", canvas.Transform, CanvasSpace.Width - 40, StripHeight);
        strip.Transform.LocalPosition = new System.Numerics.Vector3(0, CanvasSpace.Height / 2 - StripHeight / 2 - 20, 0);
        var band = strip.AddComponent<Image>();
        band.Color = Palette.TextOnLight;
        band.CornerRadius = 22;
        band.RaycastTarget = false; // the strip only informs: taps go to the screen below
        var disc = PopupWidgets.Picture(strip.Transform, "Mark", null, 56, 56, -CanvasSpace.Width / 2 + 80, 0);
        disc.Color = Palette.Danger;
        disc.CornerRadius = 28;
        PopupWidgets.Label(disc.Transform, "Bang", "!", PopupTheme.ScoreSize, Palette.TextOnDark, 56, 56);
        notice.message = PopupWidgets.Label(strip.Transform, "Message", "", 30, Palette.TextOnDark,
            CanvasSpace.Width - 200, StripHeight - 16, 50, 0, TextAlignment.Left);
        notice.strip = strip;
        strip.SetActive(false);
        return notice;
    }
}

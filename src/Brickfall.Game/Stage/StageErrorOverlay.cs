using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>A panel over the stage screen that tells the player why the stage cannot start.</summary>
public sealed class StageErrorOverlay : Singleton<StageErrorOverlay>
{
    /// <summary>The panel (hidden until a message comes).</summary>
    public GameObject? panel;

    /// <summary>The message text on the panel.</summary>
    public Text? message;

    /// <summary>Leaves for the stage list, behind the picture cover (set by the scene's builder).</summary>
    public Action? leaveForStages;

    /// <summary>The message shown last, or null.</summary>
    public string? Shown { get; private set; }

    /// <summary>Shows the panel with the message.</summary>
    public void Show(string text)
    {
        Shown = text;
        if (message is not null) message.Value = Wrap(text, message);
        panel?.SetActive(true);
        panel?.Transform.SetAsLastSibling();
    }

    // The text control draws lines as given, so long messages are broken at spaces to fit its width.
    private string Wrap(string text, Text label)
    {
        var width = label.RectTransform?.Width ?? 500f;
        var measurer = Host.TextMeasurer;
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measurer.Measure(candidate, label.FontSize, label.Font).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        return string.Join("\n", lines);
    }

    /// <summary>Leaves for the stage list; nothing of the save was touched by the stage that could not start.</summary>
    public void BackToStages()
    {
        if (Shown is null) return;
        Hide();
        (leaveForStages ?? throw new InvalidOperationException("The stage error panel was built without its way back to the stages."))();
    }

    protected override void Update()
    {
        // The back key leaves too.
        if (Shown is not null && Host.Input.GetKeyDown(Key.Escape)) BackToStages();
    }

    /// <summary>Hides the panel.</summary>
    public void Hide()
    {
        Shown = null;
        panel?.SetActive(false);
    }
}

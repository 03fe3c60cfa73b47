using Brickfall.Engine;

namespace Brickfall.Game.Stage;

/// <summary>A panel over the stage screen that tells the player why the stage cannot start.</summary>
public sealed class StageErrorOverlay : Singleton<StageErrorOverlay>
{
    /// <summary>The panel (hidden until a message comes).</summary>
    public GameObject? panel;

    /// <summary>The message text on the panel.</summary>
    public Text? message;

    /// <summary>The message shown last, or null.</summary>
    public string? Shown { get; private set; }

    /// <summary>Shows the panel with the message.</summary>
    public void Show(string text)
    {
        Shown = text;
        if (message is not null) message.Value = text;
        panel?.SetActive(true);
        panel?.Transform.SetAsLastSibling();
    }

    /// <summary>Hides the panel.</summary>
    public void Hide()
    {
        Shown = null;
        panel?.SetActive(false);
    }
}

using Brickfall.Engine;

namespace Brickfall.Game.Services;

/// <summary>
/// What every button does when tapped, whatever screen it is on: a click plays the button sound unless its own
/// handler already made one that frame (a popup's opening, a stage's pluck); a tap on a disabled button shakes it.
/// One per host, made by the game's install.
/// </summary>
public sealed class ButtonFeedback
{
    private readonly EngineHost host;

    private ButtonFeedback(EngineHost host) => this.host = host;

    /// <summary>Starts the shared feedback on a host once; later calls keep the first.</summary>
    public static void Follow(EngineHost host)
    {
        if (host.Services.Get<ButtonFeedback>() is not null) return;
        var feedback = new ButtonFeedback(host);
        host.Services.Set(feedback);
        host.EventSystem.ButtonTapped += feedback.Tapped;
    }

    private void Tapped(Button button, bool clicked)
    {
        if (!button.IsAlive()) return;
        if (!clicked)
        {
            (button.GameObject.GetComponent<RefusalShake>() ?? button.GameObject.AddComponent<RefusalShake>()).Begin();
            return;
        }
        if (SoundManager.GetInstance is not { } sound || sound.LastEffectFrame == host.Time.FrameCount) return;
        sound.Play(sound.ButtonPush);
    }
}

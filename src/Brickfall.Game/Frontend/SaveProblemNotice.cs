using Brickfall.Engine;

namespace Brickfall.Game.Frontend;

/// <summary>
/// Tells the player, once a run, when progress is not reaching the save (a read-only or locked file, a full disk):
/// a strip at the top of every screen for a few seconds, and a line in the log. The game goes on; the store keeps
/// the progress in memory and writes it as soon as it can.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    /// <summary>Seconds the strip stays up.</summary>
    public const float ShowSeconds = 5f;

    /// <summary>The strip, hidden until there is something to say.</summary>
    public GameObject? strip;

    /// <summary>The strip's text.</summary>
    public Text? message;

    private IPreferenceStore? store;
    private bool said;
    private float left;

    /// <summary>True once the notice has been shown this run.</summary>
    public bool Said => said;

    protected override void Update()
    {
        if (said)
        {
            if (left <= 0) return;
            left -= Host.Time.FrameDelta;
            if (left <= 0) strip?.SetActive(false);
            return;
        }
        store ??= Host.Services.Get<IPreferenceStore>();
        if (store?.WriteProblem is not { } problem) return;
        said = true;
        left = ShowSeconds;
        if (message is not null) message.Value = FrontTexts.Get("Failed Save", "Could not save.");
        strip?.SetActive(true);
        Host.Log.Info($"Told the player on screen that progress cannot be saved ({problem}).");
    }
}

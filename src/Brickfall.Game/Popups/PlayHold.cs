using Brickfall.Game.Stage;

namespace Brickfall.Game.Popups;

/// <summary>
/// A popup's hold on play: taken once when it opens, let go once when it goes, so the stage's popup count can
/// neither leak nor drop below what is really open.
/// </summary>
public sealed class PlayHold
{
    private IPopupStage? held;

    /// <summary>Holds play in the running stage (nothing outside a stage, or when already held).</summary>
    public void Take(IPopupStage? stage)
    {
        if (held is not null || stage is null) return;
        stage.OnPopup();
        held = stage;
    }

    /// <summary>Lets play go again, if this hold had it.</summary>
    public void Release()
    {
        held?.OffPopup();
        held = null;
    }
}

namespace Brickfall.Game.Stage;

/// <summary>Hears that a board's missions are all met: the stage editor's test play, which shows its own popup.</summary>
public interface IStageClearListener
{
    /// <summary>The test play ended; true when it was cleared.</summary>
    void ShowClearOrFailPopup(bool isClear);
}

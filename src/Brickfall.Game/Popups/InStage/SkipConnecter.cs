using Brickfall.Engine;

namespace Brickfall.Game.Popups.InStage;

/// <summary>A tap catcher over the clear celebration: a press on it skips the celebration.</summary>
public sealed class SkipConnecter : Component, IPointerDownHandler
{
    public CongratulationClearPopup? clearPopup;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (clearPopup.IsAlive()) clearPopup!.TouchSkipScreen();
    }
}

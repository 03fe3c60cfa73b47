namespace Brickfall.Engine.Input;

/// <summary>Receives the release of a press that moved.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

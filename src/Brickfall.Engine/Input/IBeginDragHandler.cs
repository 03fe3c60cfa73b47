namespace Brickfall.Engine.Input;

/// <summary>Receives the first movement of a press.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

namespace Brickfall.Engine.Input;

/// <summary>Receives every movement of a press.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

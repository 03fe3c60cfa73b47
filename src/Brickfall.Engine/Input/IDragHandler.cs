namespace Brickfall.Engine;

/// <summary>Receives every movement of a press.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

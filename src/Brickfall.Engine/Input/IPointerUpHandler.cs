namespace Brickfall.Engine.Input;

/// <summary>Receives the release of a press that began on the element.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

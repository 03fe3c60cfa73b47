namespace Brickfall.Engine.Input;

/// <summary>Receives the mouse wheel while the pointer is over the element.</summary>
public interface IScrollHandler { void OnScroll(float delta, PointerEventData e); }

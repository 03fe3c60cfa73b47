namespace Brickfall.Engine.Input;

/// <summary>Receives the press of the pointer on the element (or a child without its own handler).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

namespace Brickfall.Engine;

/// <summary>Receives the press of the pointer on the element (or a child without its own handler).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Receives the release of a press that began on the element.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Receives a press and release on the same element.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>Receives the first movement of a press.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }

/// <summary>Receives every movement of a press.</summary>
public interface IDragHandler { void OnDrag(PointerEventData e); }

/// <summary>Receives the release of a press that moved.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }

/// <summary>Receives the mouse wheel while the pointer is over the element.</summary>
public interface IScrollHandler { void OnScroll(float delta, PointerEventData e); }

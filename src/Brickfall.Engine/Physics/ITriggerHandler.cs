namespace Brickfall.Engine.Physics;

/// <summary>Implemented by components that want overlaps where one of the two colliders is a trigger.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider2D other);
    void OnTriggerStay(Collider2D other) { }
    void OnTriggerExit(Collider2D other) { }
}

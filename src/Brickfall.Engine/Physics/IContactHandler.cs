namespace Brickfall.Engine.Physics;

/// <summary>Implemented by components that want the contacts of colliders on their object.</summary>
public interface IContactHandler
{
    void OnContactBegin(Contact2D contact);
    void OnContactStay(Contact2D contact) { }
    void OnContactEnd(Contact2D contact) { }
}

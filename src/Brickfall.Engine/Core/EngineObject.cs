namespace Brickfall.Engine.Core;

/// <summary>Base of everything that lives in a host and can be destroyed: objects and components.</summary>
public abstract class EngineObject
{
    /// <summary>Name shown in logs and used by content to find children.</summary>
    public string Name { get; set; } = "";

    /// <summary>True once the host has destroyed this at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy until the end of the frame that carries it out.</summary>
    public bool IsDestroying { get; internal set; }

    public override string ToString() => $"{GetType().Name}({Name})";
}

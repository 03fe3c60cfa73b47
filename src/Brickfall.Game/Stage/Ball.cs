using Brickfall.Engine;

namespace Brickfall.Game.Stage;

// OWNER: stage-core engineer.
/// <summary>A ball: moves itself each physics step and reflects by its own rules.</summary>
public sealed class Ball : Component
{
    public bool isMove;
    public void Init() { }
    public void MoveStart() { }
    public void MoveStop() { }
    public void SetScales(float MapScale) { }
    public void ChangedVectorViewer(System.Numerics.Vector2 Position) { }
    public void MoveMagnetPosition() { }
    public bool IsMagnet { get; set; }
}

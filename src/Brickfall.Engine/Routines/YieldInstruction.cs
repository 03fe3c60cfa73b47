namespace Brickfall.Engine.Routines;

/// <summary>Base of the values a routine may yield besides null (next frame), a nested routine or a <see cref="Coroutine"/>.</summary>
public abstract class YieldInstruction { }

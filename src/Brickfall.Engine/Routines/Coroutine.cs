using System.Collections;

namespace Brickfall.Engine.Routines;

/// <summary>A running routine: a stack of enumerators owned by a component, stopped with it.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal object? Waiting;
    internal double ResumeAt;
    internal long ResumeFrame;
}

namespace Brickfall.Engine.Animation;

/// <summary>Behaviour attached to an animator state, told when the state is entered and when it is left.</summary>
public abstract class StateBehaviour
{
    /// <summary>The animator entered the state.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorState state) { }

    /// <summary>The animator left the state.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorState state) { }
}

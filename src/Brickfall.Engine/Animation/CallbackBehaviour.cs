namespace Brickfall.Engine.Animation;

/// <summary>A state behaviour made of delegates, for content that needs its own enter or exit step.</summary>
public sealed class CallbackBehaviour : StateBehaviour
{
    public CallbackBehaviour(Action<Animator>? onEnter = null, Action<Animator>? onExit = null)
    {
        OnEnter = onEnter;
        OnExit = onExit;
    }

    /// <summary>Called when the state is entered.</summary>
    public Action<Animator>? OnEnter { get; }

    /// <summary>Called when the state is left.</summary>
    public Action<Animator>? OnExit { get; }

    public override void OnStateEnter(Animator animator, AnimatorState state) => OnEnter?.Invoke(animator);

    public override void OnStateExit(Animator animator, AnimatorState state) => OnExit?.Invoke(animator);
}

namespace Brickfall.Engine.Animation;

/// <summary>Destroys the animated object when its state is left (a popup's closing state).</summary>
public sealed class DestroyThis : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorState state) => animator.Destroy(animator.GameObject);
}

namespace Brickfall.Engine.Animation;

/// <summary>Destroys the animated object's parent when its state is left.</summary>
public sealed class DestroyParent : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        var parent = animator.Transform.Parent;
        animator.Destroy(parent?.GameObject ?? animator.GameObject);
    }
}

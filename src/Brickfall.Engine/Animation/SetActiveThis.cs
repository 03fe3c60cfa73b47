namespace Brickfall.Engine.Animation;

/// <summary>Hides the animated object when its state is left.</summary>
public sealed class SetActiveThis : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorState state) => animator.GameObject.SetActive(false);
}

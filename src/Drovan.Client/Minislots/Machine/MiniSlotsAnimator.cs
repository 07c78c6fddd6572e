namespace Drovan.Client.Minislots;

/// <summary>Sits on a bonus icon, whose flight ends by resetting the number that started it.</summary>
internal sealed class MiniSlotsAnimator : View
{
    public Animator animator = null!;

    public void EndAnimation() => animator.SetNumber(MiniSlots.BONUS_ICON_TRIGGER, 0);
}

/// <summary>Nothing to do but hold the icon.</summary>
internal sealed class MiniSlotsAnimatorMediator : Mediator<MiniSlotsAnimator>;

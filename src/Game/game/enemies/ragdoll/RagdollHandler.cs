namespace Core.Extentions;

/// <summary>A character's switch between its animation and a limp body of live limbs, with an optional push.</summary>
public sealed class RagdollHandler : RagdollLimbs
{
    public bool IsRagdolled;

    public void ActivateRagdoll(bool isAddForce = true)
    {
        Animator.enabled = false;
        GoLimp(isAddForce);
        IsRagdolled = true;
    }
}

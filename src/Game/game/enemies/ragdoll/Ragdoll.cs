using Core.Extentions;

namespace _GAME.Common;

/// <summary>The ragdoll that goes limp without a push and keeps its animator running.</summary>
public sealed class Ragdoll : RagdollLimbs
{
    public void ActivateRagdoll() => GoLimp(push: false);
}

using Core.Extentions;
using Platform.Physics;

namespace GAME.Env.Code.Refs;

/// <summary>How the things on the road know the car: its collider's tag, or the contact catcher on it.</summary>
public static class CarContact
{
    public const string PlayerTag = "Player";

    public static bool IsTagged(Collider other) => other.sceneObject.CompareTag(PlayerTag);

    public static bool HasCatcher(Collider other) => other.GetComponent<CollisionCatcher>() != null;
}

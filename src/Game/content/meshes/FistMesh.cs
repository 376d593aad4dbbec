using Platform.Rendering;

namespace GAME.Content;

/// <summary>
/// The battering-ram pick-up: the HUD's clenched fist, knuckles up and toward the camera, the
/// thumb across the front and the cuff below. Sub-meshes: the gold of the hand, and a deeper
/// gold for the thumb's edge and the cuff, so the fingers read apart.
/// </summary>
public static class FistMesh
{
    public const int HandSlot = 0;
    public const int ShadeSlot = 1;

    public const float Size = 1.7f;

    private const int Fingers = 4;
    private const float FingerWidth = 17f;
    private const float Depth = 40f;

    public static Mesh Build()
    {
        var fist = new IconSolid("fist", Size);
        for (int i = 0; i < Fingers; i++)
        {
            // Each finger is curled: a rounded knuckle standing a little proud of the palm, with a
            // crease of shade between it and the next.
            float middle = 16f + FingerWidth * (i + 0.5f);
            fist.Rod(HandSlot, middle, 30f, middle, 44f, FingerWidth * 0.46f, -4f)
                .Box(ShadeSlot, middle - FingerWidth * 0.5f, 34f, middle + FingerWidth * 0.5f, 50f, Depth - 8f, 2f);
        }
        return fist
            .Box(HandSlot, 16, 44, 84, 84, Depth)
            .Rod(ShadeSlot, 22, 69, 60, 57, 11.5f, -Depth * 0.5f + 6f)
            .Rod(HandSlot, 22, 68, 60, 56, 10f, -Depth * 0.5f + 3f)
            .Box(ShadeSlot, 30, 82, 70, 97, Depth - 6f)
            .Build();
    }
}

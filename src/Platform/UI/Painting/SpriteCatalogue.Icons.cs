namespace Platform.UI.Painting;

/// <summary>The upgrade and power-up icons, and the settings gear.</summary>
public static partial class SpriteCatalogue
{
    /// <summary>The battering-ram power-up: a clenched fist, knuckles up, thumb across the front.</summary>
    public static Sprite Fist(int size) => Mask("fist", size, s =>
    {
        for (int i = 0; i < 4; i++) s.Box(16 + i * 17, 20, 33 + i * 17, 52, 8.5f);
        s.Box(16, 38, 84, 84, 14f);
        for (int i = 1; i < 4; i++) s.Erasing().Line(3f, 16 + i * 17, 28, 16 + i * 17, 48);
        s.Erasing().Grown(3f).Capsule(22, 68, 60, 56, 10f);
        s.Capsule(22, 68, 60, 56, 10f);
        s.Box(32, 82, 68, 96, 3f);
    });

    /// <summary>Speed and power.</summary>
    public static Sprite LightningBolt(int size) => Mask("lightning bolt", size, s => s.Grown(2f).Shape(54, 6, 20, 56, 46, 56, 36, 94, 82, 38, 57, 38, 74, 6));

    /// <summary>The weight upgrade: a kettlebell, flat on the ground.</summary>
    public static Sprite Weight(int size) => Mask("weight", size, s =>
    {
        s.Box(26, 8, 74, 52, 20f);
        s.Erasing().Box(37, 19, 63, 48, 10f);
        s.Disc(50, 60, 33f);
        s.Erasing().Box(0, 91, 100, 100, 0f);
    });

    /// <summary>Settings: an eight-toothed cog with a hole.</summary>
    public static Sprite Gear(int size) => Mask("gear", size, s =>
    {
        const int Teeth = 8;
        Span<float> outline = stackalloc float[Teeth * 8];
        for (int i = 0; i < Teeth; i++)
        {
            float tooth = i * 360f / Teeth;
            PutAround(outline, i * 4, tooth - 15f, 33f);
            PutAround(outline, i * 4 + 1, tooth - 9f, 45f);
            PutAround(outline, i * 4 + 2, tooth + 9f, 45f);
            PutAround(outline, i * 4 + 3, tooth + 15f, 33f);
        }
        s.Grown(1.5f).Shape(outline);
        s.Disc(50, 50, 35f);
        s.Erasing().Disc(50, 50, 14f);
    });

    /// <summary>The swipe hint: a white hand pointing up, outlined in the panels' brown so it reads over sand and sky. Carries its own colours.</summary>
    public static Sprite Hand(int size) => Picture("hand", size, size, PanelBrown, s =>
    {
        DrawHand(s.In(PanelBrown).Grown(4f));
        DrawHand(s);
        for (int i = 1; i < 4; i++) s.In(PanelBrown).Line(2.5f, 60, 41.5f + i * 11, 78, 41.5f + i * 11);
    });

    private static void DrawHand(Sketch s)
    {
        s.Capsule(44, 14, 44, 56, 8f);
        s.Box(34, 42, 80, 84, 12f);
        for (int i = 0; i < 3; i++) s.Capsule(58, 47 + i * 11, 76, 47 + i * 11, 6f);
        s.Capsule(24, 54, 40, 72, 9f);
        s.Box(40, 82, 74, 93, 3f);
    }
}

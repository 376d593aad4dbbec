namespace Platform.Rendering;

/// <summary>
/// How much sooner far things switch to their coarser stand-ins on a frame that would draw more
/// triangles than the budget. Software GL spends most of a crowd's frame setting up triangles on
/// the game's own thread, so a horde of zombies would cost several times a crowd; past the budget
/// the distances the stand-ins are chosen by grow with the excess, and a horde's far heads and arms
/// step down a level or two where a crowd keeps them.
/// </summary>
public static class DetailBudget
{
    /// <summary>
    /// Triangles a frame may draw at full detail. An ordinary day's frames hold about 22,000 (the
    /// window benchmark's recorded crowd 31,340, the busiest few in a hundred up to 39,000), so
    /// a horde goes well over and the busiest crowds only just.
    /// </summary>
    public const int Triangles = 32_000;

    /// <summary>1 within the budget; past it, how many times farther than it is each thing counts as standing.</summary>
    public static float DistanceScale(int triangles, int budget = Triangles) =>
        triangles <= budget ? 1f : (float)triangles / budget;
}

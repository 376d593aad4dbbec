using System.Globalization;

namespace Desktop.Hosting;

/// <summary>The process's memory at one moment: what the system holds for it, and what the managed heap keeps alive.</summary>
public readonly record struct MemoryFigures(long workingSetBytes, long managedHeapBytes)
{
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>
    /// Measured after a full, compacting collection with the finalizers run, so the heap figure is
    /// what is still referenced rather than whatever garbage the last collection happened to leave.
    /// </summary>
    public static MemoryFigures Measure()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return new MemoryFigures(Environment.WorkingSet, GC.GetTotalMemory(forceFullCollection: false));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"working set {workingSetBytes / BytesPerMegabyte:0.0} MB, managed heap {managedHeapBytes / BytesPerMegabyte:0.0} MB");
}

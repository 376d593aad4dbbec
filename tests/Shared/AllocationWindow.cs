using System.Runtime;

namespace Tests.Shared;

/// <summary>
/// Counts the bytes the current thread allocates while it is open, with collections held off.
/// A collection that another test's thread sets off hands this thread a fresh allocation
/// context, and the thread's count then takes in the unused rest of the old one: a few
/// kilobytes nothing allocated, which made allocation-free code fail now and then on a busy
/// machine. Only one window is open at a time, since holding collections off is the process's
/// to give.
/// </summary>
public sealed class AllocationWindow : IDisposable
{
    /// <summary>What every thread of the test run may allocate before the runtime collects anyway.</summary>
    private const long Budget = 64L * 1024 * 1024;

    private static readonly object OneAtATime = new();

    private readonly bool _collectionsHeld;
    private readonly long _start;

    private AllocationWindow()
    {
        Monitor.Enter(OneAtATime);
        _collectionsHeld = GC.TryStartNoGCRegion(Budget);
        _start = GC.GetAllocatedBytesForCurrentThread();
    }

    public static AllocationWindow Open() => new();

    /// <summary>The bytes this thread has allocated since the window opened.</summary>
    public long allocated => GC.GetAllocatedBytesForCurrentThread() - _start;

    public void Dispose()
    {
        if (_collectionsHeld && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        Monitor.Exit(OneAtATime);
    }
}

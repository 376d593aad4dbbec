using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Finds the pairs of bounds that overlap, where at least one side moves, through a uniform
/// grid over x and z rebuilt each step. Each box is filed in the cells it covers, and a pair
/// is tested only in the first cell the two share, so a row of zombies across the road costs
/// no more than a line of them along it, and two static boxes are never compared. A box too
/// big for the grid is compared with every box instead. Nothing is allocated once the arrays
/// have grown to the scene.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>About a car's length: the road's props each cover a cell or a few.</summary>
    private const float CellSize = 4f;

    /// <summary>Keeps cell coordinates, and the cell counts worked out from them, far from overflow.</summary>
    private const float CellLimit = 1 << 20;

    /// <summary>A box is filed in at most this many cells (or as many as there are boxes, if more) before it counts as oversized.</summary>
    private const int MinOversizeCells = 256;

    private const int NoEntry = -1;

    /// <summary>Cell column of a box in no cell: one with NaN bounds, which overlaps nothing...</summary>
    private const int Unfiled = int.MinValue;

    /// <summary>...or an oversized one, paired by comparison with every box.</summary>
    private const int Oversized = int.MinValue + 1;

    private BroadPhaseBox[] _boxes = new BroadPhaseBox[64];
    private int[] _cellX = new int[64];
    private int[] _cellZ = new int[64];
    private int[] _oversized = new int[16];

    private int[] _entryBox = new int[256];
    private int[] _entryNext = new int[256];

    private long[] _slotKey = new long[512];
    private int[] _slotStamp = new int[512];
    private int[] _slotMovingHead = new int[512];
    private int[] _slotStaticHead = new int[512];
    private int[] _usedSlots = new int[512];

    private int _boxCount;
    private int _oversizedCount;
    private int _entryCount;
    private int _usedCount;
    private int _stamp;

    /// <summary>Replaces pairs with every overlapping pair of boxes, by index, lower index first; each pair once.</summary>
    public void FindPairs(ReadOnlySpan<BroadPhaseBox> boxes, List<BroadPhasePair> pairs)
    {
        pairs.Clear();
        Load(boxes);
        FileInCells();
        PairWithinCells(pairs);
        PairOversized(pairs);
    }

    private void Load(ReadOnlySpan<BroadPhaseBox> boxes)
    {
        _boxCount = boxes.Length;
        Grow(ref _boxes, _boxCount);
        Grow(ref _cellX, _boxCount);
        Grow(ref _cellZ, _boxCount);
        boxes.CopyTo(_boxes);
    }

    private void FileInCells()
    {
        _oversizedCount = 0;
        _entryCount = 0;
        long cellsNeeded = 0;
        long oversize = Math.Max(MinOversizeCells, _boxCount);
        for (int i = 0; i < _boxCount; i++)
        {
            ref readonly var box = ref _boxes[i];
            // A box with NaN bounds overlaps nothing; leaving it out keeps it out of every cell count.
            if (!(box.min.X <= box.max.X && box.min.Z <= box.max.Z && box.min.Y <= box.max.Y))
            {
                _cellX[i] = Unfiled;
                continue;
            }
            _cellX[i] = Cell(box.min.X);
            _cellZ[i] = Cell(box.min.Z);
            long cells = (long)(Cell(box.max.X) - _cellX[i] + 1) * (Cell(box.max.Z) - _cellZ[i] + 1);
            if (cells > oversize)
            {
                Grow(ref _oversized, _oversizedCount + 1);
                _oversized[_oversizedCount++] = i;
                _cellX[i] = Oversized;
                continue;
            }
            cellsNeeded += cells;
        }

        Grow(ref _entryBox, (int)cellsNeeded);
        Grow(ref _entryNext, (int)cellsNeeded);
        PrepareSlots((int)cellsNeeded);
        for (int i = 0; i < _boxCount; i++)
        {
            if (_cellX[i] is Unfiled or Oversized) continue;
            ref readonly var box = ref _boxes[i];
            int x1 = Cell(box.max.X), z1 = Cell(box.max.Z);
            for (int x = _cellX[i]; x <= x1; x++)
            {
                for (int z = _cellZ[i]; z <= z1; z++) File(i, x, z, box.moving);
            }
        }
    }

    /// <summary>An open-addressed table at most half full, emptied by moving to a new stamp rather than by clearing.</summary>
    private void PrepareSlots(int cells)
    {
        int size = _slotKey.Length;
        while (size < cells * 2) size *= 2;
        if (size != _slotKey.Length)
        {
            _slotKey = new long[size];
            _slotStamp = new int[size];
            _slotMovingHead = new int[size];
            _slotStaticHead = new int[size];
            _usedSlots = new int[size];
            _stamp = 0;
        }
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_slotStamp);
            _stamp = 0;
        }
        _stamp++;
        _usedCount = 0;
    }

    private void File(int box, int x, int z, bool moving)
    {
        long key = ((long)x << 32) | (uint)z;
        int mask = _slotKey.Length - 1;
        int slot = (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32) & mask;
        while (_slotStamp[slot] == _stamp && _slotKey[slot] != key) slot = (slot + 1) & mask;
        if (_slotStamp[slot] != _stamp)
        {
            _slotStamp[slot] = _stamp;
            _slotKey[slot] = key;
            _slotMovingHead[slot] = NoEntry;
            _slotStaticHead[slot] = NoEntry;
            _usedSlots[_usedCount++] = slot;
        }
        int entry = _entryCount++;
        _entryBox[entry] = box;
        if (moving)
        {
            _entryNext[entry] = _slotMovingHead[slot];
            _slotMovingHead[slot] = entry;
        }
        else
        {
            _entryNext[entry] = _slotStaticHead[slot];
            _slotStaticHead[slot] = entry;
        }
    }

    private void PairWithinCells(List<BroadPhasePair> pairs)
    {
        for (int u = 0; u < _usedCount; u++)
        {
            int slot = _usedSlots[u];
            long key = _slotKey[slot];
            int x = (int)(key >> 32), z = (int)key;
            int staticHead = _slotStaticHead[slot];
            for (int m = _slotMovingHead[slot]; m != NoEntry; m = _entryNext[m])
            {
                int a = _entryBox[m];
                for (int n = _entryNext[m]; n != NoEntry; n = _entryNext[n]) Consider(a, _entryBox[n], x, z, pairs);
                for (int n = staticHead; n != NoEntry; n = _entryNext[n]) Consider(a, _entryBox[n], x, z, pairs);
            }
        }
    }

    /// <summary>Two boxes that share several cells are met in each; only the first shared cell reports them.</summary>
    private void Consider(int a, int b, int x, int z, List<BroadPhasePair> pairs)
    {
        if (Math.Max(_cellX[a], _cellX[b]) != x || Math.Max(_cellZ[a], _cellZ[b]) != z) return;
        if (Overlap(a, b)) Add(a, b, pairs);
    }

    private void PairOversized(List<BroadPhasePair> pairs)
    {
        for (int k = 0; k < _oversizedCount; k++)
        {
            int a = _oversized[k];
            bool aMoves = _boxes[a].moving;
            for (int b = 0; b < _boxCount; b++)
            {
                int column = _cellX[b];
                // Of two oversized boxes, the lower-numbered one reports the pair.
                if (b == a || column == Unfiled || (column == Oversized && b < a)) continue;
                if ((aMoves || _boxes[b].moving) && Overlap(a, b)) Add(a, b, pairs);
            }
        }
    }

    private bool Overlap(int a, int b)
    {
        ref readonly var p = ref _boxes[a];
        ref readonly var q = ref _boxes[b];
        return p.min.X <= q.max.X && q.min.X <= p.max.X &&
               p.min.Y <= q.max.Y && q.min.Y <= p.max.Y &&
               p.min.Z <= q.max.Z && q.min.Z <= p.max.Z;
    }

    private static void Add(int a, int b, List<BroadPhasePair> pairs) =>
        pairs.Add(a < b ? new BroadPhasePair(a, b) : new BroadPhasePair(b, a));

    private static int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -CellLimit, CellLimit);

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length >= needed) return;
        array = new T[Math.Max(needed, array.Length * 2)];
    }
}

/// <summary>A box for the broad phase: bounds already widened by whatever margin counts as touching.</summary>
internal struct BroadPhaseBox
{
    public Vector3 min;
    public Vector3 max;

    /// <summary>Carried by a body; two boxes that both stand still are never paired.</summary>
    public bool moving;
}

internal readonly record struct BroadPhasePair(int a, int b);

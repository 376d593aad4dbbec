/*
 * Plain record types for the storage tests, each isolating a trait that a field-based writer or
 * reader has to handle. Among them are inherited fields, non-field members, starting values other
 * than zero, a reference to the same type, a delegate and a dictionary. They hold data only; the
 * tests supply the behaviour.
 */
using System.Numerics;

namespace Platform.Tests.Storage;

public enum Gear
{
    Neutral = 0,
    First = 1,
    Second = 2,
}

public class BaseRecord
{
    public int baseFirst;
    public float baseSecond;
}

public class DerivedRecord : BaseRecord
{
    public string derivedFirst;
    public bool derivedSecond;

    public int notAField { get; set; } = 9;
    /// <summary>
    /// Ordinary callers see this only through Hidden(), which lets a test tell whether 7 was
    /// overwritten.
    /// </summary>
    private int _hidden = 7;
    public int Hidden() => _hidden;
}

public class GearRecord
{
    public float min;
    public float max;
}

/// <summary>A record whose constructor and initialisers disagree with "missing means zero".</summary>
public class DefaultedRecord
{
    public int count = 5;
    public float ratio = 0.5f;
    public bool flag = true;
    public string label = "start";
    public Gear gear = Gear.Second;
    public GearRecord nested = new() { min = 1, max = 2 };
    public List<int> items = new() { 1, 2 };
    public double precise;
    public long big;
    public byte small;
    public GearRecord[] gears;
    public Vector3 offset;

    /// <summary>
    /// Runs after the field initialisers. A new instance therefore has precise at 3.5, while big,
    /// small and offset are zero and gears is null.
    /// </summary>
    public DefaultedRecord() => precise = 3.5;
}

public class FloatRecord
{
    public float value;
}

public class DoubleRecord
{
    public double value;
}

public class SelfReferringRecord
{
    public int depth;
    /// <summary>
    /// Null on a new instance, so a chain ends there until a caller links another record.
    /// </summary>
    public SelfReferringRecord next;
}

public class DelegateRecord
{
    public int fine;
    public Action onSave;
}

public class DictionaryRecord
{
    public Dictionary<string, int> byName = new();
}

/// <summary>A struct whose data sits in properties: nothing the field writer could save.</summary>
public readonly record struct Shade(float level);

public class ShadeRecord
{
    public Shade shade;
}

public class ColourRecord
{
    public Platform.Rendering.Color tint;
}

namespace Platform.Scenes;

/// <summary>
/// Places a component type earlier (negative) or later (positive) than the default 0 in every
/// call stage of a frame. A component whose load must precede its readers uses RunsFirst.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public class RunOrderAttribute(int order) : Attribute
{
    public int order { get; } = order;
}

/// <summary>Runs before every component of the default order.</summary>
public sealed class RunsFirstAttribute() : RunOrderAttribute(-1000);

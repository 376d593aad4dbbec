namespace Platform.Scenes;

/// <summary>
/// A plain record held in a component field that each template copy gets its own copy of,
/// rather than sharing the template's instance.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedByValueAttribute : Attribute;

namespace SERVICES.Cameras;

/// <summary>The camera feature keeps no runtime state of its own.</summary>
public sealed class CameraData;

namespace CORE.Store;

/// <summary>The persistence feature keeps no runtime state of its own.</summary>
public sealed class StoreData;

namespace CORE.Main;

public sealed class MainSettings
{
    public string storeKey = "main";

    /// <summary>Name of the scene object under which the day's objects are built.</summary>
    public string root = "ROOT";
}

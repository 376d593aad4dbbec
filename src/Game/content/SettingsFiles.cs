using Platform.Core;
using Platform.Storage;

namespace GAME.Content;

/// <summary>
/// The settings assets: one JSON file per settings type in content/settings, registered as
/// resources under "Settings/" so every scene load shares the same instances.
/// </summary>
public static class SettingsFiles
{
    public const string ResourceFolder = "Settings";

    public static string folder => Path.Combine(AppContext.BaseDirectory, "content", "settings");

    /// <summary>The registered settings asset of the type; fails clearly if it was never registered.</summary>
    public static T Get<T>(Resources resources) where T : class =>
        resources.Load<T>(PathOf(typeof(T))) ??
        throw new InvalidOperationException($"{PathOf(typeof(T))} is not registered: register the game's resources before building its scene.");

    /// <summary>
    /// Reads the type's file over a fresh instance, so a member the file leaves out keeps the
    /// constructor's value, and registers it.
    /// </summary>
    public static T Register<T>(Resources resources, string fromFolder) where T : class, new()
    {
        var path = Path.Combine(fromFolder, typeof(T).Name + ".json");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: cannot be read: {e.Message}");
        }
        var asset = new T();
        if (!JsonRecordSerializer.TryPopulate(text, asset, out var error)) throw new ContentException($"{path}: {error}");
        resources.Register(PathOf(typeof(T)), asset);
        return asset;
    }

    private static string PathOf(Type settingsType) => ResourceFolder + "/" + settingsType.Name;
}

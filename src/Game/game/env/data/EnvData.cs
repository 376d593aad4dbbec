using GAME.Env.Code.Refs;
using Platform.Scenes;

namespace GAME.Env.Code.Data;

public sealed class EnvData
{
    /// <summary>The day's road blocks, oldest first; the next block attaches to the last.</summary>
    public List<BlockRef> blocks = new();

    public SceneObject podium;
    public SceneObject garage;

    /// <summary>An ordinary day's road is built, so the endless generator may add blocks.</summary>
    public bool canGenerateBlocks;

    /// <summary>Fist pick-ups of the day so far; only the latest one's end closes the power effect.</summary>
    public int powerPickUps;

    /// <summary>The name of the look the road has today (noon, dusk, night), once the saved loop is known.</summary>
    public string roadLook;
}

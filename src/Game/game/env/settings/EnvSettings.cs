using GAME.Env.Code.Refs;
using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Env.Code.Settings;

public sealed class EnvSettings
{
    /// <summary>Nothing is stored under this key; it is only ever cleared.</summary>
    public string storeKey = "environment";

    public PowerUpRef[] powerUps;
    public SceneObject podium;

    /// <summary>Degrees per second.</summary>
    public float podiumRotateSpeed = 80f;

    public int cameraHomeFieldOfView = 80;
    public int cameraGameFieldOfView = 55;

    /// <summary>Length of a day's road in world units along z.</summary>
    public int maxDistance = 3500;

    public SceneObject garage;

    /// <summary>The one dark colour of a car on the podium that is still locked.</summary>
    public Material silhouette;

    /// <summary>Marker placed at the best distance so far.</summary>
    public SceneObject record;

    public BlockRef finish;
    public BlockRef tutorialEmptyBlock;
    public int count0;
    public BlockRef tutorialZombieBlock;
    public int count1;
    public BlockRef tutorialFuelBlock;
    public int count2;
    public BlockRef tutorialSpeedUpBlock;
    public int count3;
    public BlockRef tutorialObstaclesBlock;
    public int count4;
    public BlockRef tutorialFistBlock;
    public int count5;
    public BlockRef tutorialBossBlock;
}

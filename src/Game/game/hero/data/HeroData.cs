using System.Numerics;
using Platform.Scenes;

namespace GAME.Hero.Code.Data;

/// <summary>The car's runtime record; the fields the hero record saves are restored at scene start.</summary>
public sealed class HeroData
{
    public Transform followPoint;
    public Transform lookAtPoint;
    public bool initialized;
    public bool dataIsLoaded;

    /// <summary>Index of the car model in HeroSettings.refHero; saved.</summary>
    public int currentCar;

    public int lastDistance;
    public int lastObstacles;
    public int lastEnemies;

    /// <summary>The coming day is the scripted tutorial day; saved.</summary>
    public bool isTutorial;

    /// <summary>The upgrade hint on the home screen is still due; saved.</summary>
    public bool isStatsTutorial;

    /// <summary>Target Euler angles of the car body in degrees; x is the pitch.</summary>
    public Vector3 currentCarBodyIncline;

    /// <summary>In speed units: world units per second before the speed scale.</summary>
    public float currentSpeed;

    public int currentGear;
    public int currentLine;
    public float maxSpeed;

    /// <summary>Fuel left, in seconds of driving.</summary>
    public float fuelAmount;

    /// <summary>Multiplier of the speed lost when the car hits something.</summary>
    public float weight;

    /// <summary>Multiplier of the money earned from obstacles and zombies.</summary>
    public float income;

    public float maxFuelAmount;

    /// <summary>Seconds the gear table spreads the climb to top speed over.</summary>
    public float Nsec;

    /// <summary>Sum of the weights of the gears that start below the top speed.</summary>
    public float Psum;

    public bool invulnerability;
    public bool isEndGame;

    /// <summary>The day that has ended was driven to the end of the road (see DayVerdict); it stays set until the next day's scene.</summary>
    public bool isWin;

    public int obstacles;
    public int enemies;
    public bool isStarted;
    public int bestDistance;

    /// <summary>The cars the player may drive: the saved garage, kept in step with the won loops.</summary>
    public GarageData garage = new();
}

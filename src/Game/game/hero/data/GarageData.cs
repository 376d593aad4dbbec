namespace GAME.Hero.Code.Data;

/// <summary>Which of the car templates the player may drive; saved under its own key.</summary>
public sealed class GarageData
{
    /// <summary>One flag per car of HeroSettings.refHero; the first car is always in.</summary>
    public bool[] unlocked;

    /// <summary>The saved garage has been read (or found missing).</summary>
    public bool dataIsLoaded;

    /// <summary>The garage agrees with the won loops and the chosen car is one that may be driven.</summary>
    public bool settled;
}

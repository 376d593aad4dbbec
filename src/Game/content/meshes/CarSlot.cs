namespace GAME.Content;

/// <summary>The material slots every car part shares; paint is slot 0, the one paint jobs replace.</summary>
public enum CarSlot
{
    Paint = 0,
    Glass,
    Rubber,
    Chrome,
    Headlight,
    TailLight,
    Rust,
    Armour,
    Stripe,
    Flame,
    Ram,
    Fuel,
}

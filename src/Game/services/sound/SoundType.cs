namespace SERVICES.Sound;

/// <summary>What a sound request asks for; presets are grouped by it.</summary>
public enum SoundType
{
    None = 0,
    Backgrounds = 100,
    Drive = 101,
    Ball = 200,
    Water = 201,
    Win = 202,
    Kick = 203,
    Rubber = 204,
    Obstacle = 205,
    Ballon = 207,
    Blow = 208,
    Jelly = 209,
    Wind = 210,
    Coin = 211,
    Fist = 212,
    SpeedUp = 213,
    LowFuel = 214,
    RunEnd = 215,
    Click = 216,
    Purchase = 217,
    Engine = 218,
    EnginePop = 219,
}

namespace Vokrin;

/// <summary>What the current shot does.</summary>
public enum ActionType
{
    Move = 0,
    Attack = 1,
}

/// <summary>The words that the hero's state names are built from.</summary>
public enum AnimationType
{
    Idle = 0,
    Shoot = 1,
    Jump = 2,
    Fly = 3,
    Landing = 4,
    StandUp = 5,
    Dance = 6,
    Walk = 7,
    Turn = 8,
    Attack = 9,
    LookAround = 10,
    Run = 11,
    Aim = 12,
}

namespace Vokrin;

/// <summary>The face of a block's bounds that a shot hit.</summary>
public enum PositionType
{
    Left = 0,
    Right = 1,
    Bottom = 2,
    Above = 3,
}

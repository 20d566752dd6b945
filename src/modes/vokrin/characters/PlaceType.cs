namespace Vokrin;

/// <summary>The kind of surface the hero is on.</summary>
public enum PlaceType
{
    Ground = 0,
    Wall = 1,
    Ceil = 2,
    Air = 3,
}

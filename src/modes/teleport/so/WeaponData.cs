namespace Teleport.SO;

/// <summary>One unlocked weapon: the colours unlocked for it, in unlock order, and the one in use.</summary>
public sealed class WeaponData
{
    public string id = "";
    public List<string> colors = [];
    public string currentColor = "";
}

namespace Shared.SO;

/// <summary>Which ad service produced a result.</summary>
public enum AdvertiserType
{
    None = 0,
    Applovin = 1,
    Admob = 2,
}

/// <summary>The level that a start or a finish is about.</summary>
public class LevelData
{
    public int levelId;

    /// <summary>The hero type's member name; analytics lower-cases it.</summary>
    public string mode = "";

    /// <summary>The reference level of the hero-mode manager at the moment of the raise.</summary>
    public int refLevel;
}

public class StartLevel : LevelData
{
    public int enemyCount;
}

public class FinishLevel : LevelData
{
    public bool isWin;

    /// <summary>Whole seconds.</summary>
    public int timePlayed;

    public virtual IReadOnlyList<(string Name, object Value)> GetParameters() =>
        [("level", levelId), ("duration", timePlayed), ("result", isWin ? "win" : "lose")];
}

public sealed class ButtonClick
{
    public HeroType mode;
    public string screen = "";
    public string name = "";
}

public sealed class UseSkin
{
    public int skinId;
    public HeroType heroType;
}

public sealed class MrecShow
{
    /// <summary>x and y: the centre of the place in screen pixels; z: its scale. Null shows nothing.</summary>
    public Vector3? position;
    public string placement = "";

    public override string ToString() => $"placement: {placement}, position: {position}";
}

/// <summary>What an ad service reports of a load, a show, a reward, a failure or a paid impression.</summary>
public sealed class AdResult
{
    public string adUnitId = "";
    public string adFormat = "";
    public string networkName = "";
    public string placement = "";
    public float revenue;
    public string currency = "usd";
    public string errorCode = "";
    public string errorMessage = "";
    public AdvertiserType advertiser = AdvertiserType.Applovin;
}

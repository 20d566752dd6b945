namespace Shared.UI;

/// <summary>One enemy's icon in the row: alive, or struck through once it is down.</summary>
public sealed class EnemyCount : Component
{
    public required Node countImage;
    public required Node deadImage;
    public bool isDead;

    protected override void OnCreate()
    {
        countImage.Active = true;
        deadImage.Active = false;
    }

    public void SetDead()
    {
        isDead = true;
        deadImage.Active = true;
    }
}

/// <summary>
/// A row of icons, one for each enemy of the level, that turn dead one by one. Its backing shows only with icons on
/// it, so that a level not yet counted shows no empty bar.
/// </summary>
public sealed class EnemyStatus : Component
{
    public required Func<Node> enemyCountTemplate;
    public Image? backing;

    readonly List<EnemyCount> _enemyCounts = [];

    public IReadOnlyList<EnemyCount> Icons => _enemyCounts;

    public void SetEnemyCount(int count)
    {
        Clear();
        for (var i = 0; i < count; i++)
            _enemyCounts.Add(Node.Spawn(enemyCountTemplate).Require<EnemyCount>());
        ShowBacking();
    }

    public void AddEnemyDead() => _enemyCounts.Find(icon => !icon.isDead)?.SetDead();

    public void Clear()
    {
        foreach (var icon in _enemyCounts)
            icon.Node.Destroy();
        _enemyCounts.Clear();
        ShowBacking();
    }

    protected override void OnCreate() => ShowBacking();

    void ShowBacking()
    {
        if (backing is not null)
            backing.Enabled = _enemyCounts.Count > 0;
    }
}

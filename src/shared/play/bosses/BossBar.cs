namespace Shared.Play;

/// <summary>A boss's hit points as a row of pips, which empty from the first as the boss is hit.</summary>
public class BossBar : Component
{
    public BossBarItem[] bossHpItems = [];

    /// <summary>Empties the first full pip; with none left it changes nothing.</summary>
    public void OnAddDamage() => bossHpItems.FirstOrDefault(item => item.IsActive())?.Disable();

    /// <summary>Every pip full again.</summary>
    public void Clear()
    {
        foreach (var item in bossHpItems)
            item.Clear();
    }
}

/// <summary>One pip of a boss bar: its own image, drained quickly when the hit point goes.</summary>
public class BossBarItem : Component
{
    const float DrainSeconds = 0.1f;

    Image? _image;
    bool _active = true;

    protected override void OnCreate() => _image = Node.Get<Image>();

    public bool IsActive() => _active;

    public void Disable()
    {
        _active = false;
        _image?.FillTo(0f, DrainSeconds).Eased(Ease.Linear);
    }

    public void Clear()
    {
        _active = true;
        if (_image is not null)
            _image.FillAmount = 1f;
    }
}

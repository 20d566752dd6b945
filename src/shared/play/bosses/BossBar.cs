namespace Shared.Play;

/// <summary>A boss's hit points as a row of pips, which empty from the first as the boss is hit.</summary>
public class BossBar : Component
{
    public BossBarItem[] bossHpItems = [];

    /// <summary>Seconds that an empty bar still shows, for its last pip to be seen draining.</summary>
    const float EmptyShows = 0.4f;

    /// <summary>
    /// Empties the first full pip; with none left it changes nothing. The bar of a beaten boss goes once its last pip
    /// has drained: it is drawn over the play's controls, and must not stay over the screens that follow a win.
    /// </summary>
    public void OnAddDamage()
    {
        bossHpItems.FirstOrDefault(item => item.IsActive())?.Disable();
        if (bossHpItems.Length > 0 && !bossHpItems.Any(item => item.IsActive()))
            Wait.Then(EmptyShows, () => Node.Active = false).Forget();
    }

    /// <summary>Every pip full again.</summary>
    public void Clear()
    {
        Node.Active = true;
        foreach (var item in bossHpItems)
            item.Clear();
    }

    /// <summary>Where the bar is drawn in the world.</summary>
    public Bounds InWorld
    {
        get
        {
            var canvas = Node.Require<Canvas>();
            var size = canvas.Size * canvas.WorldScale;
            var middle = Node.Position + ((new Vector2(0.5f) - canvas.Pivot) * size).WithZ(0f);
            return new Bounds(middle, (size / 2f).WithZ(0.01f));
        }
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

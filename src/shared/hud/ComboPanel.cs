using Shared.Managers;
using Shared.Play;

namespace Shared.UI;

/// <summary>
/// Counts kills that come close together and shows a bigger word for each step of the series. A kill more than three
/// seconds after the one before shows nothing and ends the series, so the next kill starts it again.
/// </summary>
public sealed class ComboPanel : Panel, IUpdate
{
    public const float MinComboTime = 3f;
    const float ShowDelay = 0.1f;
    const float SfxVolume = 0.35f;

    /// <summary>One step of a series: its word and its sound.</summary>
    public sealed class Combo
    {
        public ComboWord? particleSystem;
        public AudioClip[] sfx = [];
    }

    public Combo[] combos = [];
    public Combo? defaultCombo;

    float _timer;
    bool _startCount;
    int _comboCount;
    Coroutine? _showComboRoutine;
    ComboWord? _particleSystem;
    UiRect _rect = null!;
    (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Offset) _home;

    public int ComboCount => _comboCount;

    protected override void OnCreate()
    {
        _rect = Node.Require<UiRect>();
        _home = (_rect.AnchorMin, _rect.AnchorMax, _rect.Offset);
        ListenAlways(CombatEvents.Current.EnemyDead, OnEnemyDead);
    }

    protected override void OnStart() => Clear();

    // Hiding the play's panel ends an attempt, or sets it aside: a word cut off there would come back frozen with the
    // panel, and kills heard meanwhile belong to no series the player saw.
    protected override void OnEnable() => Clear();

    protected override void OnDisable() => Clear();

    public void Clear()
    {
        _showComboRoutine?.Stop();
        _showComboRoutine = null;
        (_timer, _startCount, _comboCount) = (0f, false, 0);
        if (_particleSystem is not null)
            _particleSystem.Node.Active = false;
        _particleSystem = null;
    }

    public void Update()
    {
        if (_startCount)
            _timer += World.Clock.Delta;
        // The word has had to make way for another.
        if (_particleSystem is { Node.Active: true } word && !WordRoom.Current.Shows(word))
            word.Node.Active = false;
    }

    public void OnEnemyDead()
    {
        _startCount = true;
        _comboCount++;
        if (_timer > MinComboTime)
            _comboCount = 0;
        else if (_comboCount > 0)
        {
            _showComboRoutine?.Stop();
            _showComboRoutine = Run(ShowCombo());
        }
        _timer = 0f;
    }

    /// <summary>
    /// Puts the word just over the last kill, where the eye already is, whole on the screen and off the words and
    /// controls already there; with no kill to go by, where the panel was laid out.
    /// </summary>
    void Place(ComboWord word)
    {
        (_rect.AnchorMin, _rect.AnchorMax, _rect.Offset) = _home;
        var home = _rect.OnOverlay;
        var size = word.Size(home.Size);
        var center = home.Center;
        if (CombatEvents.Current.LastDeathAt is { } at && Camera.Main is { } camera)
            center = camera.WorldToView(at) * IOverlay.Size + new Vector2(0f, size.Y / 2f);
        var placed = WordRoom.Current.PlaceOnScreen(word, center, size, word.duration);
        _rect.Anchor = Vector2.Zero;
        _rect.Offset = placed + (_rect.Pivot - new Vector2(0.5f)) * home.Size;
    }

    public Combo? GetCombo(int count) =>
        count <= 0 ? null
        : count <= combos.Length ? combos[count - 1]
        : defaultCombo;

    IEnumerable<Wait> ShowCombo()
    {
        yield return Wait.Seconds(ShowDelay);
        if ((GetCombo(_comboCount) ?? defaultCombo) is not { } combo)
            yield break;
        SfxPlayer.Instance.Play(combo.sfx, SfxVolume);
        if (_particleSystem is not null)
            _particleSystem.Node.Active = false;
        _particleSystem = combo.particleSystem;
        if (_particleSystem is not { } word)
            yield break;
        Place(word);
        word.Node.Active = true;
        word.Play();
        yield return Wait.RealSeconds(word.duration);
        word.Node.Active = false;
        _particleSystem = null;
    }
}

/// <summary>A comic word that bursts onto the screen, tilts, and shrinks away.</summary>
public sealed class ComboWord : Component
{
    public float duration = 0.9f;
    public float tilt = -8f;

    /// <summary>The lettering, whose width tells how much of the screen the word takes.</summary>
    public Text? label;

    /// <summary>The room the word takes on the screen, tilted and at the top of its burst, within its panel's box.</summary>
    public Vector2 Size(Vector2 box)
    {
        if (label is null)
            return box;
        var width = MathF.Min(label.PreferredWidth + 2f * label.Outline, box.X);
        var height = MathF.Min(label.Size * 1.1f, box.Y);
        // A tilt of a few degrees lifts one end of a long word; the pop swells it a little past its size.
        var lift = width * MathF.Abs(MathF.Sin(float.DegreesToRadians(tilt)));
        return new Vector2(width, height + lift) * 1.1f;
    }

    public void Play()
    {
        var node = Node;
        node.KillTweens();
        node.LocalScale = Vector3.Zero;
        node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(-tilt));
        node.ScaleTo(1f, duration * 0.25f).Eased(Ease.OutBack).Unscaled();
        node.RotateLocalTo(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(tilt)), duration * 0.5f)
            .Eased(Ease.OutBack)
            .Unscaled();
        node.ScaleTo(0.6f, duration * 0.2f).Delayed(duration * 0.8f).Eased(Ease.InQuad).Unscaled();
    }
}

/// <summary>What the play of every mode tells the HUD.</summary>
public sealed class CombatEvents : PerWorld<CombatEvents>
{
    /// <summary>An enemy or a boss has died.</summary>
    public GameEvent EnemyDead { get; } = new();

    /// <summary>Where, in the world, the last enemy or boss died; set before <see cref="EnemyDead"/> is raised.</summary>
    public Vector3? LastDeathAt { get; set; }
}

using Shared;
using Shared.Play;

namespace Vokrin.Managers;

/// <summary>The effects of a level, one pool for each kind, filled when the scene starts.</summary>
public sealed class VfxManager : UniqueBehaviour<VfxManager>, ILateUpdate
{
    static readonly EffectType[] Words = [EffectType.AttentionText, EffectType.HitText, EffectType.MissText];

    /// <summary>The templates of each kind; a kind with none plays nothing.</summary>
    public required IReadOnlyDictionary<EffectType, IReadOnlyList<Func<Node>>> vfxData;

    /// <summary>The figures the play's words keep clear of where they have room, in world units.</summary>
    public Action<List<Rect>>? watchedFigures;

    /// <summary>How many copies of each template are made up front, in the order they are made.</summary>
    static readonly (EffectType Type, int Count)[] Counts =
    [
        (EffectType.Blood, 5),
        (EffectType.TentacleCollision, 15),
        (EffectType.BombExplosion, 5),
        (EffectType.AttentionText, 2),
        (EffectType.HitText, 2),
        (EffectType.MissText, 5),
    ];

    readonly Dictionary<EffectType, EffectPool> _pools = [];
    Func<ParticleSystem, Vector3, Vector3> _placeWord = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        _placeWord = PlaceWord;
        World.Get<WordRoom>().figures = watchedFigures;
        foreach (var type in Enum.GetValues<EffectType>())
            _pools[type] = new EffectPool(Node, vfxData.GetValueOrDefault(type) ?? []);
    }

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        if (World.Get<WordRoom>() is var room && room.figures == watchedFigures)
            room.figures = null;
    }

    public void Init()
    {
        foreach (var (type, count) in Counts)
            InitEffect(type, count);
    }

    public void InitEffect(EffectType type, int count) => GetPoolByType(type).Fill(count);

    /// <summary>An idle effect of the kind, placed and playing; null for a kind without templates.</summary>
    public ParticleSystem? GetEffect(Vector3 position, EffectType type)
    {
        var pool = GetPoolByType(type);
        var effect = pool.Take(position, World.ShowRandom, out var grew, IsWord(type) ? _placeWord : null);
        if (grew && pool.Templates.Count == 1)
            Log.Warning("VfxManager: Init effect: " + type);
        return effect;
    }

    static bool IsWord(EffectType type) => Array.IndexOf(Words, type) >= 0;

    /// <summary>
    /// A word stands on its point where it can be read whole, and off any word still showing: the room it is given is
    /// all it covers from its pop to its fade, so that what it keeps clear of stays in sight under it.
    /// </summary>
    static Vector3 PlaceWord(ParticleSystem word, Vector3 at)
    {
        var (lift, width, height) = Reach(word);
        return WordRoom.Current.PlaceInWorld(word, at + new Vector3(0f, lift, 0f), width, height, word.Lifetime.Max)
            - new Vector3(0f, lift, 0f);
    }

    /// <summary>
    /// What a word may cover, from the point it is played at, through its life: how far above the point its lowest
    /// edge is (below it when less than naught), and its width and height. It pops large and settles as it rises, tilted
    /// either way, and its burst fills the oval inside its picture.
    /// </summary>
    static (float Lift, float Width, float Height) Reach(ParticleSystem word)
    {
        var tilt = MathF.Max(MathF.Abs(word.StartRotation.Min), MathF.Abs(word.StartRotation.Max)) * Maths.ToRadians;
        var (sin, cos) = MathF.SinCos(tilt);
        // An oval tilted this far reaches out and up by these shares of its width.
        var (wide, high) = (
            MathF.Sqrt(cos * cos + word.Aspect * word.Aspect * sin * sin) / 2f,
            MathF.Sqrt(sin * sin + word.Aspect * word.Aspect * cos * cos) / 2f
        );
        var (size, rise) = (word.StartSize.Max, word.StartSpeed.Max * word.Lifetime.Max);
        var (low, top, half) = (float.MaxValue, float.MinValue, 0f);
        for (var i = 0; i <= LifeSteps; i++)
        {
            var life = i / (float)LifeSteps;
            var across = size * word.SizeOverLife.Evaluate(life);
            var middle = word.Offset.Y + rise * life;
            (low, top, half) = (
                MathF.Min(low, middle - across * high),
                MathF.Max(top, middle + across * high),
                MathF.Max(half, across * wide)
            );
        }
        return (low, 2f * half, top - low);
    }

    /// <summary>The moments of a word's life at which its reach is taken, its pop among them.</summary>
    const int LifeSteps = 25;

    /// <summary>
    /// The view follows the play while a word shows: the word keeps inside it, and off the others. A word that has had
    /// to make way for another goes out.
    /// </summary>
    public void LateUpdate()
    {
        var room = World.Get<WordRoom>();
        foreach (var type in Words)
        {
            var words = GetPoolByType(type).Instances;
            for (var i = 0; i < words.Count; i++)
                if (words[i] is { IsPlaying: true, Node.Active: true } word)
                {
                    var (lift, width, height) = Reach(word);
                    var foot = word.Node.Position + new Vector3(0f, lift, 0f);
                    if (room.KeepInView(word, foot, width, height) is var kept && kept != foot)
                        word.Node.Position = kept - new Vector3(0f, lift, 0f);
                    // Put out to make way for another word, or done rising while it fades its last.
                    if (word.Count > 0 && Camera.Main is not null && !room.Shows(word))
                    {
                        word.Stop(clear: true);
                        word.Node.Active = false;
                    }
                }
        }
    }

    /// <summary>Stops and hides every effect, as a retry or a revive needs.</summary>
    public void Clear()
    {
        WordRoom.Current.Clear();
        foreach (var type in Enum.GetValues<EffectType>())
            ClearEffect(type);
    }

    public void ClearEffect(EffectType type) => GetPoolByType(type).Clear();

    public EffectPool GetPoolByType(EffectType type) =>
        _pools.TryGetValue(type, out var pool) ? pool : throw new ArgumentOutOfRangeException(nameof(type), type, null);
}

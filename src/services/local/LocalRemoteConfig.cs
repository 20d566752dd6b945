namespace Shared.Local;

/// <summary>
/// The house remote configuration: its values are those of services.json over the house's own. A fetch always
/// succeeds, a few frames later, and the values take effect when activated.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigService
{
    /// <summary>What the house serves without a services.json: the first ad service shows the banner.</summary>
    public static readonly IReadOnlyDictionary<string, object?> House = new Dictionary<string, object?>
    {
        [SOAdsRemoteConfigs.BannerTypeKey] = "applovin",
    };

    readonly Dictionary<string, object?> _served;
    IReadOnlyDictionary<string, object?> _defaults = new Dictionary<string, object?>();
    IReadOnlyDictionary<string, object?> _fetched = new Dictionary<string, object?>();
    IReadOnlyDictionary<string, object?> _active = new Dictionary<string, object?>();

    public LocalRemoteConfig(IReadOnlyDictionary<string, object?> values)
    {
        _served = new(House);
        foreach (var (key, value) in values)
            _served[key] = value;
    }

    public FetchInfo Info { get; private set; } =
        new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public void SetDefaults(IReadOnlyDictionary<string, object?> defaults) => _defaults = defaults;

    public void Fetch(TimeSpan cacheExpiry, Action<TaskOutcome> done) =>
        Answers.Current.Later(() =>
        {
            _fetched = new Dictionary<string, object?>(_served);
            Info = Info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = DateTime.UtcNow };
            done(TaskOutcome.Completed);
        });

    public void Activate(Action done) =>
        Answers.Current.Later(() =>
        {
            _active = _fetched;
            done();
        });

    public ConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var value) ? new(value)
        : _defaults.TryGetValue(key, out var fallback) ? new(fallback)
        : ConfigValue.Empty;
}

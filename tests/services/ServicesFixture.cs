using System.Text.Json.Nodes;
using Shared.Local;
using Shared.SO;

namespace Shared.Tests;

/// <summary>
/// A game with the services and the house providers in a data folder of its own, on a clock stepped by hand. A test
/// may write the files of the folder first, and put its own providers in place of the house ones.
/// </summary>
sealed class ServicesFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="folder">A data folder to play in, kept afterwards, as a second run of one installation.</param>
    public ServicesFixture(string? servicesJson = null, string? prefsJson = null, string? folder = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "wallbound-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (servicesJson is not null)
            File.WriteAllText(Path.Combine(Folder, ServicesFile.FileName), servicesJson);
        if (prefsJson is not null)
            File.WriteAllText(Path.Combine(Folder, Preferences.FileName), prefsJson);
        World = new World();
        World.Logbook.Written += Lines.Add;
        DataFolder.Open(World, Folder);
        LocalServices.Install(World, Folder);
    }

    readonly bool _ownsFolder;

    public string Folder { get; }
    public World World { get; }
    public List<LogLine> Lines { get; } = [];
    public SOAdConfig Config { get; } = AdConfigs.House();
    public AdEvents Ads => World.Get<AdEvents>();

    /// <summary>Puts the service objects in the scene; they start on the next frame.</summary>
    public ServicesFixture Start(Action<SOAdConfig>? configure = null)
    {
        World.Enter();
        configure?.Invoke(Config);
        World.Scenes.Active.Root.Attach(ServiceObjects.Build(Config));
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    public void Seconds(double seconds)
    {
        var end = World.Clock.UnscaledNow + seconds - 1e-6;
        while (World.Clock.UnscaledNow < end)
            World.Step(Frame);
    }

    /// <summary>Steps until a condition holds, failing after a game minute.</summary>
    public void Until(Func<bool> condition)
    {
        for (var i = 0; i < 3600 && !condition(); i++)
            World.Step(Frame);
        Assert.True(condition(), "Waited a minute in vain.");
    }

    public double Now => World.Clock.UnscaledNow;

    /// <summary>Closes the full-screen card showing, once it may be closed.</summary>
    public void CloseCard()
    {
        World.Enter();
        var card = AdScreen.Current.FullScreen;
        Assert.NotNull(card);
        Until(() => card.CanClose);
        card.Close();
    }

    public bool Logged(LogLevel level, string text) => Lines.Any(line => line.Level == level && line.Text == text);

    public IEnumerable<string> Warnings =>
        Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text);

    /// <summary>The lines of analytics.jsonl written so far.</summary>
    public List<JsonObject> Analytics()
    {
        World.Find<AnalyticsFile>()!.Flush();
        var path = Path.Combine(Folder, AnalyticsFile.FileName);
        return !File.Exists(path) ? [] : [.. File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!.AsObject())];
    }

    /// <summary>What an event carried each time it was raised, and when, in real seconds.</summary>
    public static List<(double Time, T Payload)> Record<T>(World world, GameEvent<T> source)
    {
        var heard = new List<(double, T)>();
        source.Add(payload => heard.Add((world.Clock.UnscaledNow, payload)));
        return heard;
    }

    public void Dispose()
    {
        World.Dispose();
        if (_ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }
}

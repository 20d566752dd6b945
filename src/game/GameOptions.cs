using System.CommandLine;

namespace Wallbound;

/// <summary>How one run of the game is set up: by the player's command line, or by a test.</summary>
public sealed record GameOptions
{
    public string Data { get; init; } = DataFolder.Default;
    public long Seed { get; init; } = Environment.TickCount64;

    /// <summary>Frames a second; the window's refresh when null.</summary>
    public int? Fps { get; init; }

    /// <summary>Off, the game is the shell alone, with no mode to enter: how the playtest driver's own checks run.</summary>
    public bool WithModes { get; init; } = true;

    public static readonly Option<DirectoryInfo> DataOption = new("--data")
    {
        Description = "The folder for saves, preferences and the log",
        DefaultValueFactory = _ => new DirectoryInfo(DataFolder.Default),
        HelpName = "DIR",
    };

    public static readonly Option<long?> SeedOption = new("--seed")
    {
        Description = "Seeds the game's randomness; the same seed gives the same run",
        HelpName = "N",
    };

    public static readonly Option<int?> FpsOption = new("--fps")
    {
        Description = "Frames a second",
        HelpName = "N",
        Validators =
        {
            result =>
            {
                // What is not a number at all the parser reports itself; asking it for the value would throw.
                if (result.Tokens is [var token] && int.TryParse(token.Value, out var fps) && fps is < 1 or > 1000)
                    result.AddError("--fps takes a number from 1 to 1000.");
            },
        },
    };

    /// <summary>The game's command line, which hands its options to a way of playing.</summary>
    public static RootCommand Command(Func<GameOptions, int> play)
    {
        var root = new RootCommand("Wallbound: three heroes, one pointer. Press, drag and release to play.")
        {
            DataOption,
            SeedOption,
            FpsOption,
        };
        root.SetAction(parsed => play(From(parsed)));
        return root;
    }

    public static GameOptions From(ParseResult parsed) =>
        new()
        {
            Data = parsed.GetValue(DataOption)?.FullName ?? DataFolder.Default,
            Seed = parsed.GetValue(SeedOption) ?? Environment.TickCount64,
            Fps = parsed.GetValue(FpsOption),
        };
}

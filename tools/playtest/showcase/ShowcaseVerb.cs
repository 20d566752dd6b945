using System.CommandLine;
using System.Text.Json.Nodes;
using Desktop;

namespace Playtesting;

/// <summary>
/// Plays the showcase scene on a clock of its own and prints its fingerprint; with a folder, also pictures of it.
/// Two runs with one seed, in two processes or on two threads, print the same fingerprint.
/// </summary>
public static class ShowcaseRun
{
    public const int DefaultFrames = 2000;

    /// <summary>Runs it without a window; the pictures, when asked for, are drawn at the given frames.</summary>
    public static ulong Play(long seed, int frames, Action<World, int>? everyFrame = null)
    {
        Font.Rasterizer = new GlyphRasterizer();
        using var world = new World(seed);
        world.Scenes.Register(Showcase.SceneName, Showcase.Build);
        world.Scenes.Load(Showcase.SceneName);
        for (var frame = 0; frame < frames; frame++)
        {
            world.Step(1f / 60f);
            everyFrame?.Invoke(world, frame);
        }
        return Showcase.Fingerprint(world);
    }

    public static Command Verb()
    {
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1, HelpName = "N" };
        var frames = new Option<int>("--frames") { DefaultValueFactory = _ => DefaultFrames, HelpName = "N" };
        var shots = new Option<DirectoryInfo?>("--shots") { Description = "Pictures of it go here", HelpName = "DIR" };
        var command = new Command("showcase", "Plays the engine's showcase scene and prints its fingerprint")
        {
            seed,
            frames,
            shots,
        };
        command.SetAction(parsed =>
        {
            var folder = parsed.GetValue(shots)?.FullName;
            using var pictures = folder is null ? null : new PictureWindow();
            var fingerprint = Play(
                parsed.GetValue(seed),
                parsed.GetValue(frames),
                (world, frame) =>
                {
                    if (pictures is not null && frame % 20 == 0 && frame <= 300)
                        pictures.Save(world, Path.Combine(folder!, $"showcase-{frame:D4}.png"));
                }
            );
            Console.WriteLine(new JsonObject { ["fingerprint"] = fingerprint.ToString("x16") }.ToJsonString());
        });
        return command;
    }
}

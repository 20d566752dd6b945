/*
 * Plays the showcase scene to check that it is deterministic and that its parts act on one
 * another. The first test compares fingerprints of runs on two threads, with another seed and from
 * a separate process. The second hooks into each frame of a short run, clicks a button on the
 * first one and gathers what happens for checks made after the run.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Playtesting;

namespace Game.Tests;

/// <summary>The engine's parts working together, in the scene that shows them all at once.</summary>
public sealed class ShowcaseTests
{
    const long Seed = 5;

    [Fact]
    public async Task One_seed_gives_one_state_after_two_thousand_frames_on_threads_and_in_processes()
    {
        var runs = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => ShowcaseRun.Play(Seed, 2000))));
        Assert.Equal(runs[0], runs[1]);
        // Guards against a fingerprint that ignores the game: if it were constant, the equality
        // above would pass.
        Assert.NotEqual(runs[0], ShowcaseRun.Play(Seed + 1, 2000));

        // No frame count is passed, so the match below also requires the tool's default run to end
        // in the same state as 2000 frames.
        var tool = new ProcessStartInfo(
            "dotnet",
            [typeof(ShowcaseRun).Assembly.Location, "showcase", "--seed", $"{Seed}"]
        )
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(tool)!;
        var printed = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(0, process.ExitCode);
        // The result is the last non-empty line printed, with the fingerprint as 16 lower-case hex
        // digits.
        var line = printed.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Equal(runs[0].ToString("x16"), (string)JsonNode.Parse(line)!["fingerprint"]!);
    }

    [Fact]
    public void The_guard_is_hit_falls_limp_loses_an_arm_and_a_click_plays_a_sound()
    {
        Showcase? showcase = null;
        var voices = 0;
        var (burstSeen, limp) = (false, false);
        ShowcaseRun.Play(
            Seed,
            200,
            (world, frame) =>
            {
                if (frame == 0)
                {
                    // The listener is attached before the click, so the click's sound is counted.
                    showcase = world.Scenes.Active.Root.GetInChildren<Showcase>();
                    world.Get<Audio>().Started += _ => voices++;
                    var at = world.Get<Ui>().TapPoint(showcase!.SoundButton.Node)!.Value;
                    world.Pointer.Move(at);
                    world.Pointer.Press();
                    world.Pointer.Release();
                }
                // Overwritten each frame, so it ends as the last frame's value: the guard must
                // still be limp then. The burst is short-lived, so burstSeen keeps a single
                // sighting instead.
                limp = showcase!.Guard.Require<Art.Figure>().Ragdoll.IsOn;
                burstSeen |=
                    showcase.HasHit
                    && world.Scenes.Active.Root.GetAllInChildren<ParticleSystem>().Any(p => p.IsPlaying);
            }
        );

        Assert.NotNull(showcase);
        Assert.Equal(1, showcase.SoundsPlayed);
        Assert.Equal(1, voices);
        Assert.True(showcase.HasHit);
        Assert.True(burstSeen);
        Assert.True(limp);
        Assert.True(showcase.ArmIsOff);
    }
}

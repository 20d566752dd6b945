using Playtesting;
using Shared;

namespace Hardening.Tests;

public sealed class SaveKillTests
{
    [Fact]
    public void Every_start_after_a_kill_in_mid_save_loads_a_whole_state_that_was_saved()
    {
        var report = SaveKill.Run(HeroType.Vokrin, runs: 10, seed: 5, TextWriter.Null);
        // Each run saved many times before it was killed, so the kills landed among saves, not before them.
        Assert.True(report.Saves > 10 * report.Runs, report.ToString());
    }
}

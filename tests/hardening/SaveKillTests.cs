using Playtesting;
using Shared;

namespace Hardening.Tests;

public sealed class SaveKillTests
{
    [Fact]
    public void Every_start_after_a_kill_in_mid_save_loads_a_whole_state_that_was_saved()
    {
        // Any start that loads too old, too new or a mix fails the run with what it loaded.
        var report = SaveKill.Run(HeroType.Vokrin, runs: 10, seed: 5, TextWriter.Null);
        Assert.Equal(10, report.Runs);
    }
}

using Playtesting;

namespace Hardening.Tests;

public sealed class WindowCheckTests
{
    [Fact]
    public void The_real_window_keeps_its_view_centred_through_resizes_and_idles_when_minimised()
    {
        // The smallest size and a wide one; the playtest verb goes through them all.
        var share = WindowCheck.Run(executable: null, [(270, 480), (1280, 720)], TextWriter.Null);
        Assert.InRange(share, 0, WindowCheck.IdleShare);
    }
}

namespace Desktop.Tests;

public sealed class EarlyHandOverTests
{
    /// <summary>
    /// Frames that take 4 ms handed over early and 5 ms whole, then the other way round, as when the machine grows busy:
    /// the quicker way is kept within a hundred frames of each change, and the other still tried for a frame now and
    /// then.
    /// </summary>
    [Fact]
    public void The_way_that_shows_frames_quicker_is_kept_and_the_other_tried_now_and_then()
    {
        var handOver = new EarlyHandOver();
        var tried = 1.0 / EarlyHandOver.TryOtherEvery;
        foreach (var (early, whole, earlyShare) in new[] { (4.0, 5.0, 1 - tried), (5.0, 4.0, tried) })
        {
            var ways = new List<bool>();
            for (var frame = 0; frame < 400; frame++)
            {
                ways.Add(handOver.Early);
                // A little noise, so that no two frames take quite the same time.
                handOver.Shown((handOver.Early ? early : whole) * (1 + 0.02 * Math.Sin(frame)));
            }
            var settled = ways.Skip(100).ToList();
            Assert.InRange(settled.Count(way => way) / (double)settled.Count, earlyShare - 0.01, earlyShare + 0.01);
        }
    }
}

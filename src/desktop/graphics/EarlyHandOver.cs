namespace Desktop;

/// <summary>
/// Whether a software renderer is handed a frame's opaque pass as soon as it is sorted into tiles, so that its threads
/// shade it while the rest of the frame is sorted, or the whole frame at once when it is shown. Early wins while the
/// processor has cores to spare; on one that other programs keep busy, the threads woken early take the sorting
/// thread's core and wait on one another, and the frame comes out slower. So the way is switched now and then for a
/// frame, the frame is timed against its neighbours, drawn the other way, and the way that has been quicker of late is
/// kept.
/// </summary>
sealed class EarlyHandOver
{
    /// <summary>How often the other way is tried for a frame.</summary>
    public const int TryOtherEvery = 8;

    /// <summary>The weight of one frame against its neighbour in <see cref="Advantage"/>.</summary>
    const double Weight = 0.1;

    long _frames;
    double _lastMs;
    bool _lastEarly;

    /// <summary>Whether the frame being drawn hands its opaque pass over early.</summary>
    public bool Early { get; private set; } = true;

    /// <summary>
    /// How much longer frames have taken of late handed over early than whole, as the logarithm of the ratio: below
    /// zero early is quicker.
    /// </summary>
    public double Advantage { get; private set; }

    /// <summary>Notes how long the frame just drawn took to show, and settles the way of the next.</summary>
    public void Shown(double milliseconds)
    {
        if (!double.IsFinite(milliseconds) || milliseconds <= 0)
            return;
        // Each switch puts two frames side by side under the same load, one drawn each way.
        if (_lastMs > 0 && Early != _lastEarly)
        {
            var ratio = Early ? milliseconds / _lastMs : _lastMs / milliseconds;
            Advantage += Weight * (Math.Log(ratio) - Advantage);
        }
        (_lastMs, _lastEarly) = (milliseconds, Early);
        _frames++;
        var earlyIsQuicker = Advantage <= 0;
        Early = _frames % TryOtherEvery == 0 ? !earlyIsQuicker : earlyIsQuicker;
    }
}

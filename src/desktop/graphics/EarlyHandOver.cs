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
    public const int TryOtherEvery = 16;

    /// <summary>
    /// How many of the latest pairs of neighbouring frames, drawn one way and the other, decide: a busy machine's frame
    /// times scatter widely, so the middle of many is taken.
    /// </summary>
    const int Pairs = 16;

    readonly double[] _ratios = new double[Pairs];
    readonly double[] _sorted = new double[Pairs];
    int _pairs;
    long _frames;
    double _lastMs;
    bool _lastEarly;

    /// <summary>Whether the frame being drawn hands its opaque pass over early.</summary>
    public bool Early { get; private set; } = true;

    /// <summary>
    /// How much longer frames have taken of late handed over early than whole, as the logarithm of the ratio between
    /// neighbours, the middle of the latest pairs: below zero early is quicker.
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
            _ratios[_pairs++ % Pairs] = Math.Log(Early ? milliseconds / _lastMs : _lastMs / milliseconds);
            var count = Math.Min(_pairs, Pairs);
            Array.Copy(_ratios, _sorted, count);
            Array.Sort(_sorted, 0, count);
            Advantage = count % 2 == 1 ? _sorted[count / 2] : (_sorted[count / 2 - 1] + _sorted[count / 2]) / 2;
        }
        (_lastMs, _lastEarly) = (milliseconds, Early);
        _frames++;
        var earlyIsQuicker = Advantage <= 0;
        Early = _frames % TryOtherEvery == 0 ? !earlyIsQuicker : earlyIsQuicker;
    }
}

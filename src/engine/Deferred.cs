using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Content that is computed once, when first needed, and then shared by every game in the process. Its recipe may
/// run on any thread, so it must not touch a world, and nobody may change the result.
/// </summary>
public sealed class Deferred<T>
{
    readonly Lazy<T> _value;

    /// <param name="bakeAhead">False leaves it to be computed by whoever first needs it.</param>
    public Deferred(Func<T> recipe, bool bakeAhead = true)
    {
        _value = new(recipe);
        if (bakeAhead)
            Bakery.Offer(() => _ = _value.Value);
    }

    public T Value => _value.Value;
    public bool IsReady => _value.IsValueCreated;

    /// <summary>Has it computed in the background, if it is not yet, as content is when it is declared.</summary>
    public void BakeAhead()
    {
        if (!IsReady)
            Bakery.Offer(() => _ = _value.Value);
    }
}

/// <summary>Computes deferred content ahead of its use, so that no frame of play waits for it.</summary>
public static class Bakery
{
    /// <summary>
    /// How much the baker may allocate between collections. Recipes work in large passing buffers, and left to itself
    /// the collector lets the heap grow by much of their size before it gives them back; collected as the baker goes,
    /// in the background so that no frame waits, they never add up to the peak.
    /// </summary>
    const long BytesBetweenCollections = 24_000_000;

    static BlockingCollection<Action>? _orders;
    static int _started;

    /// <summary>
    /// From now on content is kept to be computed in the background as soon as it is declared, once the bakery has
    /// started. Runs without a window do not call this, and compute only what they use.
    /// </summary>
    public static void Open() => Interlocked.CompareExchange(ref _orders, [], null);

    /// <summary>
    /// Sets the baker to work on what was declared, and on what is declared later, in that order. A game starts it once
    /// its first frame shows: until then it would only compete with it, and hold up what it needs at once. One baker
    /// does it all in a few seconds; several would finish sooner only by holding their pieces of work at the same time,
    /// which raises the process's peak memory by tens of megabytes, and they would take cores from the frames meanwhile.
    /// </summary>
    public static void Start()
    {
        Open();
        if (Interlocked.Exchange(ref _started, 1) != 0)
            return;
        new Thread(Work)
        {
            IsBackground = true,
            Name = "Bakery",
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    /// <summary>Runs an order in the background if the bakery is open, and not at all otherwise.</summary>
    public static void Offer(Action order) => _orders?.Add(order);

    static void Work()
    {
        var collected = GC.GetAllocatedBytesForCurrentThread();
        foreach (var order in _orders!.GetConsumingEnumerable())
        {
            try
            {
                order();
            }
            catch (Exception)
            {
                // A failed recipe throws again for whoever asks for its value, and is logged there.
            }
            if (GC.GetAllocatedBytesForCurrentThread() - collected < BytesBetweenCollections)
                continue;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            collected = GC.GetAllocatedBytesForCurrentThread();
        }
    }
}

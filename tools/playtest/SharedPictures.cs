using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Playtesting;

/// <summary>
/// The process's one picture window, on a thread of its own: the platform allows one window, used only from the thread
/// that opened it, so games that run side by side in a test process take turns at it. It opens on first use and
/// closes when the process ends.
/// </summary>
static class SharedPictures
{
    static readonly Lazy<BlockingCollection<Action>> Jobs = new(Open);

    public static void Save(World world, string path) => Run(pictures => pictures.Save(world, path));

    static void Run(Action<PictureWindow> job)
    {
        var done = new TaskCompletionSource();
        Jobs.Value.Add(() =>
        {
            try
            {
                job(Window.Value);
                done.SetResult();
            }
            catch (Exception fault)
            {
                done.SetException(fault);
            }
        });
        try
        {
            done.Task.Wait();
        }
        catch (AggregateException wrapped) when (wrapped.InnerException is { } fault)
        {
            ExceptionDispatchInfo.Throw(fault);
        }
    }

    // Made on the window's thread; a failure to open is thrown again to every job.
    static readonly Lazy<PictureWindow> Window = new(() => new PictureWindow());

    static BlockingCollection<Action> Open()
    {
        var jobs = new BlockingCollection<Action>();
        var thread = new Thread(() =>
        {
            foreach (var job in jobs.GetConsumingEnumerable())
                job();
            if (Window.IsValueCreated)
                Window.Value.Dispose();
        })
        {
            IsBackground = true,
            Name = "Pictures",
        };
        thread.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            jobs.CompleteAdding();
            thread.Join(TimeSpan.FromSeconds(5));
        };
        return jobs;
    }
}

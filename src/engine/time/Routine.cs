using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// What a free routine returns: <c>async Routine Land() { await Wait.Seconds(1, token); }</c>.
/// <para>
/// It runs at once up to its first wait, and goes on while its node is hidden. When the wait's token is cancelled or
/// its owner is destroyed the routine is simply never resumed, and neither is any routine that awaits it: nothing is
/// thrown and no <c>finally</c> block runs, so whoever cancels also tidies up. An exception is logged, and ends the
/// routine in the same way.
/// </para>
/// </summary>
[AsyncMethodBuilder(typeof(RoutineBuilder))]
public sealed class Routine : IFrameAwaiter
{
    Action? _resume;
    Action? _awaiting;

    public static Routine Completed { get; } = new() { IsCompleted = true };

    /// <summary>Whether it ran to its end.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Says that the caller does not wait for it on purpose.</summary>
    public void Forget() { }

    public Routine GetAwaiter() => this;

    public void OnCompleted(Action continuation) => _awaiting += continuation;

    public void GetResult() { }

    // The first wait moves the state machine to the heap; later ones reuse it and allocate nothing.
    internal Action Resumer<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => _resume ??= ((IAsyncStateMachine)machine).MoveNext;

    internal void Complete()
    {
        IsCompleted = true;
        _awaiting?.Invoke();
    }
}

/// <summary>The compiler's side of <see cref="Routine"/>.</summary>
public readonly struct RoutineBuilder(Routine routine)
{
    public Routine Task => routine;

    public static RoutineBuilder Create() => new(new Routine());

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : IFrameAwaiter
        where TMachine : IAsyncStateMachine => awaiter.OnCompleted(routine.Resumer(ref machine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : IFrameAwaiter
        where TMachine : IAsyncStateMachine => AwaitOnCompleted(ref awaiter, ref machine);

    public void SetResult() => routine.Complete();

    public void SetException(Exception fault) => Log.Fault(fault);

    public void SetStateMachine(IAsyncStateMachine machine) { }
}

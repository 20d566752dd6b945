using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Makes waits that belong to an entity. A routine whose owner is destroyed, or whose token is cancelled, never resumes.</summary>
public readonly struct Waits(Entity owner)
{
    Clock Clock => owner.World.Clock;

    /// <summary>Game seconds. Zero or less waits one frame.</summary>
    public Wait Seconds(float seconds, CancellationToken token = default) =>
        new(owner, token) { Due = Clock.Now + seconds };

    public Wait RealSeconds(float seconds, CancellationToken token = default) =>
        new(owner, token) { Due = Clock.UnscaledNow + seconds, Unscaled = true };

    public Wait Frame(CancellationToken token = default) => new(owner, token);

    /// <summary>Tests the condition once a frame. An await goes straight on if it already holds.</summary>
    public Wait Until(Func<bool> condition, CancellationToken token = default) =>
        new(owner, token) { Condition = condition };

    /// <summary>Until an owned routine has ended, in whatever way.</summary>
    public Wait For(Coroutine coroutine) => Until(() => !coroutine.IsRunning);

    /// <summary>Calls an action after some game seconds.</summary>
    public async Routine Then(float seconds, Action? action, CancellationToken token = default)
    {
        await Seconds(seconds, token);
        action?.Invoke();
    }
}

/// <summary>What a <see cref="Routine"/> awaits and a <see cref="Coroutine"/> yields.</summary>
public readonly struct Wait(Entity owner, CancellationToken token) : IFrameAwaiter
{
    // Sums of frame times fall a hair short of round figures, which must not cost a whole frame.
    const double Slack = 1e-6;

    readonly long _madeInFrame = owner.World.Clock.Frame;

    internal double Due { get; init; }
    internal bool Unscaled { get; init; }
    internal Func<bool>? Condition { get; init; }

    internal bool IsAbandoned => owner.IsDestroyed || token.IsCancellationRequested;

    internal bool IsOver(Clock clock) =>
        Condition?.Invoke()
        ?? (clock.Frame > _madeInFrame && (Unscaled ? clock.UnscaledNow : clock.Now) + Slack >= Due);

    public Wait GetAwaiter() => this;

    public bool IsCompleted => !IsAbandoned && Condition?.Invoke() == true;

    public void OnCompleted(Action continuation) => owner.World.Scheduler.Add(this, continuation, null);

    public void GetResult() { }
}

/// <summary>Marks what the frame loop resumes. A routine can await nothing else, so it never leaves the game's thread.</summary>
public interface IFrameAwaiter : INotifyCompletion;

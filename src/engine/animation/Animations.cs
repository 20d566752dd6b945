namespace Engine;

/// <summary>Poses every running animator once a frame, in the animation step.</summary>
sealed class Animations
{
    readonly Roster<Animator> _animators = new();
    readonly HashSet<(AnimationSet, string)> _reported = [];

    Animations(World world) => world.Schedule(Phase.Animation, Advance);

    public static Animations Of(World world) => world.Find<Animations>() ?? world.Provide(new Animations(world));

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    /// <summary>
    /// A missing state is a fault in the content, so it is logged as an error, which fails a playtest; in play the
    /// figure just goes on with what it was doing. Each missing name is logged once, however many figures ask.
    /// </summary>
    public void ReportUnknown(Animator animator, string state)
    {
        if (_reported.Add((animator.States, state)))
            animator.World.Logbook.Write(
                LogLevel.Error,
                $"{animator.Node} has no animation state \"{state}\" in {animator.States}."
            );
    }

    void Advance()
    {
        foreach (var animator in _animators)
            Log.Guard(animator, static animator => animator.Advance());
    }
}

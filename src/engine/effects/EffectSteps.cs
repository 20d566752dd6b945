namespace Engine;

/// <summary>Something that moves on with the picture: particles, trails.</summary>
interface IEffectStep
{
    void Step();
}

/// <summary>Runs the steps of every running effect once a frame, once the cameras have settled.</summary>
sealed class EffectSteps
{
    readonly Roster<IEffectStep> _effects = new();

    EffectSteps(World world) => world.Schedule(Phase.Presentation, Step);

    public static EffectSteps Of(World world) => world.Find<EffectSteps>() ?? world.Provide(new EffectSteps(world));

    public void Add(IEffectStep effect) => _effects.Add(effect);

    public void Remove(IEffectStep effect) => _effects.Remove(effect);

    void Step()
    {
        foreach (var effect in _effects)
            Log.Guard(effect, static effect => effect.Step());
    }
}

namespace Shared.Play;

/// <summary>
/// Copies of an effect's templates, made up front under one parent so that play creates nothing. A request takes an
/// idle copy, places and plays it; when all are busy the pool grows by one.
/// </summary>
public sealed class EffectPool(Node parent, IReadOnlyList<Func<Node>> templates)
{
    readonly List<ParticleSystem> _instances = [];
    readonly List<ParticleSystem> _idle = [];

    public IReadOnlyList<Func<Node>> Templates => templates;
    public IReadOnlyList<ParticleSystem> Instances => _instances;

    /// <summary>Empties the pool, then makes <paramref name="count"/> hidden copies of every template, pass after pass.</summary>
    public void Fill(int count)
    {
        _instances.Clear();
        for (var pass = 0; pass < count; pass++)
            foreach (var template in templates)
                Make(template);
    }

    /// <summary>An idle copy placed and playing; with one template the first idle, with several one at random.</summary>
    /// <param name="grew">Set when every copy was busy and a new one was made.</param>
    /// <param name="place">Moves the asked-for position to where the chosen copy may stand, before it plays.</param>
    public ParticleSystem? Take(
        Vector3 position,
        Rng random,
        out bool grew,
        Func<ParticleSystem, Vector3, Vector3>? place = null
    )
    {
        grew = false;
        if (templates.Count == 0)
            return null;
        _idle.Clear();
        foreach (var instance in _instances)
            if (!instance.IsPlaying)
                _idle.Add(instance);

        ParticleSystem effect;
        if (_idle.Count > 0)
            effect = templates.Count == 1 ? _idle[0] : _idle[random.Range(0, _idle.Count)];
        else
        {
            effect = Make(templates[random.Range(0, templates.Count)]);
            grew = true;
        }
        effect.Node.Active = true;
        effect.Node.Position = place is null ? position : place(effect, position);
        effect.Play();
        return effect;
    }

    /// <summary>Stops and hides every copy, which leaves them all idle.</summary>
    public void Clear()
    {
        foreach (var instance in _instances)
        {
            instance.Stop(clear: true);
            instance.Node.Active = false;
        }
    }

    ParticleSystem Make(Func<Node> template)
    {
        var node = parent.Spawn(template);
        node.Active = false;
        var system = node.Require<ParticleSystem>();
        _instances.Add(system);
        return system;
    }
}

/*
 * Each Advance moves the running tweens on by the clock, then drops those that have ended or whose
 * target is destroyed.
 */
namespace Engine;

/// <summary>Advances a world's tweens, oldest first, so that of two on one value the newer wins.</summary>
sealed class Tweener
{
    readonly Roster<Tween> _tweens = new();

    public int Count => _tweens.Count;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Kill(Entity target, bool complete)
    {
        // Killed tweens stay in the roster, and in Count, until Advance reaches them.
        foreach (var tween in _tweens)
            if (tween.Target == target)
                tween.Kill(complete);
    }

    public void Advance(Clock clock)
    {
        foreach (var tween in _tweens)
        {
            try
            {
                if (tween.IsRunning)
                    tween.Advance(clock);
            }
            catch (Exception fault)
            {
                // Ended here so that it does not throw again each frame; the tweens after it still
                // advance.
                tween.Kill();
                Log.Fault(fault);
            }

            if (!tween.IsRunning)
                _tweens.Remove(tween);
        }
    }
}

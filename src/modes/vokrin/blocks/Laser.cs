using Shared;
using Shared.Play.Lasers;
using Vokrin.Weapons;

namespace Vokrin.Blocks;

/// <summary>
/// A beam along the emitter's right axis that kills the first figure it meets, bosses excepted, and sets off a bomb.
/// It fires and rests in turns; halfway through each rest the muzzle glows and charges, so the next burst is seen
/// coming.
/// </summary>
public sealed class Laser : AudioLoopBlock, IUpdate
{
    /// <summary>How far a beam that meets nothing is drawn.</summary>
    const float OpenLength = 100f;

    /// <summary>How fast the beam's pulses run away from the muzzle, in lengths of its texture a second.</summary>
    const float FlowSpeed = 3f;

    public float cycle = 2f;
    public required LineRenderer lineRenderer;

    /// <summary>The glow at the muzzle, and the one where the beam strikes.</summary>
    public required Node laserStart;
    public required Node laserEnd;
    public AudioSource? chargeAudioSource;

    /// <summary>Aim within the play plane whatever the emitter's depth, and show the muzzle glow while firing.</summary>
    public bool in2D;

    LaserCycle _cycle = null!;

    public bool IsFiring => _cycle.Firing;

    protected override void OnCreate() => _cycle = new LaserCycle(cycle);

    public void Update()
    {
        switch (_cycle.Advance(Time.Delta))
        {
            case LaserCue.Charge:
                laserStart.Active = true;
                if (chargeAudioSource is not null && SharedVars.Current.SoundEnable.Value)
                {
                    chargeAudioSource.Enabled = true;
                    chargeAudioSource.Stop();
                    chargeAudioSource.Play();
                }
                break;
            case LaserCue.Rest:
                Disable();
                break;
        }
        if (!_cycle.Firing)
            return;
        lineRenderer.TextureOffset = (lineRenderer.TextureOffset - FlowSpeed * Time.Delta) % 1f;
        if (in2D)
            ShootIn2D();
        else
            Shoot();
    }

    public void Shoot() => Fire(Node.Position, Node.Right, showMuzzle: false);

    public void ShootIn2D() => Fire(Node.Position.WithZ(0f), Node.Right.WithZ(0f), showMuzzle: true);

    public void Disable()
    {
        lineRenderer.Node.Active = false;
        laserStart.Active = false;
        laserEnd.Active = false;
    }

    public void DrawLine(Vector3 start, Vector3 end)
    {
        lineRenderer.Node.Active = true;
        lineRenderer.SetPoints([start, end]);
    }

    /// <summary>What a beam does to what it strikes.</summary>
    public static void CheckToKill(RayHit hit)
    {
        if (Blasts.CharacterOn(hit.Collider) is { } target)
        {
            if (Blast.Laser.Spares(target))
                return;
            target.SetDead();
            (target as Characters.Hero)?.SetFireEffectActive(true);
        }
        else if (hit.Collider.Node.GetInParents<Bomb>() is { } bomb)
            bomb.Explosion();
    }

    void Fire(Vector3 from, Vector3 along, bool showMuzzle)
    {
        var direction = along.Length() <= 1e-5f ? Vector3.Zero : along.Normalized;
        if (!Physics.Current.Raycast(from, direction, out var hit))
        {
            DrawLine(from, from + direction * OpenLength);
            laserEnd.Active = laserStart.Active = false;
            return;
        }
        DrawLine(from, hit.Point);
        laserStart.Position = from;
        laserStart.Active = showMuzzle;
        if (chargeAudioSource is not null)
            chargeAudioSource.Enabled = false;
        laserEnd.Position = hit.Point;
        laserEnd.Active = true;
        CheckToKill(hit);
    }
}

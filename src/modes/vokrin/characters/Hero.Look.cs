namespace Vokrin.Characters;

// While the player aims, his head and chest turn toward the aim. Clinging to a wall he faces it with his head a hand's
// breadth off it, so a look down, or back past his shoulder, would nod his head and shoulders into the wall; hanging
// in a corner, a look away from the wall beside him tips his head into it. The turn goes only as far as keeps his
// head, neck and shoulders as clear of every wall as the clip left them, or at least a head's breadth off it.
public sealed partial class Hero
{
    /// <summary>A point of his upper body this far off a wall may come nearer to it, down to this far.</summary>
    const float LookClearance = 0.3f;

    static readonly Vector3[] LookWays = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];

    /// <summary>The bound on the look while he rests on a surface.</summary>
    sealed class LookLimit(Hero hero) : IPoseLimit
    {
        readonly Node[] _points =
        [
            hero.figure.Bone("Neck_M"),
            hero.figure.Head,
            hero.figure.Bone("Shoulder_L"),
            hero.figure.Bone("Shoulder_R"),
        ];
        readonly float[] _least = new float[4 * LookWays.Length];
        bool _bound;

        public void Animated()
        {
            _bound = !hero._isMoving && !hero.isDead;
            if (!_bound)
                return;
            for (var i = 0; i < _points.Length; i++)
            for (var j = 0; j < LookWays.Length; j++)
                _least[i * LookWays.Length + j] = hero.Clearance(_points[i].Position, LookWays[j]);
        }

        public bool Allows()
        {
            if (!_bound)
                return true;
            for (var i = 0; i < _points.Length; i++)
            for (var j = 0; j < LookWays.Length; j++)
                if (hero.Clearance(_points[i].Position, LookWays[j]) < _least[i * LookWays.Length + j] - 1e-4f)
                    return false;
            return true;
        }
    }

    /// <summary>How far one way a point stands off the nearest wall, up to the look's clearance; none inside one.</summary>
    float Clearance(Vector3 point, Vector3 way)
    {
        var at = point with { Z = 0f };
        if (InsideWall(at))
            return 0f;
        return World.Get<Physics>().Raycast(at, way, out var hit, LookClearance, WallMask)
            ? hit.Distance
            : LookClearance;
    }
}

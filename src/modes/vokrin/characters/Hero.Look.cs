namespace Vokrin.Characters;

// While the player aims, his head and chest turn toward the aim. Clinging to a wall he faces it with his head a hand's
// breadth off it, so a look down, or back past his shoulder, would nod his head and shoulders into the wall; hanging,
// a look up would tip them into the ceiling. The turn goes only as far as keeps them off the face he holds.
public sealed partial class Hero
{
    /// <summary>A point of his upper body this far off his face may come nearer to it, down to this far.</summary>
    const float LookClearance = 0.3f;

    /// <summary>The bound on the look while he rests on a face.</summary>
    sealed class FaceLimit(Hero hero) : IPoseLimit
    {
        readonly Node[] _points =
        [
            hero.figure.Bone("Neck_M"),
            hero.figure.Head,
            hero.figure.Bone("Shoulder_L"),
            hero.figure.Bone("Shoulder_R"),
        ];
        readonly float[] _least = new float[4];
        bool _bound;

        public void Animated()
        {
            _bound = hero.HeldFace() is not null;
            if (!_bound)
                return;
            for (var i = 0; i < _points.Length; i++)
                _least[i] = MathF.Min(hero.OffFace(_points[i].Position), LookClearance);
        }

        public bool Allows()
        {
            if (!_bound)
                return true;
            for (var i = 0; i < _points.Length; i++)
                if (hero.OffFace(_points[i].Position) < _least[i] - 1e-4f)
                    return false;
            return true;
        }
    }

    /// <summary>The face he rests on, as a point of it and the way out of it; none in flight.</summary>
    (Vector3 Point, Vector3 Out)? HeldFace()
    {
        if (_isMoving || isDead)
            return null;
        var at = Node.Position;
        return placeType switch
        {
            PlaceType.Ground => (at, Vector3.UnitY),
            PlaceType.Ceil => (at + Vector3.UnitY * CeilHang, -Vector3.UnitY),
            PlaceType.Wall when _positionType == PositionType.Left => (
                at + Vector3.UnitX * WallClearance,
                -Vector3.UnitX
            ),
            PlaceType.Wall => (at - Vector3.UnitX * WallClearance, Vector3.UnitX),
            _ => null,
        };
    }

    /// <summary>How far a point stands off the face he rests on, out from it.</summary>
    float OffFace(Vector3 point) => HeldFace() is var (face, way) ? Vector3.Dot(point - face, way) : float.MaxValue;
}

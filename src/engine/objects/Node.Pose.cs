namespace Engine;

public sealed partial class Node
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    // The world pose is worked out when it is asked for. Everything under a stale node is stale too.
    bool _stale = true;
    Matrix4x4 _matrix;
    Quaternion _rotation;
    Vector3 _scale;

    /// <summary>
    /// Raised by the first write that changes the world pose since it was last read, on this node or above it.
    /// A listener should only take note, and read the pose later.
    /// </summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>From this node's space to the world.</summary>
    public ref readonly Matrix4x4 Matrix => ref Fresh()._matrix;

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._rotation;
        set =>
            LocalRotation = Parent is null
                ? value
                : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the local scales from here up; exact unless a turned node sits in a stretched one.</summary>
    public Vector3 Scale => Fresh()._scale;

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 Right
    {
        get => Rotation.Rotate(Vector3.UnitX);
        set => Rotation = Quaternion.FromTo(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Rotation.Rotate(Vector3.UnitY);
        set => Rotation = Quaternion.FromTo(Vector3.UnitY, value);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Quaternion.Look(value);
    }

    /// <summary>Turns about one of the node's own axes.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.AngleAxis(degrees, localAxis));

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Quaternion.Conjugate(_localRotation).Rotate(inParent - _localPosition).SafeDivide(_localScale);
    }

    void MarkMoved()
    {
        if (_stale)
            return;
        _stale = true;
        Moved?.Invoke();
        foreach (var child in _children)
            child.MarkMoved();
    }

    Node Fresh()
    {
        if (!_stale)
            return this;

        _matrix = Matrix4x4.CreateFromQuaternion(_localRotation);
        _matrix.X *= _localScale.X;
        _matrix.Y *= _localScale.Y;
        _matrix.Z *= _localScale.Z;
        _matrix.Translation = _localPosition;
        (_rotation, _scale) = (_localRotation, _localScale);
        if (Parent?.Fresh() is { } parent)
        {
            _matrix *= parent._matrix;
            _rotation = parent._rotation * _rotation;
            _scale *= parent._scale;
        }
        _stale = false;
        return this;
    }
}

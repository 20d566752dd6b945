using System.Runtime.CompilerServices;

namespace Art;

/// <summary>
/// Gathers shapes into one mesh. Each shape takes the builder's current placement, colour and bones:
/// <code>
/// new MeshBuilder()
///     .Paint(Palette.Gunmetal).Ball(Vector3.Zero, 0.2f)
///     .Paint(Palette.Hot, glow: 1).At(new(0, 0.2f, 0)).Cylinder(0.03f, 0.1f)
///     .Build();
/// </code>
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> _positions = [];
    readonly List<Vector3> _normals = [];
    readonly List<Vector2> _uvs = [];
    readonly List<Color32> _colors = [];
    readonly List<BoneWeight> _weights = [];
    readonly List<int> _indices = [];

    Matrix4x4 _placement = Matrix4x4.Identity;
    Matrix4x4 _normalPlacement = Matrix4x4.Identity;
    bool _mirrored;
    Func<Vector3, Color> _paint = _ => Color.White;
    Func<Vector3, BoneWeight> _skin = _ => default;
    Rect _uvRegion = Rect.Unit;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Places the following shapes, in place of the placement before. A negative scale mirrors them.</summary>
    public MeshBuilder At(Vector3 position, Vector3 eulerAngles = default, Vector3? scale = null) =>
        At(
            Matrix4x4.CreateScale(scale ?? Vector3.One)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(eulerAngles))
                * Matrix4x4.CreateTranslation(position)
        );

    public MeshBuilder At(Matrix4x4 placement)
    {
        _placement = placement;
        _normalPlacement = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        _mirrored = placement.GetDeterminant() < 0f;
        return this;
    }

    /// <param name="glow">From 0, lit like everything else, to 1, shining by itself.</param>
    public MeshBuilder Paint(Color color, float glow = 0f) => Paint(_ => color.WithAlpha(color.A * (1f - glow)));

    /// <summary>Colours each vertex by its place in the mesh.</summary>
    public MeshBuilder Paint(Func<Vector3, Color> colorAt)
    {
        _paint = colorAt;
        return this;
    }

    /// <summary>Maps each following shape onto this part of the material's texture.</summary>
    public MeshBuilder Map(Rect uvRegion)
    {
        _uvRegion = uvRegion;
        return this;
    }

    public MeshBuilder Skin(int bone) => Skin(_ => new((byte)bone));

    /// <summary>Binds each vertex to bones by its place in the mesh.</summary>
    public MeshBuilder Skin(Func<Vector3, BoneWeight> weightAt)
    {
        _skin = weightAt;
        return this;
    }

    // The steps that run for every vertex and corner are compiled at full speed from their first call: meshes are
    // built while a level loads, well before the runtime would get round to optimising code that is only warming up.

    /// <returns>The vertex's index.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        position = Vector3.Transform(position, _placement);
        _positions.Add(position);
        _normals.Add(Vector3.TransformNormal(normal, _normalPlacement).Normalized);
        _uvs.Add(_uvRegion.Min + uv * _uvRegion.Size);
        _colors.Add(_paint(position));
        _weights.Add(_skin(position));
        return _positions.Count - 1;
    }

    /// <summary>Faces the way that (b - a) x (c - a) points. One with no area is left out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Triangle(int a, int b, int c)
    {
        if (Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]).LengthSquared() > 1e-16f)
            _indices.AddRange(_mirrored ? [a, c, b] : (ReadOnlySpan<int>)[a, b, c]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a whole mesh, tinted by the current colour.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        var first = _positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            Vertex(mesh.Positions[i], mesh.Normals[i], mesh.Uvs.Length > 0 ? mesh.Uvs[i] : default);
            if (mesh.Colors.Length > 0)
                _colors[^1] = (Color)_colors[^1] * (Color)mesh.Colors[i];
        }
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            Triangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        return this;
    }

    /// <param name="bindPoses">Given for a skinned mesh.</param>
    public Mesh Build(Matrix4x4[]? bindPoses = null) =>
        new()
        {
            Positions = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Colors = [.. _colors],
            Indices = [.. _indices],
            BoneWeights = bindPoses is null ? [] : [.. _weights],
            BindPoses = bindPoses ?? [],
        };
}

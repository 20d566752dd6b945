using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Uploads meshes and textures on their first draw and keeps them. What has not been drawn for a while is given back,
/// since it is cheap to upload again; a render texture lives as long as the game holds it, since its pixels exist only
/// on the card.
/// </summary>
sealed class GpuCache(Silk.NET.OpenGL.GL gl) : IDisposable
{
    const long UnusedFrames = 600;
    const long SweepEvery = 120;

    readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<SkinnedMeshRenderer, GpuPose> _poses = new(ReferenceEqualityComparer.Instance);
    readonly ConditionalWeakTable<RenderTexture, GpuTarget> _targets = [];
    readonly List<(WeakReference<RenderTexture> Owner, GpuTarget Target)> _targetOwners = [];
    readonly List<object> _stale = [];
    long _frame;

    /// <summary>Meshes on the card, each skinned renderer's bent one among them.</summary>
    public int MeshCount => _meshes.Count + _poses.Count;

    /// <summary>Counts the frames drawn, so that what is worked out once a frame knows when it was.</summary>
    public long Frame => _frame;

    /// <summary>A skinned renderer's mesh as bent to its bones, made on its first draw and kept while it is drawn.</summary>
    public GpuPose Pose(SkinnedMeshRenderer renderer)
    {
        if (!_poses.TryGetValue(renderer, out var pose) || pose.Mesh != renderer.Mesh)
        {
            pose?.Dispose();
            _poses[renderer] = pose = new GpuPose(gl, renderer.Mesh);
        }
        pose.LastUse = _frame;
        return pose;
    }

    public GpuMesh Mesh(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
            _meshes[mesh] = gpu = new GpuMesh(gl, mesh);
        gpu.LastUse = _frame;
        return gpu;
    }

    /// <summary>The texture to sample for a picture, render textures included.</summary>
    public uint Texture(Texture texture)
    {
        if (texture is RenderTexture renderTexture)
            return Target(renderTexture).Texture;
        if (!_textures.TryGetValue(texture, out var gpu))
            _textures[texture] = gpu = new GpuTexture(gl, texture);
        gpu.LastUse = _frame;
        return gpu.Handle;
    }

    /// <summary>Whether a texture, once uploaded, may be sampled from its smaller copies as it is drawn small.</summary>
    public void SampleSmallerCopies(Texture texture, bool smaller)
    {
        if (_textures.TryGetValue(texture, out var gpu))
            gpu.SampleSmallerCopies(smaller);
    }

    public GpuTarget Target(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target))
            return target;
        target = new GpuTarget(gl, Math.Max(texture.Width, 1), Math.Max(texture.Height, 1));
        _targets.Add(texture, target);
        _targetOwners.Add((new(texture), target));
        return target;
    }

    /// <summary>Counts a frame, and now and then gives back what has gone unused.</summary>
    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0)
            return;
        Sweep(_meshes);
        Sweep(_textures);
        Sweep(_poses);
        _targetOwners.RemoveAll(entry =>
        {
            if (entry.Owner.TryGetTarget(out _))
                return false;
            entry.Target.Dispose();
            return true;
        });
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            mesh.Dispose();
        foreach (var texture in _textures.Values)
            texture.Dispose();
        foreach (var pose in _poses.Values)
            pose.Dispose();
        foreach (var (_, target) in _targetOwners)
            target.Dispose();
        _meshes.Clear();
        _textures.Clear();
        _poses.Clear();
        _targetOwners.Clear();
    }

    void Sweep<TKey, TGpu>(Dictionary<TKey, TGpu> entries)
        where TKey : class
        where TGpu : IUploaded
    {
        _stale.Clear();
        foreach (var (key, gpu) in entries)
            if (_frame - gpu.LastUse > UnusedFrames)
                _stale.Add(key);
        foreach (TKey key in _stale)
        {
            entries.Remove(key, out var gpu);
            gpu!.Dispose();
        }
    }
}

/// <summary>Something the cache uploaded, with the frame of its last use.</summary>
interface IUploaded : IDisposable
{
    long LastUse { get; }
}

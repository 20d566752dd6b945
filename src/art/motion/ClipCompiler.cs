namespace Art;

/// <summary>Solves each key pose of a table for one skeleton and writes the results as bone tracks.</summary>
public static class ClipCompiler
{
    public static AnimationClip Compile(ClipTable table, Skeleton skeleton, Build build)
    {
        var solved = table.Keys.Select(key => Poser.Solve(key.Pose, skeleton, build)).ToArray();
        var root = skeleton.IndexOf(Skeleton.Root);
        var squashes = table.Keys.Any(key => key.Pose.Squash != Vector3.One);
        var tracks = new BoneTrack[skeleton.Bones.Count];
        for (var bone = 0; bone < tracks.Length; bone++)
        {
            var keys = new BoneKey[table.Keys.Count];
            for (var k = 0; k < keys.Length; k++)
            {
                var rotation = solved[k][bone].Rotation;
                // Neighbouring keys take the nearer of the two equal quaternions, so that a blend turns the short way.
                if (k > 0 && Quaternion.Dot(keys[k - 1].Rotation, rotation) < 0f)
                    rotation = -rotation;
                keys[k] = new(
                    table.Keys[k].Time,
                    rotation,
                    bone == root ? solved[k][bone].Position : null,
                    bone == root && squashes ? solved[k][bone].Scale : null,
                    table.Keys[k].Ease
                );
            }
            tracks[bone] = new(skeleton[bone].Name, keys);
        }
        return new()
        {
            Name = table.Name,
            Length = table.Length,
            Loops = table.Loops,
            Tracks = tracks,
            Events = [.. table.Events.OrderBy(e => e.Time)],
        };
    }

    /// <summary>Every table of a book, for one figure.</summary>
    public static IReadOnlyList<AnimationClip> Compile(IEnumerable<ClipTable> book, FigureModel model) =>
        [.. book.Select(table => Compile(table, model.Skeleton, model.Design.Build))];
}

/*
 * Checks the sizes of hazard meshes against what was asked for: gates within their frame, spikes
 * across their width, and crate pieces inside the crate they come from. Only vertex positions and
 * bounds are read, so no world or scene is needed.
 */
using Art;

namespace Art.Tests;

public class HazardTests
{
    [Theory]
    [InlineData(0.8f, 2.6f)]
    [InlineData(3f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    public void A_gates_stripes_are_cut_to_its_frame(float width, float height)
    {
        // The frame is centred on the origin, so half sizes are the limits: a 0.8 by 2.6 gate may
        // reach 0.401 sideways and 1.36 up or down.
        var gate = Hazards.Gate(new(width, height));
        Assert.All(
            gate.Positions,
            p =>
                Assert.True(
                    MathF.Abs(p.X) <= width / 2f + 0.001f && MathF.Abs(p.Y) <= height / 2f + 0.06f,
                    $"{p} sticks out"
                )
        );
    }

    [Fact]
    public void Spikes_come_whole_and_fill_the_width_asked_for()
    {
        foreach (var width in new[] { 0.2f, 1f, 3.3f })
        {
            var bounds = Hazards.Spikes(width).Bounds;
            Assert.Equal(width, bounds.Size.X, 0.01f);
            Assert.True(bounds.Max.Y > 0.4f, "the spikes stand up");
        }
    }

    [Fact]
    public void A_broken_crates_boards_start_where_they_were_in_the_crate()
    {
        // The whole crate keeps the boards of its front; those of its back lie as far behind as these lie in front.
        var front = Hazards.Crate.Value.Bounds;
        // The front's nearest Z is negated to give the back, making the box symmetric about z = 0.
        var crate = Bounds.FromCorners(front.Min, front.Max with { Z = -front.Min.Z });
        var pieces = Hazards.CratePieces.Value;
        Assert.True(pieces.Count >= 8);
        Assert.All(
            pieces,
            piece =>
            {
                // A piece's mesh has its own origin; the offset moves it to its place in the
                // crate.
                var placed = piece.Mesh.Bounds.Transformed(Matrix4x4.CreateTranslation(piece.Offset));
                Assert.True(
                    crate.Grown(0.05f).Contains(placed.Min) && crate.Grown(0.05f).Contains(placed.Max),
                    $"a board at {piece.Offset} lies outside"
                );
            }
        );
    }
}

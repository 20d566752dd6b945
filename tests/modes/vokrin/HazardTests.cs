using Vokrin.Blocks;
using Vokrin.Characters;
using Vokrin.Characters.Enemies;

namespace Vokrin.Tests;

/// <summary>The hazards and switched blocks of a fixture level: what kills, what breaks, what a button works.</summary>
public sealed class HazardTests
{
    static T Block<T>(Yard yard)
        where T : Component => yard.Levels.currentDynamicObjects!.Node.GetInChildren<T>()!;

    [Fact]
    public void A_laser_fires_for_its_cycle_rests_for_one_warning_halfway_and_kills_what_walks_into_its_beam()
    {
        using var yard = new Yard("hazards");
        var laser = Block<Laser>(yard);
        Assert.True(laser.IsFiring && laser.lineRenderer.Node.Active);

        yard.Until(() => yard.Now >= 2.05f);
        Assert.False(laser.IsFiring || laser.lineRenderer.Node.Active);
        Assert.False(laser.laserStart.Active);
        // Halfway through the rest the muzzle glows: the beam is coming.
        yard.Until(() => yard.Now >= 3.05f);
        Assert.True(laser.laserStart.Active);
        yard.Until(() => yard.Now >= 4.05f);
        Assert.True(laser.IsFiring);

        var bystander = yard.Levels.currentEnemies.Single();
        bystander.Node.Position = bystander.Node.Position with { Y = laser.Node.Position.Y - 0.6f };
        Assert.True(yard.Until(() => bystander.isDead, 0.2f));
    }

    [Fact]
    public void A_button_pressed_twice_lowers_its_gate_out_of_the_way_and_raises_it_solid_again()
    {
        using var yard = new Yard("hazards");
        var gate = Block<Gate>(yard);
        var button = Block<Vokrin.Blocks.Button>(yard);
        var collider = gate.Node.Get<Collider>()!;
        var standing = gate.Node.Position;
        Assert.True(gate.enable && collider.Enabled);
        Assert.False(button.enable);

        // A figure stepping on the button presses it.
        var bystander = yard.Levels.currentEnemies.Single();
        bystander.Node.Position = button.Node.Position;
        yard.Step(0.3f);
        Assert.False(gate.enable || collider.Enabled);
        Assert.Equal(0f, gate.Node.LocalScale.Y, 3);
        Assert.True(gate.Node.Position.Y < standing.Y);

        bystander.Node.Position += new Vector3(0, 3f, 0);
        yard.Step(0.1f);
        bystander.Node.Position = button.Node.Position;
        yard.Step(0.3f);
        Assert.True(gate.enable && collider.Enabled);
        Assert.Equal(standing, gate.Node.Position);
    }

    [Fact]
    public void A_crate_the_hero_flies_into_bursts_once_into_pieces_that_shrink_away()
    {
        using var yard = new Yard("hazards");
        var crate = Block<BreakableBox>(yard);
        yard.AimAt(crate.Node.Position + new Vector3(0, 0.5f, 0));
        Assert.True(yard.Until(() => crate.isBreak, 2f));

        var boards = crate.childColliders;
        Assert.NotEmpty(boards);
        Assert.All(boards, board => Assert.True(board.Enabled && board.Node.Layer == Layer.Dead));
        var broke = yard.Now;
        crate.Break();
        yard.Until(() => yard.Now >= broke + 5.6f);
        Assert.All(boards, board => Assert.Equal(0f, board.Node.LocalScale.X, 3));
    }

    [Fact]
    public void An_enemy_that_falls_out_through_the_bottom_of_its_level_dies()
    {
        using var yard = new Yard("hazards");
        var bystander = yard.Levels.currentEnemies.Single();
        bystander.Node.Position = new(8f, yard.Map.Area.Min.Y - FallOutGuard.Margin - 0.5f, 0f);
        yard.Step(0.1f);

        Assert.True(bystander.isDead);
    }

    /// <summary>
    /// The slab's sides are one cell tall, with spikes along its top. Clinging to a side, a shot straight up takes him
    /// past the spikes on its corner, which the line clears; a shot up over the top goes into them.
    /// </summary>
    [Theory]
    [InlineData("left", 1, 4f, 90f, false)]
    [InlineData("right", 7, 6f, 90f, false)]
    [InlineData("left", 1, 4f, 60f, true)]
    [InlineData("right", 7, 6f, 60f, true)]
    public void From_a_side_under_spikes_a_shot_straight_up_passes_them_and_one_over_the_top_does_not(
        string side,
        int standingAt,
        float face,
        float degrees,
        bool dies
    )
    {
        using var yard = new Yard("short-side");
        var hero = yard.Hero;
        yard.PlaceHero(standingAt);
        yard.Step(0.3f);
        yard.AimAt(new(face, 5.5f, 0f));
        Assert.True(yard.Until(() => !hero.IsMoving(), 4f));
        Assert.Equal(PlaceType.Wall, hero.placeType);

        // Toward the slab: up and to the right from its left side, up and to the left from its right side.
        var inward = face < 5f ? 1f : -1f;
        var radians = float.DegreesToRadians(degrees);
        yard.AimAt(hero.ChestPosition + new Vector3(inward * MathF.Cos(radians), MathF.Sin(radians), 0f) * 3f);
        var highest = hero.Node.Position.Y;
        for (var t = 0f; t < 1.5f && !hero.isDead; t += Yard.Frame)
        {
            yard.Step(Yard.Frame);
            highest = MathF.Max(highest, hero.Node.Position.Y);
        }

        Assert.Equal(dies, hero.isDead);
        if (!dies)
            Assert.True(highest > 7f, $"{side}: he rose only to {highest:0.00}, not past the spikes");
    }
}

/*
 * Takes a rag doll, a crate and a trigger zone through moving, switching off and on, and
 * destroying in a mixed order, and uses ray casts to see what the physics still finds. It is one
 * test whose stages build on each other: the crate's height and the figure's pose carry over to
 * the next stage. Log lines are gathered from the start, and there must be none at the end.
 */
namespace Engine.Tests.Physics;

public class LifecycleTests
{
    [Fact]
    public void Bodies_and_colliders_come_and_go_in_any_order_without_a_fault()
    {
        using var game = new PhysicsFixture();
        List<string> faults = [];
        // Lines of whatever level are kept, so even a plain notice fails the test.
        game.World.Logbook.Written += line => faults.Add(line.Text);
        game.Block(new(0f, -0.5f, 0f), new(20f, 1f, 4f));
        var figure = Figure.Build(game.Root, new(0f, 1f, 0f));
        var rest = Figure.Rest(figure);
        var crate = game.Body(new(3f, 1f, 0f), CollisionShape.Box(Vector3.One));
        var zone = game.Block(new(3f, 0.5f, 0f), new(3f, 3f, 3f), trigger: true);
        game.Step(5);
        figure.TurnOn();
        game.Step(5);

        // Moved and then switched off in one frame; switched off while a rag doll.
        crate.Node.Position = new(3f, 3f, 0f);
        crate.Node.Active = false;
        figure.Node.Active = false;
        game.Step(5);
        Assert.True(game.Physics.Raycast(new(3f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(0f, hit.Point.Y, 0.001f);
        // A collider whose rigid body is switched off stands still where it is.
        crate.Enabled = false;
        crate.Node.Active = true;
        game.Step(5);
        Assert.True(game.Physics.Raycast(new(3f, 10f, 0f), -Vector3.UnitY, out hit));
        // The crate was moved to y = 3 and is 1 high, so its top is at 3.5 as long as it has not
        // fallen.
        Assert.Equal(3.5f, hit.Point.Y, 0.001f);
        Assert.Null(hit.Body);

        crate.Enabled = true;
        figure.Node.Active = true;
        game.Step(100);
        Assert.True(game.Physics.Raycast(new(3f, 10f, 0f), -Vector3.UnitY, out hit));
        Assert.Same(crate, hit.Body);
        // Back in one piece, joints and all.
        Assert.True(Figure.WorstGap(figure, rest) < 0.05f, $"gap {Figure.WorstGap(figure, rest)}");
        figure.TurnOff();
        figure.TurnOn();
        game.Step(5);

        zone.Node.Destroy();
        figure.Node.Destroy();
        crate.Node.Destroy();
        game.Step(5);

        Assert.Empty(faults);
        // All layers are searched, so a collider left behind by the figure would stop the ray
        // above the floor.
        Assert.True(game.Physics.Raycast(new(0f, 10f, 0f), -Vector3.UnitY, out hit, layers: LayerMask.All));
        Assert.Equal(0f, hit.Point.Y, 0.001f);
    }
}

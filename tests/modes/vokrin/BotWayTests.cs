using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>How the bot finds its way when a block shuts it, in a fixture level: a thug waits behind a shut gate.</summary>
public sealed class BotWayTests
{
    [Fact]
    public void With_the_only_way_shut_by_a_gate_the_bot_presses_the_button_in_sight_and_then_strikes()
    {
        using var yard = new Yard("shut-gate");
        var bot = new VokrinBot(yard.Levels);
        var thug = yard.Levels.currentEnemies.Single();

        var struck = yard.Until(
            () =>
            {
                if (bot.ChooseAim() is { } degrees)
                    yard.AimAt(yard.Hero.ChestPosition + Vector2.FromDegrees(degrees).WithZ(0f));
                return thug.isDead;
            },
            gameSeconds: 20f
        );

        Assert.True(struck, "the thug behind the gate was never struck");
    }
}

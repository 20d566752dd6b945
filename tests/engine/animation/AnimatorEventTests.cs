/*
 * Checks that an animator calls the handlers of clip events once per pass and in clip order,
 * across speeds, long frames, fades and restarts. Each test builds a Rig in a new World, registers
 * handlers that add to a list or a counter, starts a state and then moves time on with world.Step.
 * Handlers are registered before the state starts, so that an event at time 0 is heard too.
 * Expected results follow from clip time, which is game time multiplied by the animator's speed.
 */
namespace Engine.Tests;

public class AnimatorEventTests
{
    const float Frame = 1f / 60f;

    // A looping one-second clip with events at its start, inside it and at its very end.
    static AnimationClip Loop() =>
        Rig.Turn("Run", 1f, loops: true, events: [new(0f, "Start"), new(0.25f, "Step"), new(1f, "End")]);

    /// <summary>
    /// The frame counts keep the played time off whole numbers, where rounding could decide whether
    /// the last End has been passed: 301 frames at speed 1 play about 5.02 seconds, not 5.
    /// </summary>
    [Theory]
    [InlineData(1f, Frame, 301)]
    [InlineData(0.37f, Frame, 500)]
    [InlineData(7f, Frame, 301)]
    [InlineData(50f, Frame, 601)]
    // A long frame at full speed runs through the clip five times in one step.
    [InlineData(50f, 0.0999f, 37)]
    [InlineData(0f, Frame, 100)]
    public void Looping_events_fire_once_for_every_time_the_clip_passes_them(float speed, float frame, int frames)
    {
        using var world = new World();
        var rig = new Rig(world, Loop());
        var heard = new List<(string Name, double At)>();
        foreach (var name in new[] { "Start", "Step", "End" })
            rig.Animator.On(name, () => heard.Add((name, world.Clock.Now)));
        rig.Animator.Speed = speed;
        rig.Animator.Play("Run");

        for (var i = 0; i < frames; i++)
            world.Step(frame);

        // Clip time is game time times speed; an event at e within the clip is passed at every k + e below it.
        var played = frames * (double)frame * speed;
        // At about 5.02 seconds played, Start is due 6 times, Step 5 times and End 5 times. At
        // speed 0 nothing has been passed, so even the event at time 0 must stay silent.
        Assert.Equal(Passes(played, 0f), heard.Count(h => h.Name == "Start"));
        Assert.Equal(Passes(played, 0.25f), heard.Count(h => h.Name == "Step"));
        Assert.Equal(Math.Floor(played), heard.Count(h => h.Name == "End"));
        // Within each run the order is that of the clip.
        var order = heard.Select(h => h.Name).ToList();
        // Only whole groups of three are compared. In the first case 16 events are heard, which
        // makes five groups, and the Start of the unfinished sixth run is left over.
        for (var i = 0; i + 2 < order.Count; i += 3)
            Assert.Equal(["Start", "Step", "End"], order.GetRange(i, 3));
    }

    /// <summary>
    /// Counts the whole numbers k from 0 up for which k + at lies strictly below the played time.
    /// With 5.02 played and an event at 0.25, the difference of 4.77 rounds up to 5: the passes at
    /// 0.25, 1.25, 2.25, 3.25 and 4.25.
    /// </summary>
    static int Passes(double played, float at) => played <= at ? 0 : (int)Math.Ceiling(played - at);

    /// <summary>
    /// At speed 50 one frame covers 0.83 seconds of clip time, more than the whole half-second
    /// punch. A fraction of 3 makes the fade three times as long as the punch, so the clip ends
    /// while still fading in.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0.25f)]
    [InlineData(10f, 0.25f)]
    [InlineData(50f, 0.25f)]
    [InlineData(50f, 1f)]
    [InlineData(13f, 3f)]
    public void A_blow_entered_by_a_fade_lands_exactly_once_at_any_speed(float speed, float fraction)
    {
        using var world = new World();
        var rig = new Rig(
            world,
            Rig.Turn("Idle", 0.7f, loops: true, events: [new(0.1f, "Breathe")]),
            Rig.Turn("Punch", 0.5f, events: [new(0.3f, "Hit"), new(0.5f, "Done")])
        );
        var heard = new List<string>();
        foreach (var name in new[] { "Breathe", "Hit", "Done" })
            rig.Animator.On(name, () => heard.Add(name));
        rig.Animator.Speed = speed;

        // Going back to Idle between blows makes each Punch a fresh entry, so events left over or
        // lost from the blow before would show.
        for (var blow = 0; blow < 3; blow++)
        {
            rig.Animator.CrossFade("Idle", fraction);
            for (var i = 0; i < 20; i++)
                world.Step(Frame);
            // Drops what Idle fired while it was the current state. From here on a Breathe in the
            // list could only come from Idle fading out, which must be silent.
            heard.Clear();
            rig.Animator.CrossFade("Punch", fraction);
            for (var i = 0; i < 120; i++)
                world.Step(Frame);
            Assert.Equal(["Hit", "Done"], heard);
        }
    }

    [Fact]
    public void A_holding_clip_passes_each_event_once_even_at_its_very_end_and_a_restart_plays_them_again()
    {
        using var world = new World();
        var rig = new Rig(world, Rig.Turn("Swing", 0.5f, events: [new(0.3f, "Hit"), new(0.5f, "Done")]));
        var heard = new List<string>();
        rig.Animator.On("Hit", () => heard.Add("Hit"));
        rig.Animator.On("Done", () => heard.Add("Done"));

        rig.Animator.Play("Swing");
        // Two seconds, four times the clip's length, so an event that repeated while the clip
        // holds its end would be heard.
        for (var i = 0; i < 120; i++)
            world.Step(Frame);
        Assert.Equal(["Hit", "Done"], heard);
        Assert.True(rig.Animator.HasEnded);

        // Playing the state that is already current, without asking for a restart, leaves the clip
        // at its end and fires nothing.
        rig.Animator.Play("Swing");
        world.Step(Frame);
        Assert.Equal(["Hit", "Done"], heard);

        rig.Animator.Play("Swing", restart: true);
        for (var i = 0; i < 60; i++)
            world.Step(Frame);
        Assert.Equal(["Hit", "Done", "Hit", "Done"], heard);
    }

    [Fact]
    public void Events_of_a_state_fading_in_fire_during_the_fade_and_a_state_fading_out_is_silent()
    {
        using var world = new World();
        var rig = new Rig(
            world,
            Rig.Turn("Idle", 1f, loops: true, events: [new(0.5f, "Breathe")]),
            Rig.Turn("Attack", 1f, events: [new(0.05f, "Hit")])
        );
        var heard = new List<string>();
        rig.Animator.On("Breathe", () => heard.Add("Breathe"));
        rig.Animator.On("Hit", () => heard.Add("Hit"));

        rig.Animator.Play("Idle");
        for (var i = 0; i < 20; i++)
            world.Step(Frame);
        // Idle is at a third of its clip; its event at a half would come during the half-second fade.
        rig.Animator.CrossFade("Attack", 0.5f);
        // Six frames are 0.1 seconds: past Hit at 0.05, but only a fifth of the way through the
        // fade.
        for (var i = 0; i < 6; i++)
            world.Step(Frame);
        Assert.True(rig.Animator.IsFading);
        Assert.Equal(["Hit"], heard);

        // Idle would reach its event at 0.5 about ten frames into the fade, which falls in this
        // loop, so the second check is the one that proves its silence.
        for (var i = 0; i < 60; i++)
            world.Step(Frame);
        Assert.Equal(["Hit"], heard);
    }

    [Fact]
    public void A_handler_that_changes_state_does_not_cost_the_new_state_its_first_event()
    {
        using var world = new World();
        var rig = new Rig(
            world,
            Rig.Turn("Aim", 0.2f, events: [new(0.1f, "Fire")]),
            Rig.Turn("Recoil", 0.2f, events: [new(0f, "Kick")])
        );
        var heard = new List<string>();
        rig.Animator.On(
            "Fire",
            () =>
            {
                heard.Add("Fire");
                // The state changes while the animator is still handing out Aim's event. Recoil's
                // own event sits at time 0, so it would be lost if the new clip's start counted as
                // already passed.
                rig.Animator.CrossFade("Recoil", 0.25f);
            }
        );
        rig.Animator.On("Kick", () => heard.Add("Kick"));

        rig.Animator.Play("Aim");
        for (var i = 0; i < 30; i++)
            world.Step(Frame);

        Assert.Equal(["Fire", "Kick"], heard);
        Assert.Equal("Recoil", rig.Animator.State);
    }

    [Fact]
    public void A_component_listening_to_an_event_hears_it_only_while_enabled()
    {
        using var world = new World();
        var rig = new Rig(world, Rig.Turn("Tick", 0.1f, loops: true, events: [new(0.05f, "Tick")]));
        var ear = rig.Figure.Add(new Ear());
        ear.Listen(rig.Animator.Event("Tick"), () => ear.Heard++);
        rig.Animator.Play("Tick");

        for (var i = 0; i < 60; i++)
            world.Step(Frame);
        ear.Enabled = false;
        for (var i = 0; i < 60; i++)
            world.Step(Frame);

        // The first second holds ten passes of the 0.1-second clip, at 0.05, 0.15 and so on up to
        // 0.95. The animator plays on through the next second, so a count of 20 would mean that
        // the disabled component still listened.
        Assert.Equal(10, ear.Heard);
    }

    sealed class Ear : Component
    {
        public int Heard;
    }
}

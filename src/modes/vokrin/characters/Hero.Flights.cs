/*
 * Holds the timing, ropes and clip names of the hero's flights as data, so that one routine, Fly,
 * can run them all. The dispatch code picks a row by the surface he is on, the face he hit, the
 * distance and whether the shot is an attack, then passes it to Fly with the grapple and landing
 * points. A row names only what differs from the defaults of Flight. The rows are static and
 * shared by every hero, so nothing about a single flight belongs in them. Flights from the air are
 * built per target kind and looked up by its number, which makes the order of the fields and of
 * Targets matter.
 */
namespace Vokrin.Characters;

// The hero's flights from surface to surface, as rows of one frame.
public sealed partial class Hero
{
    // First, since the rows below are built from it.
    static readonly PlaceType[] Targets = [PlaceType.Ground, PlaceType.Wall, PlaceType.Ceil];

    /// <summary>
    /// Taken only when the wall hit lies behind him: at x = 5 with _flip false, a right face with
    /// its landing at x = 2 qualifies. Other blocks' walls mostly go through the rows from the air.
    /// </summary>
    static readonly Flight MoveFromWallToAnotherWall = new("Move From Wall To Another Wall", "Wall Shoot To Wall")
    {
        First = 0.15f,
        Rope = Rope.Right,
        Second = 0.25f,
        InFlight = InFlight.FlyAfterStart,
        Fly = "Fly From Wall To Wall",
        BeforeLanding = "Before Wall Landing From Wall",
        Arrival = Arrival.TurnAndLand,
    };

    /// <summary>
    /// Serves aimed shots too, since the dispatch does not look at _attack between ceiling and
    /// wall. A ceiling crawl with no room left also uses it to reach a wall beside him.
    /// </summary>
    static readonly Flight MoveFromCeilToWall = new("Move From Ceil To Wall", "Fall From Ceil To Wall")
    {
        Facing = Facing.TowardWall,
        First = 0.32f,
        InFlight = InFlight.FlyAfterStart,
        Fly = "Fly From Ceil To Wall",
        BeforeLanding = "Before Wall Landing From Ceil",
        Arrival = Arrival.LandKeepingRopes,
    };

    static readonly Flight MoveFromWallToCeil = new("Move From Wall To Ceil", "Wall Shoot To Ceil")
    {
        Facing = Facing.TowardLandingRight,
        First = 0.25f,
        Rope = Rope.Right,
        Second = 0.25f,
        InFlight = InFlight.FlyAtOnce,
        Fly = "Fly From Wall To Ceil",
    };

    /// <summary>
    /// Chosen when the grapple point is at least WallTiltDistance to the side: 1.2 away flies this
    /// row, 1.1 the straight one.
    /// </summary>
    static readonly Flight MoveTiltFromWallToGround = new("Move Tilt From Wall To Ground", "Wall Shoot To Ground")
    {
        First = 0.25f,
        Rope = Rope.Right,
        Second = 0.25f,
        LetGoOnTakeoff = true,
        InFlight = InFlight.FlyAfterStart,
        Fly = "Fly From Wall To Ground",
        BeforeLanding = "Before Ground Landing From Wall",
    };

    /// <summary>
    /// Also takes him down his own wall, when the landing there is no higher than he is, so the
    /// target is not always ground.
    /// </summary>
    static readonly Flight MoveStraightFromWallToGround = new(
        "Move Straight From Wall To Ground",
        "Fall Straight From Wall To Ground"
    )
    {
        First = 0.5f,
        InFlight = InFlight.FlyAfterStart,
        Fly = "Fly Straight From Wall To Ground",
        Arrival = Arrival.LandKeepingRopes,
    };

    /// <summary>The run goes at half the flight speed and ends clinging, with no landing.</summary>
    static readonly Flight MoveUpFromCurrentWall = new("Move Up From Current Wall", "Wall Run Up To Wall")
    {
        Slowness = 2f,
        Arrival = Arrival.Settle,
    };

    static readonly Flight MoveStraightFromCeilToGround = new(
        "Move Straight From Ceil To Ground",
        "Fall Straight From Ceil To Ground"
    )
    {
        Facing = Facing.TowardLandingLeft,
        First = 0.3f,
        InFlight = InFlight.FlyAfterStart,
        Fly = "Fly Straight From Ceil To Ground",
        Arrival = Arrival.LandKeepingRopes,
    };

    /// <summary>
    /// Chosen from CeilTiltDistance sideways, measured to the landing point. The landing also
    /// stands in for the grapple point.
    /// </summary>
    static readonly Flight MoveTiltFromCeilToGround = new(
        "Move Tilt From Ceil To Ground",
        "Fall Tilt From Ceil To Ground"
    )
    {
        Facing = Facing.TowardLandingLeft,
        First = 0.3f,
        InFlight = InFlight.FlyAfterStart,
        Fly = "Fly Tilt From Ceil To Ground",
        BeforeLanding = "Before Ground Landing From Ceil",
        Arrival = Arrival.LandKeepingRopes,
    };

    /// <summary>
    /// Looked up by (int)target, so Targets must keep the numeric order of PlaceType, starting at
    /// zero.
    /// </summary>
    static readonly Flight[] MovesFromAir = [.. Targets.Select(MoveFromAirRowFor)];

    /// <summary>A new kind of target makes him take a second beat after the line before he swings.</summary>
    static Flight MoveFromAirRowFor(PlaceType target) =>
        new($"Move From Air To {target}", $"Air Shoot To {target}")
        {
            Facing = Facing.FromAir,
            Restart = true,
            First = 0.125f,
            Rope = Rope.Left,
            Second = 0.125f,
            LetGoOnTakeoff = target == PlaceType.Ground,
            InFlight = InFlight.FlyAfterStart,
            Fly = $"Fly From Air To {target}",
            BeforeLanding = $"Before {target} Landing From Air",
        };

    /// <summary>
    /// Copies made by with, leaving the rows above untouched. Initializers run in textual order, so
    /// this must stay below MovesFromAir, which would still be null otherwise.
    /// </summary>
    static readonly Flight[] MovesFromAirToSameTarget = [.. MovesFromAir.Select(row => row with { Second = 0f })];

    /// <summary>
    /// The old target is what the previous shot aimed at, but leaving a wall or ceiling for another
    /// block passes the new target twice, so those flights get the row without the second beat.
    /// </summary>
    static Flight MoveFromAirRow(PlaceType target, PlaceType oldTarget) =>
        (target == oldTarget ? MovesFromAirToSameTarget : MovesFromAir)[(int)target];

    // Attacks: a short wait, the flying kick, and the landing ends the move; the enemy dies on contact.

    static readonly Flight AttackFromGroundToWall = new("Attack From Ground To Wall", "Ground Shoot To Wall")
    {
        Facing = Facing.TowardWall,
        First = 0.25f,
        Attack = "Attack From Ground To Wall",
        Rope = Rope.Right,
    };

    static readonly Flight AttackFromWallToAnotherWall = new("Attack From Wall To Another Wall", "Wall Shoot To Wall")
    {
        FixedWait = 0.1f,
        Attack = "Attack From Wall To Wall",
        Rope = Rope.Right,
        Arrival = Arrival.TurnAndLand,
    };

    /// <summary>
    /// Same first wait and opening clip name as its move twin, and the same tilt threshold picks
    /// it.
    /// </summary>
    static readonly Flight AttackTiltFromWallToGround = new("Attack Tilt From Wall To Ground", "Wall Shoot To Ground")
    {
        First = 0.25f,
        Attack = "Attack Tilt From Wall To Ground",
        Rope = Rope.Right,
    };

    static readonly Flight AttackStraightFromWallToGround = new(
        "Attack Straight From Wall To Ground",
        "Fall Straight From Wall To Ground"
    )
    {
        First = 0.5f,
        Attack = "Attack Straight From Wall To Ground",
    };

    static readonly Flight AttackStraightFromCeilToGround = new(
        "Attack Straight From Ceil To Ground",
        "Fall Straight From Ceil To Ground"
    )
    {
        Facing = Facing.TowardLandingLeft,
        First = 0.3f,
        Attack = "Attack Straight From Ceil To Ground",
        Arrival = Arrival.LandKeepingRopes,
    };

    static readonly Flight AttackTiltFromCeilToGround = new(
        "Attack Tilt From Ceil To Ground",
        "Fall Tilt From Ceil To Ground"
    )
    {
        Facing = Facing.TowardLandingLeft,
        First = 0.3f,
        Attack = "Attack Tilt From Ceil To Ground",
        Arrival = Arrival.LandKeepingRopes,
    };

    /// <summary>
    /// Indexed like MovesFromAir, and so bound to the same order of Targets.
    /// </summary>
    static readonly Flight[] AttacksFromAir =
    [
        .. Targets.Select(target => new Flight($"Attack From Air To {target}", $"Air Shoot To {target}")
        {
            Facing = Facing.FromAir,
            Restart = true,
            FixedWait = 0.12f,
            Attack = $"Attack From Air To {target}",
            // Down to the ground he drops free.
            Rope = target == PlaceType.Ground ? Rope.None : Rope.Left,
        }),
    ];

    /// <summary>
    /// A ground target FarGroundTarget or more away uses the Ground row even when the shot is no
    /// attack.
    /// </summary>
    static Flight AttackFromAir(PlaceType target) => AttacksFromAir[(int)target];
}

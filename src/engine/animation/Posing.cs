namespace Engine;

/// <summary>Runs the pose solvers once a frame, after animation, in the order in which they were switched on.</summary>
sealed class Posing
{
    readonly Roster<PoseSolver> _solvers = new();

    Posing(World world) => world.Schedule(Phase.Posing, Run);

    public static Posing Of(World world) => world.Find<Posing>() ?? world.Provide(new Posing(world));

    public void Add(PoseSolver solver) => _solvers.Add(solver);

    public void Remove(PoseSolver solver) => _solvers.Remove(solver);

    void Run()
    {
        foreach (var solver in _solvers)
            Log.Guard(solver, static solver => solver.Run());
    }
}

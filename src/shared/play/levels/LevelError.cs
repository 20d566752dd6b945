namespace Shared.Play.Levels;

/// <summary>A level file that cannot be played, with every problem found in it by line.</summary>
public sealed class LevelError(string file, IReadOnlyList<LevelProblem> problems)
    : Exception(string.Join(Environment.NewLine, problems.Select(problem => problem.Describe(file))))
{
    public string File => file;
    public IReadOnlyList<LevelProblem> Problems => problems;
}

/// <param name="Line">Counted from 1.</param>
public readonly record struct LevelProblem(int Line, string Text)
{
    public string Describe(string file) => $"{file}:{Line}: {Text}";
}

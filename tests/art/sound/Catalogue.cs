namespace Art.Sound.Tests;

/// <summary>Every recipe of the game, by name, for tests that go over them all.</summary>
static class Catalogue
{
    public static readonly IReadOnlyList<Recipe> Recipes =
    [
        .. GeneralSounds.All.Concat(ShellSounds.All).Concat(VokrinSounds.All).Concat(BossSounds.All).Distinct(),
    ];

    public static TheoryData<string> Names => [.. Recipes.Select(r => r.Name)];

    public static Recipe Named(string name) => Recipes.Single(r => r.Name == name);
}

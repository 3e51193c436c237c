namespace Hearth.Fuzz;

/// <summary>One random-input run: the scene it opens first, the seed of everything random in it, and how many events it plays.</summary>
public sealed record RunPlan(string Scene, int Seed, int Events);
